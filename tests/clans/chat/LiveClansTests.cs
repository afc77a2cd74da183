/*
 * Runs the clan screens against a test server while other readers act on it directly, and checks
 * what reaches Anna's device through ClanWatch. Most scenarios launch, register Anna, open a chat,
 * let another reader act and then run the clock one watch interval and a second more, so that the
 * news has had time to arrive. Some tests put questions to the connection or to a ClanWatch
 * directly, without the screens. Failures are staged with Server.Intercept, which replaces chosen
 * replies, or Lag.Network, which delays chosen addresses. The request log is emptied with
 * TakeRequests before a gesture, so that what it holds afterwards can be laid to that gesture.
 */
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Server;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Tests;

/// <summary>What another reader does reaches the device's player while the clans are shown, without a gesture; and the pulls work.</summary>
public sealed class LiveClansTests : ChatStage
{
    /// <summary>
    /// Found in the scene at each use, so it can be used only once the clans have been opened.
    /// </summary>
    private static LandingClanPanel Landing => Scenes.Find<LandingClanPanel>()!;

    private static LandingFeedController Chat => Scenes.Find<LandingChat>()!.Controller;

    public static TheoryData<string> Languages => ["en", "ru", "fr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void An_acceptance_a_pin_a_promotion_and_a_removal_each_show_by_themselves(string code)
    {
        // Set before Launch, so the screens and the texts looked up by Text are in the same
        // language.
        Translations.Language = Language.Find(code)!;
        Launch();
        var bea = Other("Béa");
        var clan = bea.Found("Les Veilleurs", isPublic: false);
        RegisterAndOpenClans("Anna");
        var anna = State.Game!.PlayerId;
        // The clan is not public, so joining succeeds with code 0 but leaves Anna with a waiting
        // request instead of a membership.
        Assert.Equal(0, Outcome((done, fail) => Core.JoinClan(State.ClanCache!.GetClan(clan), done, fail)));
        Landing.ShowClanActualState();
        Run(1);
        Assert.Contains(Text("CLANS_REQUEST_WAITING"), Texts);

        // The waiting panel asks again when pulled down, as it says.
        Server.TakeRequests("/");
        Drag(new(180, 300), new(180, 600));
        Run(1);
        Assert.NotEmpty(Server.TakeRequests("/clans/clan-user/view"));

        // The same act serves twice: on a waiting request it makes Anna a member, and later, on a
        // member, it makes her a moderator.
        bea.Act("promote", anna, clan);
        Run(ClanWatch.Interval + 1);
        Assert.Equal(ClanRole.Member, State.User?.Role);
        Assert.True(Chat.Object.IsActiveInScene);
        Assert.DoesNotContain(Text("CLANS_REQUEST_WAITING"), Texts);
        Shot($"clans_live_accepted_{code}");

        bea.Say("Bienvenue parmi nous");
        Run(ClanWatch.Interval + 1);
        // The pin needs the server's id for the message, so it is read from Béa's timeline, where
        // the newest entry is first. The text is checked to be sure the right entry gets pinned.
        var welcome = bea.Timeline(clan)[0]!;
        Assert.Equal("Bienvenue parmi nous", (string)welcome["info"]!["message"]!);
        bea.Pin(clan, (long)welcome["id"]!);
        Run(ClanWatch.Interval + 1);
        Assert.Equal("Bienvenue parmi nous", Chat.CurrentPinnedMessage?.Info.Message);
        Assert.True(Chat.Parts.FixedMessageBarController.Object.IsActiveInScene);

        // A promotion redraws in place: the chat is not hidden for a reload.
        var hidden = false;
        bea.Act("promote", anna, clan);
        // Looks every 0.1 s for 3 s, since a single look at the end would miss a chat hidden
        // briefly and shown again. The role checked afterwards proves that the promotion did
        // arrive within those 3 seconds.
        for (var step = 0; step < 30; step++)
        {
            Run(0.1);
            hidden |= !Chat.FeedContainer.Active;
        }

        Assert.Equal(ClanRole.Moderator, State.User?.Role);
        Assert.False(hidden);
        // Rows run from the newest, and a divider may stand among them, so the first row that is
        // not a divider is the latest entry.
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
        var feed = OpenWorldChat();
        Assert.True(feed.Parts.EmptyFeedCap.IsActiveInScene);

        Server.TakeRequests("/");
        // The finger goes from 500 to 200, upwards on the screen, the opposite of the pull on the
        // waiting panel.
        Drag(new(180, 500), new(180, 200));
        Run(1);
        Assert.NotEmpty(Server.TakeRequests("/clans/chat/read-all"));

        OtherReader.Register(Server, "Chloé").Post("fr", "Bonsoir de Lyon");
        Run(ClanWatch.Interval + 1);
        Assert.False(feed.Parts.EmptyFeedCap.IsActiveInScene);
        // Comparing the whole list shows that the post appears exactly once, though both the pull
        // and the watch can load the feed.
        Assert.Equal(["Bonsoir de Lyon"], feed.ShowedMessages.OfType<GlobalMessage>().Select(message => message.FeedItem!.FeedInfo.Message));
        Shot($"clans_live_world_first_post_{code}");
    }

    [Fact]
    public void A_question_that_names_its_last_answer_is_held_by_the_server_until_another_reader_posts()
    {
        Launch();
        Register("Anna");
        var chloe = OtherReader.Register(Server, "Chloé");
        var anna = State.Game!.PlayerId;
        // Asked without a last answer, the server replies straight away. That reply is the
        // baseline the held question names.
        var last = Result<ClanNews>((done, fail) => Core.Connection.GetNews(anna, "fr", done, fail)).Value!;
        Settle();

        ClanNews? news = null;
        Core.Connection.GetNews(anna, "fr", answer => news = answer, (code, message) => Assert.Fail($"{code} {message}"), last, ClanWatch.Held);
        // False means that nothing came back from outside for 600 ms, so the question is being
        // held. It has to be checked before Chloé posts, which releases it.
        Assert.False(GameLoop.WaitForOutsideWork(TimeSpan.FromMilliseconds(600)), "The question was answered at once.");

        chloe.Post("fr", "Bonsoir de Lyon");
        RunUntil(() => news is not null, 5);
        Assert.True(news!.RegionEntry > last.RegionEntry);
        // A region post moves the region's mark alone; the clan's mark and the place must come
        // back as they were named.
        Assert.Equal((last.ClanEntry, last.Place), (news.ClanEntry, news.Place));
    }

    [Fact]
    public void A_held_question_on_a_connection_dropped_without_a_word_fails_a_few_seconds_past_its_hold()
    {
        Launch();
        Register("Anna");
        var anna = State.Game!.PlayerId;
        var last = Result<ClanNews>((done, fail) => Core.Connection.GetNews(anna, "fr", done, fail)).Value!;
        Settle();

        // The server's answer never comes, as on a socket that a router forgot.
        Lag.Network = address => address.Contains("/clan-user/news", StringComparison.Ordinal) ? 1_000 : 0;
        // Starts as null, so RunUntil can tell that the failure has not come yet; the difference
        // of the two real times is how long the question lasted.
        var (asked, failed) = (Clock.RealTime, (double?)null);
        Core.Connection.GetNews(anna, "fr", _ => Assert.Fail("Answered."), (_, _) => failed = Clock.RealTime, last, ClanWatch.Held);
        RunUntil(() => failed is not null, 60);
        // Failing before the hold is over would cut off questions the server is rightly holding;
        // failing more than 5 seconds after it would leave a dead connection unnoticed too long.
        Assert.InRange(failed!.Value - asked, ClanWatch.Held, ClanWatch.Held + 5);
    }

    [Fact]
    public void A_world_chat_opened_while_a_question_without_the_world_is_out_asks_again_at_once()
    {
        Launch();
        List<ClanWatch.Question> asked = [];
        var watch = new ClanWatch(Core.Connection.Behaviour, (question, _, _) => asked.Add(question));
        using (watch.Watch())
        {
            using var world = watch.Watch(world: true);
            // A second world watcher must not ask again, as the question already out covers the
            // world. The record therefore holds two questions, false then true, and ending the
            // watches adds none.
            using var another = watch.Watch(world: true);
        }

        Assert.Equal([false, true], asked.Select(question => question.World));
    }

    [Fact]
    public void After_a_world_post_whose_answer_was_lost_others_posts_still_arrive_by_themselves()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        var feed = OpenWorldChat();
        var warning = Text("CLANS_NOTIF_ERROR_SEND_MESSAGE");

        // Delays the answers from the clans' addresses so long that the game gives up on the post
        // by itself; the waits below run until the warning and then the stale sign appear.
        Lag.Network = address => address.Contains("/clans/", StringComparison.Ordinal) ? 1_000 : 0;
        feed.SendMessageRequest(new ChatMessage("Allô ?"));
        RunUntil(() => Texts.Contains(warning), 120);
        RunUntil(() => feed.StaleSign!.IsActiveInScene, 30);

        // The first check once the network is back fails too: it shows nothing and is tried again.
        var failures = 1;
        // The counter drops only for requests to this path: the first takes it from 1 to 0 and
        // fails, the second takes it to -1 and passes. The -1 asserted below thus means exactly
        // one failure and one retry.
        Server.Intercept = request => request.Path == "/clans/clan-user/view" && failures-- > 0 ? Reply.Error(500, "Busy.") : null;
        Lag.Network = null;
        RunUntil(() => !feed.StaleSign!.Active, 30);
        OtherReader.Register(Server, "Chloé").Post("fr", "Bonsoir de Lyon");
        // Two intervals rather than one leave time for the watch to get going again after the
        // failed check.
        Run((2 * ClanWatch.Interval) + 1);
        Assert.Equal(-1, failures);
        Server.Intercept = null;
        Assert.Contains("Bonsoir de Lyon", feed.ShowedMessages.OfType<GlobalMessage>().Select(message => message.FeedItem!.FeedInfo.Message));
        // The failed check must leave no error panel behind, and the retry must have left the
        // state validated.
        Assert.False(Landing.Error.Object.IsActiveInScene);
        Assert.True(State.Validated);
        Shot("clans_live_world_after_lost_post");
    }

    [Fact]
    public void A_world_chat_reader_scrolled_back_gets_the_way_down_when_a_post_arrives_below()
    {
        Launch();
        for (var line = 1; line <= 20; line++)
            OtherReader.Register(Server, $"Reader{line}").Post("fr", $"line {line}");
        var chloe = OtherReader.Register(Server, "Chloé");

        RegisterAndOpenClans("Anna");
        var feed = OpenWorldChat();
        Assert.False(feed.ScrollToBottomButton!.Object.IsActiveInScene);

        // The wheel turns whatever lies under the pointer, so the pointer is first put over the
        // feed.
        Input.PointerMove(ToScreen(new(180, 300)));
        RunUntil(() =>
        {
            Input.Wheel(new Vector2(0, 1));
            // The content rests at 0 with the newest post in sight and goes negative as the reader
            // moves back; past -400 he is far from the newest.
            return feed.FeedScroll.Content.AnchoredPosition.Y < -400;
        });
        Run(1);
        chloe.Post("fr", "Bonsoir de Lyon");
        Run(ClanWatch.Interval + 1);
        Assert.True(feed.ScrollToBottomButton.Object.IsActiveInScene);
        Shot("clans_live_world_scrolled_back");

        Tap("scrollToBottomButton");
        Run(1.5);
        Assert.Equal(0f, feed.FeedScroll.Content.AnchoredPosition.Y, 1f);
        Assert.False(feed.ScrollToBottomButton.Object.IsActiveInScene);
    }

    [Fact]
    public void A_world_chat_reader_a_little_way_back_keeps_his_place_and_is_shown_the_way_down_to_what_arrived()
    {
        var (chloe, feed) = WorldChatAfterThirtyPosts();
        var toBottom = feed.ScrollToBottomButton!.Object;
        // A hundred units back is near enough to the bottom that the button stays hidden, so it
        // can later appear only because something arrived.
        feed.FeedScroll.Content.AnchoredPosition = new Vector2(0, -100);
        Run(0.5);
        Assert.False(toBottom.IsActiveInScene);

        // Keeps hold of one row that is on the screen and carries an entry; its height before and
        // after the arrival shows whether the reader's place moved.
        var row = feed.List.BoundRows.First(row => row.View is not null && row.Item is not null);
        var y = row.View!.Object.WorldRect.Y;
        chloe.Post("fr", "the tide is turning");
        Run(ClanWatch.Interval + 1);
        Assert.Equal("the tide is turning", ((GlobalMessage)feed.List.Rows[0].View!).FeedItem!.FeedInfo.Message);
        // The new post is row 0, below the kept row, so the content must shift by its height for
        // that row to stay within half a unit.
        Assert.Equal(y, row.View!.Object.WorldRect.Y, 0.5f);
        Assert.True(toBottom.IsActiveInScene);
        Shot("clans_live_world_arrived_below");

        Tap(toBottom);
        Run(1);
        Assert.Equal(0f, feed.FeedScroll.Content.AnchoredPosition.Y, 0.5f);
        Assert.False(toBottom.IsActiveInScene);
    }

    [Fact]
    public void After_a_pull_that_failed_a_reader_gone_back_still_keeps_his_place_when_a_post_arrives()
    {
        var (chloe, feed) = WorldChatAfterThirtyPosts();
        // Fails the feed's page alone, so the watch itself goes on being answered.
        Server.Intercept = request => request.Path == "/clans/chat/read-all" ? Reply.Error(500, "Busy.") : null;
        Server.TakeRequests("/");
        Drag(new(180, 500), new(180, 200));
        Run(3);
        // Confirms that the pull really sent a request that failed; without it the rest would
        // repeat the ordinary case.
        Assert.NotEmpty(Server.TakeRequests("/clans/chat/read-all"));
        Server.Intercept = null;

        // The pull asked again for the rows already shown, so what arrives after it still goes below them.
        feed.FeedScroll.Content.AnchoredPosition = new Vector2(0, -100);
        Run(0.5);
        var row = feed.List.BoundRows.First(row => row.View is not null && row.Item is not null);
        var y = row.View!.Object.WorldRect.Y;
        chloe.Post("fr", "the tide is turning");
        Run(ClanWatch.Interval + 1);
        Assert.Equal("the tide is turning", ((GlobalMessage)feed.List.Rows[0].View!).FeedItem!.FeedInfo.Message);
        Assert.Equal(y, row.View!.Object.WorldRect.Y, 0.5f);
        Assert.True(feed.ScrollToBottomButton!.Object.IsActiveInScene);
    }

    [Fact]
    public void After_a_pages_worth_has_arrived_the_top_still_brings_the_oldest_posts()
    {
        List<OtherReader> others = [];
        // The twenty readers register in the callback, before the game goes away and before the
        // chat opens, and each posts once.
        var (_, feed) = WorldChatAfterThirtyPosts(() => others.AddRange(Enumerable.Range(1, 20).Select(n => OtherReader.Register(Server, $"Reader {n}"))));

        // Twenty come in two catch-ups, so that the server's second page now holds only posts that are shown.
        foreach (var reader in others.Take(19))
            reader.Post("fr", $"hello from {reader.Id}");
        Run(ClanWatch.Interval + 1);
        others[^1].Post("fr", "last one in");
        Run(ClanWatch.Interval + 1);
        // Twenty rows shown at opening, then 19 and 1 that arrived, make 40 of the 50 posts; the
        // ten oldest are still missing.
        Assert.Equal(40, feed.List.Rows.Count(row => !row.IsDivider));

        feed.FeedScroll.NormalizedPosition = new Vector2(0, 1);
        Run(2);
        var shown = feed.List.Rows.Where(row => row.Item is not null).Select(row => ((GlobalChatFeedItem)row.Item!).FeedInfo.Message).ToList();
        Assert.Equal(50, shown.Count);
        Assert.Equal("line 1", shown[^1]);
    }

    [Fact]
    public void A_text_whose_page_failed_to_come_arrives_at_the_next_answer_of_the_watch()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var bea = Other("Béa");
        bea.Join(clan);
        // Béa joined on the server behind the game's back, so the state is fetched again before
        // the panel is drawn from it.
        Revalidate();
        Landing.ShowClanActualState();
        Run(2);

        var failures = 1;
        Server.Intercept = request => request.Path == "/clans/clan/get-timeline" && failures-- > 0 ? Reply.Error(500, "Busy.") : null;
        bea.Say("is the kettle on?");
        Run(ClanWatch.Interval + 1);
        // Zero means that the page was asked for once, and that request failed. The next interval
        // must then bring the text without any new message to prompt it.
        Assert.Equal(0, failures);
        Run(ClanWatch.Interval + 1);
        Server.Intercept = null;
        Assert.Contains("is the kettle on?", Chat.List.Rows.Select(row => (row.Item as ClanChatFeedItem)?.Info.Message));
        Assert.DoesNotContain(Text("CLANS_NOTIF_ERROR_LOAD_FEED"), Texts);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", true)]
    [InlineData("fr", true)]
    public void While_the_server_cannot_be_asked_whats_new_a_chat_says_so_quietly_until_the_next_answer_and_hides_no_entry(string code, bool worldChat)
    {
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var bea = Other("Béa");
        bea.Join(clan);
        bea.Say("Bonsoir ! Quelqu'un a fini le chapitre 3 ? J'ai besoin d'en parler avant dimanche.");
        bea.Post("gb", "Bonsoir ! Quelqu'un a fini le chapitre 3 ? J'ai besoin d'en parler avant dimanche.");
        Revalidate();
        Landing.ShowClanActualState();
        Run(2);
        // The two chats have controllers of different type arguments, so the generic local
        // function reduces either one to its sign and its scroll view.
        var (sign, scroll) = worldChat ? Parts(OpenWorldChat()) : Parts(Chat);
        var resting = scroll.Object.WorldRect;

        Run(ClanWatch.Interval + 1);
        Assert.False(sign.Active);
        // Guards the test itself: heights grow upwards here, so this says the newest entry would
        // lie under the sign if nothing moved. Otherwise the checks for a hidden entry would pass
        // without proving anything.
        Assert.True(NewestView(scroll).Min.Y < sign.WorldRect.Max.Y, "the fixture's newest entry reaches down to where the sign shows");

        Server.Intercept = request => request.Path == "/clans/clan-user/news" ? Reply.Text("down", 503) : null;
        Run(ClanWatch.Interval + 1);
        Assert.True(sign.IsActiveInScene);
        Assert.Contains(Text("CHAT_NOT_UP_TO_DATE"), Texts);
        Assert.DoesNotContain(Text("CLANS_NOTIF_ERROR_LOAD_FEED"), Texts);
        // The feed must give up room at its bottom edge, so both the scroll view and its newest
        // entry end above the sign.
        Assert.True(scroll.Object.WorldRect.Min.Y >= sign.WorldRect.Max.Y);
        Assert.True(NewestView(scroll).Min.Y >= sign.WorldRect.Max.Y);
        Shot($"clans_live_{(worldChat ? "world" : "clan")}_stale_{code}");

        Server.Intercept = null;
        Run(ClanWatch.Interval + 1);
        Assert.False(sign.Active);
        // Once an answer comes, the feed gets back exactly the room it had, not merely a similar
        // size.
        Assert.Equal(resting, scroll.Object.WorldRect);

        static (SceneObject Sign, ScrollView Scroll) Parts<T>(FeedController<T> feed) where T : struct, Enum => (feed.StaleSign!, feed.FeedScroll);

        // The newest entry is the lowest active child of the content; the divider for new messages
        // is left out because it is no entry.
        static Rect NewestView(ScrollView scroll) =>
            scroll.Content.Children.Where(view => view.Active && view.Name != "newMessagesDivider").MinBy(view => view.AnchoredPosition.Y)!.WorldRect;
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

        // Page 1 still answers, so the chat opens and stays up to date while older pages fail.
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
        // Taking the requests also empties the log, so the single request checked below belongs to
        // the second try alone.
        Assert.InRange(Server.TakeRequests("/clans/clan/get-timeline").Count, 1, 2);

        // Down and up again is a new try.
        Chat.FeedScroll.NormalizedPosition = new Vector2(0, 0.5f);
        Frame();
        Chat.FeedScroll.NormalizedPosition = new Vector2(0, 1);
        Run(1);
        Assert.Single(Server.TakeRequests("/clans/clan/get-timeline"));
        Server.Intercept = null;
    }

    /// <summary>
    /// Chloé's thirty posts in the world chat, 400 s apart, shown to Anna after the game has been away long enough to ask for the time
    /// again, which its requests sign. <paramref name="meanwhile"/> runs before it goes away.
    /// </summary>
    private (OtherReader Chloe, GlobalChatFeedController Feed) WorldChatAfterThirtyPosts(Action? meanwhile = null)
    {
        Launch();
        RegisterAndOpenClans("Anna");
        var chloe = OtherReader.Register(Server, "Chloé");
        for (var line = 1; line <= 30; line++)
        {
            chloe.Post("fr", $"line {line}");
            // Well past the wait between two posts by one player, so all thirty are accepted;
            // together they put the server's clock 12,000 seconds ahead.
            Server.Clock.Advance(TimeSpan.FromSeconds(400));
        }

        meanwhile?.Invoke();
        Minimise(120);
        return (chloe, OpenWorldChat());
    }

    /// <summary>Opens the world chat and agrees to its rules, as a first visit asks.</summary>
    private static GlobalChatFeedController OpenWorldChat()
    {
        Core.ShowGlobalChat();
        Run(1.5);
        // The agreement must be on the screen for this tap, so the 1.5 seconds before it let the
        // panel finish opening.
        Tap("agreeButton");
        Run(1);
        return Scenes.Find<GlobalChatPanel>()!.Feed;
    }

    /// <summary>
    /// Looks the key up in the language current at the call, so tests compare with what the player
    /// sees, not with fixed words.
    /// </summary>
    private static string Text(string key) => VLGC.Features.Localization().Get(key);
}
