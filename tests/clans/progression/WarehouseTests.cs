/*
 * Drives the player's warehouse through its three flows: asking the clan for tickets, giving to a
 * mate's request, and taking gifts first from the server into the save and then into the game.
 * Clan mates are peers that send commands straight to the test server, and StandIn replaces the
 * server's answer at a path where a test needs a particular one. Outcome runs a call to its end
 * and answers null for success or "code: message" for failure. TakeSent hands over the forms sent
 * to a path and forgets them, so a call whose result is dropped marks where counting starts.
 */
using System.Globalization;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>Clan mates ask each other for tickets, give a share from their own, and take what they were given.</summary>
public sealed class WarehouseTests : ProgressionStage
{
    private static readonly (string, string)[] Tickets =
    [
        ("resource_type", TestGame.TicketsType.ToString(CultureInfo.InvariantCulture)), ("resource_id", TestGame.TicketsId.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Looked up on each use and not kept in a field, because a restart within a test replaces the
    /// state behind it.
    /// </summary>
    private static Warehouse Warehouse => State.ResourceSharing!;

    /// <summary>The clan chat's entry of the player's latest request.</summary>
    private static ClanChatFeedItem RequestOf(string playerId) => Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail))
        .FeedItems.OfType<ClanChatFeedItem>().First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest && item.PlayerId == playerId);

    /// <summary>
    /// Builds a request of player "2" without the server, so a test can pick its id and amount
    /// freely; the clan chat holds no such entry.
    /// </summary>
    private static ClanChatFeedItem Request(double value, string id) => new(JsonData.Parse($$"""
        { "id": 5, "type": 305, "player_id": "2",
          "info": { "request_id": "{{id}}", "resource_type": {{TestGame.TicketsType}}, "resource_id": {{TestGame.TicketsId}}, "value": {{value}} } }
        """));

    /// <summary>The device's player founds a clan and asks it for tickets; a mate gives to that request.</summary>
    private ClansPeer RequestAndReceive(int gifts)
    {
        // The order matters: the peer needs a clan to join, and its gifts need the id of a request
        // that is already in the chat.
        var clan = FoundClan();
        var peer = ClansPeer.Create(Server);
        peer.Join(clan);
        Assert.Null(Outcome((done, fail) => Warehouse.RequestResource(Warehouse.GenerateAvailableResourcesList()[0], 7, done, fail)));
        var request = RequestOf(Game.PlayerId).Info.RequestId;
        // Gifts are 2 tickets each against a request for 7, so two of them bring 4 and leave the
        // request unfilled.
        for (var gift = 0; gift < gifts; gift++)
            peer.Command("clan-user/give-resource", peer.Id + request, [("player_id", peer.Id), .. Tickets, ("request_id", request), ("value", "2")]);
        return peer;
    }

    [Fact]
    public void A_request_the_server_takes_blocks_the_next_for_the_interval_and_counts_for_the_badge()
    {
        LaunchClans();
        FoundClan();
        var tickets = Warehouse.GenerateAvailableResourcesList().Single();
        var requested = 0;
        Warehouse.OnResourceRequested += () => requested++;

        Assert.Null(Outcome((done, fail) => Warehouse.RequestResource(tickets, Game.TicketsPerRequest, done, fail)));
        // Read before the two failing calls below, so it is the time set by the accepted request.
        var blocking = Warehouse.State.RequestBlockingTime;
        // Code -1 with an empty message is a refusal by the model itself: one form in all reaches
        // the server, as the Assert.Single below shows.
        Assert.Equal("-1: ", Outcome((done, fail) => Warehouse.RequestResource(tickets, Game.TicketsPerRequest, done, fail)));
        Assert.Equal("-1: ", Outcome((done, fail) => Warehouse.RequestResource(null, 1, done, fail)));

        Assert.Equal("7", Assert.Single(TakeSent("clan-user/request-resource"))["value"]);
        Assert.Equal(7, RequestOf(Game.PlayerId).Info.Value);
        // The interval is 14400 seconds, four hours; the lower bound leaves ten seconds for the
        // time that passes during the calls.
        Assert.InRange(blocking - Core.ActualTime, 14390, 14400);
        // The limit itself counts as free: one second before it a request is barred, at exactly
        // that time it is allowed.
        Assert.Equal((false, true), (Warehouse.IsRequestAvailableByTime(blocking - 1), Warehouse.IsRequestAvailableByTime(blocking)));
        // Three calls were made, but the event and the badge count the accepted one alone.
        Assert.Equal((1, 1), (requested, State.PlayerBadges!.FindBadgeById(WarehouseAdditionalBadges.WarehouseResourceRequestKey)?.Level));
    }

    [Fact]
    public void A_request_the_server_turns_down_blocks_nothing()
    {
        // The call itself succeeds and the refusal is in the body, so the model has to read
        // "requested" to turn it into a failure.
        StandIn.Set("clan-user/request-resource", _ => ClansStandIn.Success("""{ "requested": false }"""));
        LaunchClans();
        FoundClan();

        Assert.Equal("-1: ", Outcome((done, fail) => Warehouse.RequestResource(Warehouse.GetResourceWithTypeById(TestGame.TicketsType, TestGame.TicketsId), 7, done, fail)));

        // A blocking time of 0 means no request has started the interval, so the player may ask
        // again at once.
        Assert.Equal((0L, true), (Warehouse.State.RequestBlockingTime, Warehouse.IsRequestAvailableByTime()));
    }

    [Fact]
    public void Each_gift_gives_its_share_from_the_stock_earns_coins_and_the_last_allowed_one_bars_more()
    {
        // The stock covers the whole test: three gifts of 2 take 6 of the 10 tickets and leave 4.
        BeforeConnect = game => game.Tickets = 10;
        LaunchClans();
        // Here the peer founds the clan and the device's player joins it, so the request to give
        // to belongs to someone else.
        var peer = PeerWithClan(out var clan);
        Join(clan);
        peer.Command("clan-user/request-resource", peer.Id, [("player_id", peer.Id), .. Tickets, ("value", "7")]);
        var request = RequestOf(peer.Id);
        var (rewards, collected) = (new List<double>(), new List<double>());

        for (var gift = 0; gift < 3; gift++)
            Assert.Null(Outcome((done, fail) => Warehouse.SendResource(request, transition => { collected.Add(transition.ResourceCollected); done(); }, fail, rewards.Add)));
        // The request still lacks 1 of its 7 tickets and the stock still holds 4, so neither stops
        // this fourth gift; the number of gifts already made to the request does.
        var refused = Outcome((done, fail) => Warehouse.SendResource(request, _ => done(), fail, rewards.Add));

        Assert.Equal("-1: ", refused);
        // Three forms for four attempts: the last was refused before anything was sent.
        Assert.Equal(["2", "2", "2"], TakeSent("clan-user/give-resource").Select(form => form["value"]));
        // The transition reports the request's running total, not the single gift, hence 2, 4, 6.
        Assert.Equal([2d, 4d, 6d], collected);
        Assert.Equal([20d, 20d, 20d], rewards);
        Assert.Equal((4d, 60d, false), (Game.Tickets, Game.Coins, Warehouse.CanDonate(request.Info.RequestId)));
        Assert.Equal(1, State.PlayerBadges!.FindBadgeById(WarehouseAdditionalBadges.WarehouseResourceRequestAnswerKey)?.Level);
        // The share depends on the amount asked: a request for 7 is given 2 at a time, while one
        // for 1 still gets a whole ticket.
        Assert.Equal(1, Warehouse.CalculateGiveDonationAmount(Request(1, "r9").Info));
    }

    [Fact]
    public void A_gift_beyond_the_stock_asks_nothing_and_a_refusal_of_the_server_bars_that_request_alone()
    {
        // Only the request r2 gets the refusal, so the bar it causes can be told apart from the
        // state of r1.
        StandIn.Set("clan-user/give-resource", request => request["request_id"] == "r2" ? ClansStandIn.Refuse(13, "limit") : null);
        BeforeConnect = game => game.Tickets = 1;
        LaunchClans();
        FoundClan();

        // The share for 7 is 2 tickets and the stock is 1, so the gift fails with -2 and no form
        // leaves the game.
        Assert.Equal("-2: ", Outcome((done, fail) => Warehouse.SendResource(Request(7, "r1"), _ => done(), fail, null)));
        Assert.Empty(TakeSent("clan-user/give-resource"));
        // The share for 3 fits into the single ticket, so this gift does go out and the server's
        // own code and message come back.
        Assert.Equal("13: limit", Outcome((done, fail) => Warehouse.SendResource(Request(3, "r2"), _ => done(), fail, null)));

        // A short stock does not bar r1, since the player may have more tickets later, and the
        // refused gift to r2 has cost no ticket.
        Assert.Equal((false, true, 1d), (Warehouse.CanDonate("r2"), Warehouse.CanDonate("r1"), Game.Tickets));
    }

    [Fact]
    public void A_failed_batch_of_a_large_take_keeps_the_others_and_the_next_check_takes_exactly_the_rest()
    {
        LaunchClans();
        // No clan holds 91 gifts to one player, so the server's answers are made up here: the take of "d91" fails once.
        var waiting = Enumerable.Range(1, 91).Select(index => $"d{index}").ToList();
        var refused = false;
        // The answer is built from the waiting list at each call, so a later check offers just the
        // gifts that no successful take has removed.
        StandIn.Set("clan-user/check-resource", _ => ClansStandIn.Success($$"""
            { "requests": { "r1": { "request_id": "r1", "donations": [{{string.Join(", ", waiting.Select(id => $$"""
                { "donation_id": "{{id}}", "player_id": "2", "value": 1, "resource_type": {{TestGame.TicketsType}}, "resource_id": {{TestGame.TicketsId}} }
                """))}}] } } }
            """));
        StandIn.Set("clan-user/grab-resources", request =>
        {
            var ids = request.Fields.Where(field => field.Key.StartsWith("donations[", StringComparison.Ordinal)).Select(field => field.Value).ToList();
            // The flag lets this refusal happen once; the second take with d91 goes through.
            if (!refused && ids.Contains("d91"))
            {
                refused = true;
                return ClansStandIn.Success("""{ "grabbed": false }""");
            }

            // Gifts leave the server's list only on a granted take, which is what makes a lost or
            // doubled gift visible in the next check.
            waiting.RemoveAll(ids.Contains);
            return ClansStandIn.Success("""{ "grabbed": true }""");
        });
        TakeSent("clan-user/grab-resources");

        Assert.Equal("-1: ", Outcome((done, fail) => Warehouse.ValidateWithServer(done, fail)));
        // The 91 gifts go out as batches of 90 and 1. They are sorted because the order of sending
        // is not part of the rule.
        Assert.Equal([1, 90], TakeSent("clan-user/grab-resources").Select(form => form.Keys.Count(key => key.StartsWith("donations[", StringComparison.Ordinal))).Order());
        // The batch of 90 is kept although the whole check failed, and the flag stays set so that
        // the next attempt asks the server again.
        Assert.Equal((90, true), (Warehouse.State.IncomingDonations.Count, Warehouse.State.IsNeedValidation));

        Assert.Null(Outcome((done, fail) => Warehouse.TryToValidateWithServer(done, fail)));
        // Distinct ids and the plain count must both be 91: the first shows that no gift is
        // missing, the second that none was added twice.
        Assert.Equal(91, Warehouse.State.IncomingDonations.Select(donation => donation.Id).Distinct().Count());
        Assert.Equal(91, Warehouse.State.IncomingDonations.Count);
    }

    [Fact]
    public void Two_checks_at_once_take_each_gift_once_and_one_with_nothing_to_take_asks_for_nothing()
    {
        LaunchClans();
        RequestAndReceive(gifts: 2);
        var outcomes = new List<string?>();

        // Neither call is waited for, so the second begins while the first is still under way.
        Warehouse.ValidateWithServer(() => outcomes.Add(null), (code, _) => outcomes.Add($"{code}"));
        Warehouse.ValidateWithServer(() => outcomes.Add(null), (code, _) => outcomes.Add($"{code}"));
        RunUntil(() => outcomes.Count == 2);
        var validated = 0;
        // Subscribed after the two overlapping checks have ended, so it counts the third check
        // alone.
        Warehouse.OnValidate += () => validated++;
        TakeSent("clan-user/grab-resources");
        Assert.Null(Outcome((done, fail) => Warehouse.ValidateWithServer(done, fail)));

        // One check succeeds and the other fails with -1. Sorting puts null first, so the test
        // does not depend on which ends first.
        Assert.Equal([null, "-1"], outcomes.Order());
        Assert.Equal([2d, 2d], Warehouse.State.IncomingDonations.Select(donation => donation.Value));
        // A check that finds nothing still reports that it validated, but sends no take.
        Assert.Equal((1, 0), (validated, TakeSent("clan-user/grab-resources").Count));
    }

    [Fact]
    public void The_game_takes_the_gifts_it_accepts_and_the_others_wait_in_the_save_until_they_are_forgotten()
    {
        // The time is in seconds and is set before the launch, so the game starts with it.
        Parameters["warehouse"]["income_donation_forget_time"] = 600;
        LaunchClans();
        RequestAndReceive(gifts: 2);
        Assert.Null(Outcome((done, fail) => Warehouse.ValidateWithServer(done, fail)));
        var emptied = 0;
        Warehouse.OnIncomingDonationsEmpty += () => emptied++;

        // While the game declines tickets, sending must leave both gifts in the save and must not
        // announce that the list is empty.
        Game.TakesTickets = false;
        Warehouse.SendAllIncomingDonationsToGame();
        Assert.Equal((2, 0), (Warehouse.State.IncomingDonations.Count, emptied));
        Game.TakesTickets = true;
        // Noted before the first gift is sent, because its removal shifts the places in the list.
        var kept = Warehouse.State.IncomingDonations[1].Id;
        Assert.True(Warehouse.SendIncomingDonationToGame(Warehouse.State.IncomingDonations[0]));
        Assert.Equal((1, 2d, 0), (Warehouse.State.IncomingDonations.Count, Game.Tickets, emptied));

        Restart();
        Assert.Equal(kept, Warehouse.State.IncomingDonations.Single().Id);
        Close();
        // 700 seconds exceed the forget time of 600, so the next launch drops the gift that the
        // restart above had kept.
        Pass(700);
        LaunchClans();
        Assert.False(Warehouse.State.HasIncomingDonations);
    }

    [Fact]
    public void The_record_of_gifts_to_a_request_outlives_a_restart_until_its_life_time_is_over()
    {
        Parameters["warehouse"]["max_donate_info_life_time"] = 600;
        // A refusal by the server is a quick way to get r1 barred, which puts a record of it into
        // the save.
        StandIn.Set("clan-user/give-resource", _ => ClansStandIn.Refuse(12, "expired"));
        BeforeConnect = game => game.Tickets = 10;
        LaunchClans();
        FoundClan();
        Outcome((done, fail) => Warehouse.SendResource(Request(7, "r1"), _ => done(), fail, null));

        Restart();
        // The immediate restart shows that the bar comes from the save and not from memory.
        Assert.False(Warehouse.CanDonate("r1"));
        Close();
        // 700 seconds outlast the life time of 600, so the record is gone at the next launch and
        // r1 is open again.
        Pass(700);
        LaunchClans();

        Assert.True(Warehouse.CanDonate("r1"));
    }
}
