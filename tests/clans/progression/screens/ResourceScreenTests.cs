/*
 * Follows tickets from a request through a mate's gifts to the player's own count, and covers the
 * refusals on the way. Tests that need a starting ticket count set it in BeforeConnect, ahead of
 * LaunchClans, then join or found a clan and act through the screens. Mates act on the server
 * directly, so their gifts reach the client by a reload or a new start. DismissBadges clears the
 * dialogs that would cover the buttons. The expected ticket counts are sums: what the player had,
 * plus or minus the gifts.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Resources;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>Tickets asked of the clan from the chat's bar, given by a mate, and taken from the gifts' screen.</summary>
public sealed class ResourceScreenTests : ProgressionStage
{
    private static Warehouse Warehouse => State.ResourceSharing!;

    public ResourceScreenTests() => WithScreens = true;

    private static void DismissBadges()
    {
        // Closes the dialogs until none is left, as more than one may be waiting.
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
        }
    }

    [Fact]
    public void A_request_closes_its_screen_and_the_gifts_it_brings_are_taken_in_one_go()
    {
        BeforeConnect = game => game.Tickets = 1;
        LaunchClans();
        var clan = FoundClan();
        var mate = ClansPeer.Create(Server);
        mate.Join(clan);
        OpenClans();
        DismissBadges();

        Tap("requestButton");
        Run(1);
        Assert.NotNull(Scenes.Find<ResourceRequestFragment>());
        // The screen shows the 1 ticket held and the 8 it may be filled up to; the request sent
        // below asks for the difference, 7.
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "TICKETS", "1", "8" });
        Shot("clans_resources_request");
        Tap(Scenes.Find<GameResourceItem>()!.Object);
        Run(1.5);
        Assert.Null(Scenes.Find<ResourceRequestFragment>());
        Assert.Equal("7", Assert.Single(TakeSent("clan-user/request-resource"))["value"]);
        var bar = Scenes.Find<RequestController>()!;
        Assert.True(bar.RequestLocked.IsActiveInScene);
        // Finds the label by its shape, two colons as in 3:59:58, because its words change with
        // the time.
        string Countdown() => bar.RequestLocked.GetInChildren<Label>().Select(label => label.Text).Single(text => text.Count(letter => letter == ':') == 2);
        var countdown = Countdown();
        // Two seconds are enough for a running countdown to show another text, whichever moment
        // the first one was read at.
        Run(2);
        Assert.NotEqual(countdown, Countdown());

        var request = Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail)).FeedItems
            .OfType<ClanChatFeedItem>().First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest).Info.RequestId;
        for (var gift = 0; gift < 3; gift++)
        {
            mate.Command("clan-user/give-resource", mate.Id + request, ("player_id", mate.Id),
                ("resource_type", TestGame.TicketsType.ToString(CultureInfo.InvariantCulture)),
                ("resource_id", TestGame.TicketsId.ToString(CultureInfo.InvariantCulture)), ("request_id", request), ("value", "2"));
        }

        // The next start checks for gifts at once.
        DismissBadges();
        Close();
        Pass(400);
        LaunchClans();
        OpenClans();
        Tap("takeButton");
        Run(1.5);
        var take = Scenes.Find<ResourceTakeFragment>()!;
        Assert.Equal(3, take.Adapter!.Items.Count);
        Assert.Equal(3, Texts.Count(text => text == "+2"));
        Shot("clans_resources_take");

        Tap("takeAllButton");
        Run(3);
        // One ticket at the start and three gifts of 2 make 7.
        Assert.Equal(7d, Game.Tickets);
        Assert.True(take.IsDestroyed);
        Assert.False(Warehouse.State.HasIncomingDonations);
    }

    [Fact]
    public void A_mate_gives_a_share_three_times_and_then_the_request_takes_no_more_of_his()
    {
        BeforeConnect = game => game.Tickets = 10;
        LaunchClans();
        var asker = OtherReader.Register(Server, "Béa");
        var clan = asker.Found("Night Readers");
        Join(clan);
        asker.AskFor(TestGame.TicketsType, TestGame.TicketsId, 7);
        OpenClans();

        // Three gifts of 2 take 10 tickets down to 4 and fill 6 of the 7 asked for.
        for (var gift = 0; gift < 3; gift++)
        {
            Tap("giveButton");
            Run(2);
            DismissBadges();
        }

        Assert.Equal(4d, Game.Tickets);
        Assert.Contains("6 / 7", Texts);
        // One ticket is still wanted, so it is not a full request that hides the button but the
        // giver's own limit of three.
        Assert.False(Scenes.Find<Controller.Chat.Messages.ResourceRequestMessage>()!.ActiveButton.Object.IsActiveInScene);
        Shot("clans_resources_given");
    }

    [Fact]
    public void Gifts_the_game_refuses_stay_locked_on_the_screen_which_waits_for_the_player_to_leave()
    {
        // The game is told to refuse tickets before it connects, so taking the gifts fails on the
        // game's side and not on the server's.
        BeforeConnect = game => (game.Tickets, game.TakesTickets) = (1, false);
        LaunchClans();
        var clan = FoundClan();
        var mate = OtherReader.Register(Server, "Béa");
        mate.Join(clan);
        // Asks through the warehouse itself, without the request screen; a null outcome means that
        // no failure was reported.
        Assert.Null(Outcome((done, fail) => Warehouse.RequestResource(Warehouse.GenerateAvailableResourcesList()[0], 7, done, fail)));
        var request = Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail)).FeedItems.OfType<ClanChatFeedItem>()
            .First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest).Info.RequestId;
        mate.Give(request, TestGame.TicketsType, TestGame.TicketsId, 2);
        mate.Give(request, TestGame.TicketsType, TestGame.TicketsId, 2);
        OpenClans();
        DismissBadges();
        Landing().FragmentsSystem!.ShowFragment(GameCore.Features.Screens.ClanFragmentKind.ResourceTake, null);
        Run(1.5);

        Tap("takeAllButton");
        Run(3);
        var take = Scenes.Find<ResourceTakeFragment>()!;
        Assert.False(take.IsDestroyed);
        Assert.All(take.Adapter!.Items, row => Assert.True(row.IsLocked));
        // Nothing is lost by the refusal: the tickets stay at 1 and both gifts remain in the
        // warehouse.
        Assert.Equal((1d, 2), (Game.Tickets, Warehouse.State.IncomingDonations.Count));
        Shot("clans_resources_locked");
    }

    [Fact]
    public void A_request_the_server_refuses_keeps_the_screen_open_says_so_and_takes_no_second_tap()
    {
        // The refusal is set up before the launch, so that the very first request already meets
        // it.
        StandIn.Set("clan-user/request-resource", _ => ClansStandIn.Refuse(500, "down"));
        LaunchClans();
        FoundClan();
        OpenClans();
        DismissBadges();
        Tap("requestButton");
        Run(1);

        Tap(Scenes.Find<GameResourceItem>()!.Object);
        Run(1);
        Assert.Contains("The page did not load", Texts);
        // A second tap on the same item after the failure must send nothing; the single request
        // counted below shows that.
        Tap(Scenes.Find<GameResourceItem>()!.Object);
        Run(1);

        Assert.Single(TakeSent("clan-user/request-resource"));
        Assert.False(Scenes.Find<ResourceRequestFragment>()!.IsDestroyed);
        // A refused request must not start the waiting time, or the player would be locked out
        // without having asked for anything.
        Assert.True(Warehouse.IsRequestAvailableByTime());
    }

    [Fact]
    public void The_take_list_puts_its_divider_above_the_gifts_taken_lately_and_the_take_hands_them_all_over()
    {
        // Gifts are told apart at an age of 300 seconds: the one of 1000 lies above the divider,
        // those of 100 and 10 below it.
        Parameters["warehouse"]["income_donation_old_time"] = 300;
        BeforeConnect = game => game.Tickets = 0;
        LaunchClans();
        FoundClan();
        var mates = new[] { OtherReader.Register(Server, "Béa"), OtherReader.Register(Server, "Carl"), OtherReader.Register(Server, "Dora") };
        var now = Core.ActualTime;
        // Writes a gift by its age, counted back from the one moment in now, so the ages read back
        // later match exactly.
        string Gift(OtherReader mate, long age, int value) => $$"""
            { "donation_id": "{{mate.Id}}", "player_id": "{{mate.Id}}", "value": {{value}}, "resource_type": {{TestGame.TicketsType}},
              "resource_id": {{TestGame.TicketsId}}, "grab_time": {{now - age}} }
            """;
        // The gifts are loaded out of order, 100, 1000 and 10 seconds old, so that the sorted list
        // below is the adapter's doing.
        Warehouse.FromJson(JsonData.Parse($$"""{ "in_dnts": [ {{Gift(mates[1], 100, 2)}}, {{Gift(mates[0], 1000, 1)}}, {{Gift(mates[2], 10, 3)}} ] }"""));
        OpenClans();
        DismissBadges();

        Landing().FragmentsSystem!.ShowFragment(GameCore.Features.Screens.ClanFragmentKind.ResourceTake, null);
        Run(1.5);
        var adapter = Scenes.Find<ResourceTakeFragment>()!.Adapter!;
        Assert.Equal([1000L, 100, 10], adapter.Donations.Select(donation => now - donation.GrabTime));
        Assert.Equal(1, adapter.NewMessageIndex);
        Assert.Equal(["+1", "+2", "+3"], adapter.Items.OrderBy(row => row.Index).Select(row => row.Donation!.Value).Select(value => $"+{value}"));
        // The divider takes row 1, so the three gifts stand in rows 0, 2 and 3.
        Assert.Equal([0, 2, 3], adapter.Items.Select(row => row.Index).Order());
        Shot("clans_resources_take_divider");

        Tap("takeAllButton");
        Run(3);
        // The screen may be gone from the scene or still be found as destroyed; either counts as
        // closed.
        Assert.True(Scenes.Find<ResourceTakeFragment>() is null or { IsDestroyed: true });
        // Gifts from both sides of the divider are taken: 1 + 2 + 3 on top of none.
        Assert.Equal(6d, Game.Tickets);
    }

    private static Controller.Panels.LandingClanPanel Landing() => Scenes.Find<Controller.Panels.LandingClanPanel>()!;
}
