/*
 * Covers how players enter, rise in and leave clans, through signed commands. A table-driven test
 * sets up one closed clan and tries staff actions on its people, while the others follow repeated
 * acceptance, joining, refusals, disbanding and the kick limit. Results are read back from the
 * clan's view, its timeline and the player's membership, and several refusals are checked by
 * comparing snapshots of the clans' tables. Roles are numbers: 0 applicant, 1 member, 2 moderator,
 * 3 administrator.
 */
namespace Vorlane.Server.Tests;

public sealed class MembershipTests : ClansTest
{
    /// <summary>Who does what to whom in a closed clan of an administrator A, moderators M and N, a member X and an applicant P.</summary>
    public static TheoryData<string, string, string, int, int?, string?> Acts => new()
    {
        { "A", "promote", "X", 0, 2, "309 X" },
        { "A", "promote", "M", 0, 2, null },
        { "M", "promote", "X", 15, 1, null },
        { "M", "promote", "P", 0, 1, "313 P" },
        { "A", "promote", "P", 0, 1, "313 P" },
        { "X", "promote", "P", 15, 0, null },
        { "M", "kick", "X", 0, null, "302 X" },
        { "M", "kick", "A", 15, 3, null },
        { "M", "kick", "N", 15, 2, null },
        { "M", "promote", "N", 15, 2, null },
        { "M", "demote", "N", 15, 2, null },
        { "A", "kick", "M", 0, null, "302 M" },
        { "M", "kick", "P", 0, null, null },
        { "X", "kick", "P", 15, 0, null },
        { "A", "kick", "A", 15, 3, null },
        { "A", "demote", "M", 0, 1, "310 M" },
        { "A", "demote", "X", 0, 1, null },
        { "M", "demote", "X", 15, 1, null },
        { "A", "demote", "P", 15, 0, null },
    };

    /// <summary>
    /// A row gives the actor, the action, the target, the expected error code, the role that the
    /// target is left with (null when no longer listed) and the newest timeline entry, null when
    /// none may be added. So promoting M, already a moderator, succeeds without an entry, and
    /// kicking P declines the application without one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Acts))]
    public async Task StaffActOnlyWithinTheirRole(string actor, string action, string target, int code, int? role, string? entry)
    {
        var people = new Dictionary<string, Reader>();
        foreach (var name in new[] { "A", "M", "N", "X", "P" })
            people[name] = await NewPlayer(score: 5);
        // Joining a closed clan only applies to it, so the other four start at role 0.
        var clan = await Found(people["A"], isPublic: false);
        foreach (var name in new[] { "M", "N", "X", "P" })
            await Join(people[name], clan).Response();
        // Each promotion is one step: M and N go from 0 to 1 to 2, X goes from 0 to 1, and P stays
        // an applicant.
        foreach (var name in new[] { "M", "M", "N", "N", "X" })
            await Act("promote", people["A"], people[name], clan).Response();
        // Past the newest badge's entry: a fifth member earns the clan one.
        var newestBefore = (await Events(people["A"], clan)).First(NotABadge);
        var before = Snapshot();

        Assert.Equal(code, await Act(action, people[actor], people[target], clan).ErrorCode());

        Assert.Equal(role, (await Roles(clan)).TryGetValue(people[target].Id, out var now) ? now : null);
        // A refusal must leave the rows untouched; a success is judged by the role, the entry and
        // the state instead.
        if (code != 0)
            Assert.Equal(before, Snapshot());
        var newest = (await Events(people["A"], clan)).First(NotABadge);
        // The letter in the expected entry gives way to the target's id, so 309 X becomes 309 and
        // that id. With a null entry, the newest one must still be the one from before.
        Assert.Equal(entry?.Replace(target, people[target].Id, StringComparison.Ordinal) ?? newestBefore, newest);

        var state = (int)(await Membership(people[target]))["state"]!;
        // State 0 is a player still listed, applicants included; 1 is a member who was kicked; 3
        // is a declined applicant, the same state as after withdrawing.
        Assert.Equal(role is null && target != "P" ? 1 : role is null ? 3 : 0, state);

        // Accepting P makes a fifth member after A, M, N and X, so a 323 entry can lie above the
        // 313 that the row expects.
        static bool NotABadge(string entry) => !entry.StartsWith("323 ", StringComparison.Ordinal);
    }

    [Fact]
    public async Task AcceptingAnApplicantTwiceOrByTwoStaffAtOnceMakesAMemberNotAModerator()
    {
        var (admin, moderator, applicant, member) = (await NewPlayer(), await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, isPublic: false);
        foreach (var player in new[] { moderator, applicant, member })
            await Join(player, clan).Response();
        // The last argument is the role that the staff member sees on the target. Each call names
        // the role then held, so the moderator goes from 0 to 1 and then from 1 to 2.
        await Accept(admin, moderator, 0).Response();
        await Accept(admin, moderator, 1).Response();
        await Accept(admin, member, 0).Response();

        // Both staff saw an applicant. Whichever request comes second finds a member already and
        // must succeed without promoting, or the role would end at 2; the repeat below follows the
        // same rule.
        var codes = await Task.WhenAll(Accept(admin, applicant, 0).ErrorCode(), Accept(moderator, applicant, 0).ErrorCode());
        Assert.Equal([0, 0], codes);
        Assert.Equal(0, await Accept(admin, applicant, 0).ErrorCode());
        Assert.Equal(1, (await Roles(clan))[applicant.Id]);
        // Three acceptances leave a single entry, so the repeats did not reach the timeline
        // either.
        Assert.Single(await Events(admin, clan), entry => entry == $"313 {applicant.Id}");

        // Seen as a moderator who is a member again: refused, and the role is left as it is.
        Assert.Equal(15, await Accept(admin, member, 2).ErrorCode());
        Assert.Equal(1, (await Roles(clan))[member.Id]);

        // An older game says nothing of the role, and is taken at its word.
        await Act("promote", admin, applicant, clan).Response();
        Assert.Equal(2, (await Roles(clan))[applicant.Id]);

        Task<HttpResponseMessage> Accept(Reader staff, Reader target, int role) =>
            Signed("clan-user/promote-user", staff, clan + staff.Id, ("player_id", target.Id), ("admin_id", staff.Id), ("clan_id", clan), ("role", $"{role}"));
    }

    [Fact]
    public async Task APublicClanTakesMembersAndAClosedOneApplicants()
    {
        var (founder, joiner, applicant) = (await NewPlayer(7), await NewPlayer(3), await NewPlayer(4));
        var open = await Found(founder);
        var founded = await ViewClan(open);
        // The clan's score sums its members' registered scores: 7, then 7 + 3 = 10. Join itself
        // sends a score of 0, so the 3 does not come from that field.
        Assert.Equal((1, 7.0), ((int)founded["amount_users"]!, (double)founded["score"]!));
        Assert.Equal(3, (int)Assert.Single(founded["clan_members"]!.AsArray())!["role"]!);

        await Join(joiner, open).Response();
        Assert.Equal((2, 10.0), ((int)(await ViewClan(open))["amount_users"]!, (double)(await ViewClan(open))["score"]!));
        Assert.Equal($"304 {joiner.Id}", (await Events(founder, open))[0]);

        var other = await NewPlayer();
        var closed = await Found(other, isPublic: false, title: "Quiet Readers");
        await Join(applicant, closed).Response();
        var applied = await ViewClan(closed);
        // An applicant is listed with role 0 but is not counted in amount_users.
        Assert.Equal((1, 0), ((int)applied["amount_users"]!, (int)(await Roles(closed))[applicant.Id]));
        Assert.Equal(0, (int)(await Membership(applicant))["state"]!);
        var incoming = (await Signed("clan/incoming-players", other, closed + other.Id, ("admin_id", other.Id), ("clan_id", closed)).Response())["incoming"]!;
        Assert.Equal([applicant.Id], incoming.AsObject().Select(entry => entry.Key));

        // Code 16: a pending application blocks both joining another clan and founding one.
        Assert.Equal(16, await Join(applicant, open).ErrorCode());
        Assert.Equal(16, await Create(applicant, title: "Second Thoughts").ErrorCode());
        await Leave(applicant, closed).Response();
        // Withdrawing an application gives state 3, not the 2 of a member who left.
        Assert.Equal(3, (int)(await Membership(applicant))["state"]!);
        Assert.Empty((await Signed("clan/incoming-players", other, closed + other.Id, ("admin_id", other.Id), ("clan_id", closed)).Response())["incoming"]!.AsObject());
    }

    [Fact]
    public async Task ARequirementOrAFullClanRefusesAndChangesNothing()
    {
        await Restart(options => options with { ClanRules = new() { Capacity = 2 } });
        var (founder, first, weak, late) = (await NewPlayer(50), await NewPlayer(60), await NewPlayer(10), await NewPlayer(80));
        var clan = await Found(founder, requirement: 50);
        var before = Snapshot();
        // A score of 10 is below the required 50, which is code 11.
        Assert.Equal(11, await Join(weak, clan).ErrorCode());
        Assert.Equal(before, Snapshot());

        await Join(first, clan).Response();
        before = Snapshot();
        // A score of 80 meets the requirement, so code 10 comes from the full clan alone: the
        // founder and first fill its two places.
        Assert.Equal(10, await Join(late, clan).ErrorCode());
        Assert.Equal(before, Snapshot());
        Assert.Equal(404, await Join(late, "77").ErrorCode());
    }

    [Fact]
    public async Task LeavingIsRememberedAndTheAdministratorsLeavingDisbands()
    {
        var (founder, stayer, leaver) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(founder, title: "Les Lucioles");
        await Join(stayer, clan).Response();
        await Join(leaver, clan).Response();

        await Leave(leaver, clan).Response();
        // Leaving by choice gives state 2 and names nobody in kicked_by.
        Assert.Equal("""{"state":2,"clan_title":"Les Lucioles"}""", (await Membership(leaver)).ToJsonString());
        Assert.Equal($"312 {leaver.Id}", (await Events(founder, clan))[0]);

        await Leave(founder, clan).Response();
        // Disbanding removes the stayer with a state of its own, 4, and names the founder who left
        // in kicked_by.
        Assert.Equal(
            $$$"""{"state":4,"clan_title":"Les Lucioles","kicked_by":"{{{founder.Id}}}","clan_icon":{"t":0,"id":4}}""",
            (await Membership(stayer)).ToJsonString());
        // The clan can still be viewed, marked as deleted and without members, but it drops out of
        // the top.
        Assert.Equal(1, (int)(await ViewClan(clan))["is_deleted"]!);
        Assert.Empty((await ViewClan(clan))["clan_members"]!.AsArray());
        // Disbanding has already ended this membership, so there is nothing left to leave: code
        // 99.
        Assert.Equal(99, await Leave(stayer, clan).ErrorCode());
        Assert.Empty((await ByGame("clan/top", "", ("user_clan_id", ""), ("page", "1")).Response())["clans"]!.AsObject());

        // The old title can be used again, and founding replaces the remembered state 4 with 0.
        await Found(stayer, title: "Les Lucioles");
        Assert.Equal(0, (int)(await Membership(stayer))["state"]!);
    }

    [Fact]
    public async Task AClanKicksOnlySoManyADay()
    {
        await Restart(options => options with { ClanRules = new() { KickLimit = 1 } });
        var (founder, first, second) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(founder);
        await Join(first, clan).Response();
        await Join(second, clan).Response();

        await Act("kick", founder, first, clan).Response();
        Assert.Equal(9, await Act("kick", founder, second, clan).ErrorCode());
        // A day later the first kick no longer counts against the limit of 1, and the request that
        // got code 9 goes through.
        Clock.Now += 24 * 60 * 60;
        await Act("kick", founder, second, clan).Response();
        Assert.Equal(
            $$$"""{"state":1,"clan_title":"Night Owls","kicked_by":"{{{founder.Id}}}","clan_icon":{"t":0,"id":4}}""",
            (await Membership(second)).ToJsonString());
    }
}
