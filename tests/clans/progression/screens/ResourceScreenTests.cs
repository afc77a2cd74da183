using System.Globalization;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Resources;
using Vorlane.Clans.Model.Badges;

namespace Vorlane.Clans.Tests;

/// <summary>Tickets asked of the clan from the chat's bar, given by a mate, and taken from the gifts' screen.</summary>
public sealed class ResourceScreenTests : ProgressionStage
{
    public ResourceScreenTests() => WithScreens = true;

    private static void DismissBadges()
    {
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
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "TICKETS", "1", "8" });
        Shot("clans_resources_request");
        Tap(Scenes.Find<GameResourceItem>()!.Object);
        Run(1.5);
        Assert.Null(Scenes.Find<ResourceRequestFragment>());
        Assert.Equal("7", Assert.Single(TakeSent("clan-user/request-resource"))["value"]);
        var bar = Scenes.Find<RequestController>()!;
        Assert.True(bar.RequestLocked.IsActiveInScene);
        string Countdown() => bar.RequestLocked.GetInChildren<Label>().Select(label => label.Text).Single(text => text.Count(letter => letter == ':') == 2);
        var countdown = Countdown();
        Run(2);
        Assert.NotEqual(countdown, Countdown());

        var request = Result<Model.Chat.ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail)).FeedItems
            .OfType<Model.Chat.ClanChatFeedItem>().First(item => item.FeedType == Model.Chat.ClanChatFeedItemType.ResourceRequest).Info.RequestId;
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
        Assert.Equal(7d, Game.Tickets);
        Assert.True(take.IsDestroyed);
        Assert.False(State.Warehouse!.State.HasIncomingDonations);
    }
}
