/*
 * Plays whole clan scenarios against a running server: badges, perk points, resource requests with
 * their gifts, and pings. Each test makes its own players and clan, sends commands as those
 * players and reads the outcome from the answers, the clan's events or the membership record. The
 * steps build on one another, so moving a call changes the balances, totals and newest event that
 * later lines expect. Tests that depend on perk prices or gift limits first call Restart with
 * their own ClanRules, and waiting is done by adding seconds to Clock.Now.
 */
namespace Vorlane.Server.Tests;

public sealed class ProgressionTests : ClansTest
{
    [Fact]
    public async Task BadgesAreToldOnceAndClanBadgesShowInTheView()
    {
        var (admin, loner) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);

        // A player who is in no clan is refused with 99; the later tests get the same code from
        // other clan commands.
        Assert.Equal(99, await Badge(loner, "player_life_time", 1).ErrorCode());
        foreach (var level in new[] { 1, 1, 2 })
            Assert.True((bool)(await Badge(admin, "player_total_messages", level).Response())["successful"]!);
        // Three accepted reports leave two events: level 1 is told, its repeat is silent, and
        // level 2 is told because it is new.
        Assert.Equal([$"322 {admin.Id}", $"322 {admin.Id}"], await Events(admin, clan));

        Operator.SetClanBadge(clan, "clan_battle", 2);
        var view = await ByGame("clan/view", clan, ("id", clan)).Response();
        Assert.Equal("""[{"badge_id":"clan_battle","level":2}]""", view["badges"]!.ToJsonString());
        // The newest event comes first, so index 0 is the one just caused. An operator's change
        // names no player, which leaves nothing after the space.
        Assert.Equal("323 ", (await Events(admin, clan))[0]);
        // Level 0 takes the badge away: the view then holds an empty list, not an entry with level
        // 0.
        Operator.SetClanBadge(clan, "clan_battle", 0);
        Assert.Empty((await ByGame("clan/view", clan, ("id", clan)).Response())["badges"]!.AsArray());

        // Four joiners and the founder make five members, enough for level 1 of a badge that no
        // call here sets. With the founder alone the list was empty.
        foreach (var _ in Enumerable.Range(0, 4))
            await Join(await NewPlayer(), clan).Response();
        Assert.Equal("""[{"badge_id":"clan_members","level":1}]""", (await ByGame("clan/view", clan, ("id", clan)).Response())["badges"]!.ToJsonString());
    }

    [Fact]
    public async Task StaffSpendTheClansPointsAndTheAdministratorGetsThemBack()
    {
        // Level 1 of a perk costs 2 points and level 2 costs 3, so one perk taken to the top costs
        // 5. The sums below rest on these prices.
        await Restart(options => options with { ClanRules = new() { PerkPrices = [2, 3] } });
        var (admin, moderator, member) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(moderator, clan).Response();
        await Join(member, clan).Response();
        await Act("promote", admin, moderator, clan).Response();
        Assert.Equal(99, await Perks(await NewPlayer()).ErrorCode());

        await Signed("clan-user/update-score", member, member.Id + clan + "25", ("player_id", member.Id), ("clan_id", clan), ("score", "25")).Response();
        // With the score of 25 reported, 2 points are available. The 3 granted next make 5,
        // exactly the price of both levels of perk 1.
        Assert.Equal((2, 2, 5), Numbers(await Perks(member).Response()));
        Operator.GrantPerkPoints(clan, 3);
        Assert.Equal("320 ", (await Events(admin, clan))[0]);

        // A plain member is refused for the role with 15, even for a perk that exists. The
        // moderator passes that check and gets 404 for an unknown perk.
        Assert.Equal(15, await Spend(member, 1).ErrorCode());
        Assert.Equal(404, await Spend(moderator, 9).ErrorCode());
        Assert.Equal("""{"perks":[{"perk_id":1,"level":1}]}""", (await Spend(moderator, 1).Response()).ToJsonString());
        Assert.Equal($"321 {moderator.Id}", (await Events(admin, clan))[0]);
        await Spend(moderator, 1).Response();
        // The points went 5 - 2 - 3 = 0. Perk 1 is at its top level and answers 18 although the
        // points are gone too, so the level is judged before the balance. Perk 2 still has levels
        // to buy and answers 17 for the missing points.
        Assert.Equal(18, await Spend(moderator, 1).ErrorCode());
        Assert.Equal(17, await Spend(admin, 2).ErrorCode());
        Assert.Equal("""[{"perk_id":1,"level":2}]""", (await MainInfo(member))["perks"]!.ToJsonString());

        // A moderator may spend points but not take the spending back.
        Assert.Equal(15, await Reset(moderator).ErrorCode());
        Assert.True((bool)(await Reset(admin).Response())["successful"]!);
        // Both prices return, 2 + 3 = 5, and the clan's record lists no perks. With nothing left
        // to undo, the second reset answers false instead of an error.
        Assert.Equal(5, Numbers(await Perks(member).Response()).Item1);
        Assert.Empty((await ViewClan(clan))["perks"]!.AsArray());
        Assert.False((bool)(await Reset(admin).Response())["successful"]!);

        Task<HttpResponseMessage> Perks(Reader player) => Signed("clan/get-perks", player, player.Id, ("player_id", player.Id));
        Task<HttpResponseMessage> Spend(Reader player, int perk) =>
            Signed("clan/spend-perk", player, player.Id + perk, ("player_id", player.Id), ("perk_id", $"{perk}"));
        Task<HttpResponseMessage> Reset(Reader player) => Signed("clan/reset-perks", player, player.Id, ("player_id", player.Id));
        static (int, int, int) Numbers(JsonNode perks) =>
            ((int)perks["available_perks"]!, (int)perks["max_level"]!, (int)perks["spheres_count"]!);
    }

    [Fact]
    public async Task MembersGiveToARequestUpToTheirLimitAndItsOwnerTakesTheGiftsOnce()
    {
        await Restart(options => options with { ClanRules = new() { DonationsPerRequest = 3, RequestInterval = 3600, RequestLifetime = 7200 } });
        var (asker, giver, other) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(asker);
        await Join(giver, clan).Response();
        await Join(other, clan).Response();

        Assert.Equal(99, await Ask(await NewPlayer()).ErrorCode());
        Assert.True((bool)(await Ask(asker).Response())["requested"]!);
        Assert.Equal(14, await Ask(asker).ErrorCode());
        // The request id needed for giving is read from the newest timeline entry, which shows 7
        // asked for and 0 given so far.
        var entry = (await Timeline(giver, clan, 1).Response())["timeline"]![0]!;
        var request = (string)entry["info"]!["request_id"]!;
        Assert.Equal((305, 7.0, 0.0), ((int)entry["type"]!, (double)entry["info"]!["value"]!, (double)entry["info"]!["cur_value"]!));

        // The code tells the refusals apart: 9 for an unknown request, 15 for giving to one's own,
        // 400 for a resource other than the 4 asked for. The refused attempt by the giver does not
        // use up a gift, as three still pass below.
        Assert.Equal(9, await Give(giver, "12345").ErrorCode());
        Assert.Equal(15, await Give(asker, request).ErrorCode());
        Assert.Equal(400, await Give(giver, request, resource: "8").ErrorCode());
        // The answer holds the request's running total, not the size of the gift: three gifts of 2
        // give 2, 4 and 6. The fourth is refused with 13 and the timeline stays at 6.
        foreach (var collected in new[] { 2.0, 4, 6 })
            Assert.Equal(collected, (double)(await Give(giver, request).Response())["resource_collected"]!);
        Assert.Equal(13, await Give(giver, request).ErrorCode());
        Assert.Equal(6.0, (double)(await Timeline(giver, clan, 1).Response())["timeline"]![0]!["info"]!["cur_value"]!);
        // At exactly 7200 seconds the request is already closed. The next giver has given nothing
        // yet, so 12 comes from the time and not from a used-up limit.
        Clock.Now += 7200;
        Assert.Equal(12, await Give(other, request).ErrorCode());

        // Closing stops new gifts but keeps the collected ones waiting for the asker, each under
        // its own donation id.
        var waiting = (await Check(asker))["requests"]![request]!;
        var gifts = waiting["donations"]!.AsArray().Select(gift => (string)gift!["donation_id"]!).ToList();
        Assert.Equal((3, giver.Id), (gifts.Count, (string)waiting["donations"]![0]!["player_id"]!));
        Assert.Equal(3, (int)(await MainInfo(asker))["amount_donations"]!);

        // Grabbing is all or nothing: another player's attempt, or a list with one unknown id,
        // takes nothing. That is why the exact list still works afterwards, and only once.
        Assert.False((bool)(await Grab(giver, gifts).Response())["grabbed"]!);
        Assert.False((bool)(await Grab(asker, [.. gifts, "999"]).Response())["grabbed"]!);
        Assert.True((bool)(await Grab(asker, gifts).Response())["grabbed"]!);
        Assert.False((bool)(await Grab(asker, gifts).Response())["grabbed"]!);
        Assert.Empty((await Check(asker))["requests"]!.AsObject());
        // The length of the list is judged even when nothing is left to grab: 91 ids get 413, not
        // a plain false.
        Assert.Equal(413, await Grab(asker, [.. Enumerable.Range(1, 91).Select(id => $"{id}")]).ErrorCode());

        Task<HttpResponseMessage> Ask(Reader player) => Signed("clan-user/request-resource", player, player.Id,
            ("player_id", player.Id), ("resource_type", "1"), ("resource_id", "4"), ("value", "7"));
        Task<HttpResponseMessage> Give(Reader player, string id, string resource = "4") => Signed("clan-user/give-resource", player, player.Id + id,
            ("player_id", player.Id), ("resource_type", "1"), ("resource_id", resource), ("request_id", id), ("value", "2"));
        Task<JsonNode> Check(Reader player) => Signed("clan-user/check-resource", player, player.Id, ("player_id", player.Id)).Response();
        Task<HttpResponseMessage> Grab(Reader player, List<string> ids) =>
            Signed("clan-user/grab-resources", player, player.Id, [("player_id", player.Id), .. ids.Select((id, index) => ($"donations[{index}]", id))]);
    }

    [Fact]
    public async Task AGiftMayBeAsLargeAsTheRequestTimesItsMultiplier()
    {
        // The largest gift is 7 x 2 = 14, so 15 is refused and 14 just fits. With one gift
        // allowed, the accepted 14 also shows that the refused 15 did not use it up.
        await Restart(options => options with { ClanRules = new() { DonationsPerRequest = 1, RequestMultiplier = 2 } });
        var (asker, giver) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(asker);
        await Join(giver, clan).Response();
        await Signed("clan-user/request-resource", asker, asker.Id, ("player_id", asker.Id), ("resource_type", "1"), ("resource_id", "4"), ("value", "7")).Response();
        var request = (string)(await Timeline(giver, clan, 1).Response())["timeline"]![0]!["info"]!["request_id"]!;

        Assert.Equal(400, await Give("15").ErrorCode());
        Assert.Equal(14.0, (double)(await Give("14").Response())["resource_collected"]!);

        Task<HttpResponseMessage> Give(string value) => Signed("clan-user/give-resource", giver, giver.Id + request,
            ("player_id", giver.Id), ("resource_type", "1"), ("resource_id", "4"), ("request_id", request), ("value", value));
    }

    [Fact]
    public async Task APingWaitsForItsCooldown()
    {
        var (admin, member, loner) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();

        Assert.True((bool)(await Ping(admin, member).Response())["ping_sent"]!);
        // The wait holds for one sender and one receiver in that direction: the member can ping
        // the admin at the same moment.
        Assert.Equal(14, await Ping(admin, member).ErrorCode());
        Assert.Equal(0, await Ping(member, admin).ErrorCode());
        Assert.Equal(99, await Ping(admin, loner).ErrorCode());
        // The wait is over at exactly 3600 seconds, not one second later.
        Clock.Now += 3600;
        Assert.Equal(0, await Ping(admin, member).ErrorCode());

        Assert.Equal(0, await Signed("clan-user/accept-pushes", member, member.Id, ("player_id", member.Id), ("accept", "1")).ErrorCode());
        Assert.True((bool)(await Membership(member))["clan_user"]!["accept_pushes"]!);
        Assert.Equal(99, await Signed("clan-user/accept-pushes", loner, loner.Id, ("player_id", loner.Id), ("accept", "1")).ErrorCode());

        Task<HttpResponseMessage> Ping(Reader from, Reader to) =>
            Signed("clan-user/ping", from, from.Id + to.Id, ("receiver_id", to.Id), ("player_id", from.Id), ("clan_id", clan), ("sender_nick", "x"));
    }

    /// <summary>
    /// Only the player's id is passed as the signed value; the badge and its level travel as plain
    /// fields.
    /// </summary>
    private Task<HttpResponseMessage> Badge(Reader player, string badge, int level) =>
        Signed("clan-user/send-badge", player, player.Id, ("player_id", player.Id), ("badge_id", badge), ("level", $"{level}"));
}
