using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>What another reader does reaches the device's player while the clans are shown, without a gesture; and the pulls work.</summary>
public sealed class LiveClansTests : ChatStage
{
    private static LandingClanPanel Landing => Scenes.Find<LandingClanPanel>()!;

    private static LandingFeedController Chat => Scenes.Find<LandingChat>()!.Controller;

    public static TheoryData<string> Languages => ["en", "ru", "fr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void An_acceptance_a_pin_a_promotion_and_a_removal_each_show_by_themselves(string code)
    {
        Translations.Language = Language.Find(code)!;
        Launch();
        var bea = Other("Béa");
        var clan = bea.Found("Les Veilleurs", isPublic: false);
        RegisterAndOpenClans("Anna");
        var anna = State.Game!.PlayerId;
        Assert.Equal(0, Outcome((done, fail) => Core.JoinClan(State.ClanCache!.GetClan(clan), done, fail)));
        Landing.ShowClanActualState();
        Run(1);
        Assert.Contains(Text("CLANS_REQUEST_WAITING"), Texts);

        // The waiting panel asks again when pulled down, as it says.
        Server.TakeRequests("/");
        Drag(new(180, 300), new(180, 600));
        Run(1);
        Assert.NotEmpty(Server.TakeRequests("/clans/clan-user/view"));

        bea.Act("promote", anna, clan);
        Run(ClanWatch.Interval + 1);
        Assert.Equal(ClanRole.Member, State.User?.Role);
        Assert.True(Chat.Object.IsActiveInScene);
        Assert.DoesNotContain(Text("CLANS_REQUEST_WAITING"), Texts);
        Shot($"clans_live_accepted_{code}");

        bea.Say("Bienvenue parmi nous");
        Run(ClanWatch.Interval + 1);
        var welcome = bea.Timeline(clan)[0]!;
        Assert.Equal("Bienvenue parmi nous", (string)welcome["info"]!["message"]!);
        bea.Pin(clan, (long)welcome["id"]!);
        Run(ClanWatch.Interval + 1);
        Assert.Equal("Bienvenue parmi nous", Chat.CurrentPinnedMessage?.Info.Message);
        Assert.True(Chat.Parts.FixedMessageBarController.Object.IsActiveInScene);

        // A promotion redraws in place: the chat is not hidden for a reload.
        var hidden = false;
        bea.Act("promote", anna, clan);
        for (var step = 0; step < 30; step++)
        {
            Run(0.1);
            hidden |= !Chat.FeedContainer.Active;
        }

        Assert.Equal(ClanRole.Moderator, State.User?.Role);
        Assert.False(hidden);
        Assert.Equal(Model.Chat.ClanChatFeedItemType.UserPromoted, Chat.List.Rows.First(row => !row.IsDivider).Item!.FeedType);
        Shot($"clans_live_promoted_{code}");

        bea.Act("kick", anna, clan);
        Run(ClanWatch.Interval + 1);
        Assert.Contains(Text("CLANS_KICKED_TITLE"), Texts);
        Shot($"clans_live_removed_{code}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void An_empty_world_chat_reloads_when_pulled_up_and_shows_a_first_post_by_itself(string code)
    {
        Translations.Language = Language.Find(code)!;
        Launch();
        RegisterAndOpenClans("Anna");
        Core.ShowGlobalChat();
        Run(1.5);
        Tap("agreeButton");
        Run(1);
        var feed = Scenes.Find<GlobalChatPanel>()!.Feed;
        Assert.True(feed.Parts.EmptyFeedCap.IsActiveInScene);

        Server.TakeRequests("/");
        Drag(new(180, 500), new(180, 200));
        Run(1);
        Assert.NotEmpty(Server.TakeRequests("/clans/chat/read-all"));

        OtherReader.Register(Server, "Chloé").Post("fr", "Bonsoir de Lyon");
        Run(ClanWatch.Interval + 1);
        Assert.False(feed.Parts.EmptyFeedCap.IsActiveInScene);
        Assert.Equal(["Bonsoir de Lyon"], feed.ShowedMessages.OfType<GlobalMessage>().Select(message => message.FeedItem!.FeedInfo.Message));
        Shot($"clans_live_world_first_post_{code}");
    }

    [Fact]
    public void An_older_page_that_fails_is_asked_for_once_while_the_player_stays_at_the_top()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var bea = Other("Béa");
        bea.Join(clan);
        for (var line = 1; line <= 30; line++)
        {
            bea.Say($"line {line}");
            Server.Clock.Advance(TimeSpan.FromSeconds(400));
        }

        // Away long enough for the game to ask for the time again, which its requests sign.
        Minimise(120);
        Revalidate();
        Landing.ShowClanActualState();
        Run(2);

        Server.Intercept = request => request.Path == "/clans/clan/get-timeline" && request["page"] != "1"
            ? Reply.Error(404, "There is no such clan.")
            : null;
        Server.TakeRequests("/");
        Chat.FeedScroll.NormalizedPosition = new Vector2(0, 1);
        Frame();

        // Dragged past the top, the list springs back over many frames, each of which scrolls it. The rows that come into sight at the
        // top may grow the list under the finger once, which counts as leaving the top.
        Drag(new(180, 200), new(180, 500));
        Run(1);
        Assert.InRange(Server.TakeRequests("/clans/clan/get-timeline").Count, 1, 2);

        // Down and up again is a new try.
        Chat.FeedScroll.NormalizedPosition = new Vector2(0, 0.5f);
        Frame();
        Chat.FeedScroll.NormalizedPosition = new Vector2(0, 1);
        Run(1);
        Assert.Single(Server.TakeRequests("/clans/clan/get-timeline"));
        Server.Intercept = null;
    }

    private static string Text(string key) => VLGC.Features.Localization().Get(key);
}
