using System.Globalization;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Features.Localization;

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

    /// <summary>
    /// A gift that cannot be made tells the player why, where there are words for it: the request is gone or over, she gave all she may,
    /// or she lacks the tickets; the entry hears of every failure. A refusal bars the request, so a second try is over before it asks.
    /// </summary>
    [Theory]
    [InlineData(9, "CLANS_NOTIF_ERROR_DONATION_EXPIRED")]
    [InlineData(12, "CLANS_NOTIF_ERROR_DONATION_EXPIRED")]
    [InlineData(13, "CLANS_NOTIF_ERROR_GIVE_LIMITED")]
    [InlineData(10, null)]
    [InlineData(-2, "CLANS_NOTIF_ERROR_RES_NOT_ENOUGH")]
    public void A_gift_that_fails_says_why_when_there_are_words_for_it_and_the_entry_hears_of_it_either_way(int code, string? banner)
    {
        var (_, request) = ClanMatesRequestForSeven();
        if (code == -2)
            Game.Tickets = 0;
        else
            StandIn.Set("clan-user/give-resource", _ => ClansStandIn.Refuse(code));
        var handler = new ChatCommandHandler<ClanChatFeedItemType>(Core, LandingFeedTemplate.Build().Controller, null, null, null);
        var failures = 0;

        handler.SendResource(request, _ => Assert.Fail("given"), (_, _) => failures++);
        RunUntil(() => failures == 1);
        Run(0.5);
        Assert.Equal(banner is null ? [] : [Localized(banner)], Banners.Where(Texts.Contains));

        if (code < 0)
            return;
        handler.SendResource(request, _ => Assert.Fail("given"), (_, _) => failures++);
        Assert.Equal(2, failures);
        // After the banner before it, where there was one.
        RunUntil(() => Texts.Contains(Localized("CLANS_NOTIF_ERROR_DONATION_EXPIRED")));
        Assert.Equal(10d, Game.Tickets);
    }

    private static IEnumerable<string> Banners => new[]
    {
        "CLANS_NOTIF_ERROR_DONATION_EXPIRED", "CLANS_NOTIF_ERROR_GIVE_LIMITED", "CLANS_NOTIF_ERROR_RES_NOT_ENOUGH", "CLANS_NOTIF_DONATION_REWARD",
    }.Select(Localized);

    private static string Localized(string key) => GameCore.VLGC.Features.Localization().Get(key);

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
