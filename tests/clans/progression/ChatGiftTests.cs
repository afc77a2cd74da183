using System.Globalization;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Tests;

/// <summary>A clan mate's request in the chat, with the tickets of a game that offers them, given to from its own view.</summary>
public sealed class ChatGiftTests : ProgressionStage
{
    [Fact]
    public void Giving_from_the_chat_shows_the_new_total_and_the_last_allowed_gift_turns_the_button_into_its_quiet_end()
    {
        var (view, _) = ClanMatesRequestForSeven();
        Assert.Equal(("0 / 7", true), (view.ResourceCountText.Text, view.ActiveButton.Object.IsActiveInScene));
        Assert.Contains("2", view.GiveTexts[0].Text, StringComparison.Ordinal);

        for (var gift = 1; gift <= 3; gift++)
        {
            Tap(view.ActiveButton.Object);
            Run(2);
            Assert.Equal($"{2 * gift} / 7", view.ResourceCountText.Text);
        }

        Assert.False(view.ActiveButton.Object.IsActiveInScene);
        Assert.True(view.InactiveButton.IsActiveInScene);
        Assert.Equal((1f, 4d), (view.InactiveButton.Require<CanvasGroup>().Alpha, Game.Tickets));
    }

    [Fact]
    public void An_entry_shown_again_while_its_gift_is_under_way_takes_no_second_gift()
    {
        var (view, request) = ClanMatesRequestForSeven();

        Tap(view.ActiveButton.Object);
        view.SetData(request, isGroupHead: true, isPlayerMessage: false);
        Assert.False(view.ActiveButton.Interactable);
        Tap(view.ActiveButton.Object);
        Run(2);

        Assert.Equal(("2 / 7", 8d), (view.ResourceCountText.Text, Game.Tickets));
    }

    /// <summary>With 10 tickets, the player joins a clan whose mate asks for 7, and sees the request in its own view of the chat.</summary>
    private (ResourceRequestMessage View, ClanChatFeedItem Request) ClanMatesRequestForSeven()
    {
        BeforeConnect = game => game.Tickets = 10;
        LaunchClans();
        var peer = PeerWithClan(out var clan);
        Join(clan);
        peer.Command("clan-user/request-resource", peer.Id,
            ("player_id", peer.Id), ("resource_type", TestGame.TicketsType.ToString(CultureInfo.InvariantCulture)),
            ("resource_id", TestGame.TicketsId.ToString(CultureInfo.InvariantCulture)), ("value", "7"));
        var request = Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail))
            .FeedItems.OfType<ClanChatFeedItem>().First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest);

        var chat = LandingFeedTemplate.Build().Controller;
        var view = Scenes.Keep("chat", new Canvas()).Object.Attach(ResourceRequestTemplate.Build());
        view.Inject(new ChatCommandHandler<ClanChatFeedItemType>(Core, chat, null, null, null), State.ProfileCache, Core.Settings, Core);
        view.SetData(request, isGroupHead: true, isPlayerMessage: false);
        Run(0.5);
        return (view, request);
    }
}
