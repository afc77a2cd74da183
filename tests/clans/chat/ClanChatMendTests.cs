/*
 * Runs the clan chat against a test server and checks its edge cases: repeated loads, drafts,
 * answers, resource requests and the members' data behind menus and profiles. Many tests start
 * from ChatOfTwo, which founds a clan for Anna, lets Béa join and returns the controller of the
 * open chat. A test acts through taps, keys or the controller itself, lets time pass with Run or
 * RunUntil, and then reads rows, labels or the requests that the server recorded. A bare call of
 * TakeRequests drops what was recorded so far, so the next assertion sees only later requests.
 */
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Controller.Fragments.Profile;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Json;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>Where the chat behaves more soundly than it was first meant to.</summary>
public sealed class ClanChatMendTests : ClansStage
{
    // The clan's own badges stay off: their announcement would stand over the chat these tests read.
    public ClanChatMendTests() => ExtraSettings = """{ "clans": { "enabled": true, "modules": { "userBadgesModuleEnable": false, "clanBadgesModuleEnable": false } } }""";

    /// <summary>
    /// The chat is hidden and shown twice, half a second apart each time: once after a good load,
    /// when no timeline may be asked for, and once after a failed load, when it must be.
    /// </summary>
    [Fact]
    public void A_chat_shown_again_within_a_minute_asks_nothing_unless_its_last_load_failed()
    {
        var chat = ChatOfTwo(out _);
        chat.Hide();
        Run(0.5);
        Server.TakeRequests("/");
        chat.Show();
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/clan/get-timeline"));

        // Only the timeline path answers 503; null leaves other requests to the server. The drag
        // that follows pulls the feed, so a failed load is what differs between the two showings.
        Server.Intercept = request => request.Path == "/clans/clan/get-timeline" ? Reply.Text("down", 503) : null;
        Drag(new(180, 450), new(180, 250));
        Run(1);
        Assert.Contains(Texts, text => text == Localized("CLANS_NOTIF_ERROR_LOAD_FEED"));
        Server.Intercept = null;

        chat.Hide();
        Run(0.5);
        Server.TakeRequests("/");
        chat.Show();
        Run(1);
        Assert.NotEmpty(Server.TakeRequests("/clans/clan/get-timeline"));
    }

    [Fact]
    public void Texts_just_before_the_players_promotion_of_their_writer_stay_the_writers()
    {
        var chat = ChatOfTwo(out var bea);
        bea.Say("may I help with the list?");
        bea.Say("I have the whole evening");
        var done = false;
        // A refused promotion fails the test at once with its code and message, rather than
        // leaving RunUntil to wait for a flag that nothing will set.
        Core.PromotePlayer(bea.Id, () => done = true, (code, message) => Assert.Fail($"{code} {message}"));
        RunUntil(() => done);
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);

        // Rows run newest first, so Anna's promotion of Béa is row 0 and Béa's two texts are rows
        // 1 and 2. Only the promotion is the player's own act, hence true, false, false.
        var rows = chat.List.Rows.Take(3).ToList();
        Assert.Equal([ClanChatFeedItemType.UserPromoted, ClanChatFeedItemType.Message, ClanChatFeedItemType.Message], rows.Select(row => row.Item!.FeedType));
        Assert.Equal([true, false, false], rows.Select(row => row.IsPlayerMessage));
    }

    [Fact]
    public void An_answer_to_a_player_not_loaded_yet_names_them_by_id_as_does_the_question_before_removing_them()
    {
        var chat = ChatOfTwo(out var bea);
        // The test registers nobody under 4242, so there is no nickname to show and the name is
        // made from the id instead.
        chat.AnswerToPlayer("4242");
        Run(0.5);
        Assert.Equal("Reader#4242, ", chat.ChatingControl!.Parts.MessageInputField.Text);

        // A draft that starts with an answer takes no second one.
        chat.AnswerToPlayer(bea.Id);
        Assert.Equal("Reader#4242, ", chat.ChatingControl.Parts.MessageInputField.Text);

        // The question before the kick must use the same made-up name. The test never confirms it,
        // so it ends with the question on screen.
        chat.CommandHandler!.KickPlayerFromContextMenu("4242");
        Run(1);
        Assert.Contains(Texts, text => text.Contains("Reader#4242", StringComparison.Ordinal));
    }

    /// <summary>
    /// A draft has two parts, the text in the field and the id of the player it answers. The text
    /// can be read on screen, but the id shows only in the mentioned_player field of the request,
    /// so the draft must be sent at the end to prove that both lasted.
    /// </summary>
    [Fact]
    public void A_draft_and_the_player_it_answers_outlast_Escape_and_the_clans_closing_until_it_is_sent()
    {
        var chat = ChatOfTwo(out var bea);
        chat.AnswerToPlayer(bea.Id);
        Type("see you at dusk");
        Press(Key.Escape);
        Run(0.5);
        // The answer put "Béa, " in the field and the typed words went after it, so the draft is
        // both together.
        const string Draft = "Béa, see you at dusk";
        Assert.Equal((false, Draft), (chat.ChatingControl!.IsWriting, chat.ChatingControl.Parts.MessageInputField.Text));
        Assert.Contains(Draft, Texts);

        var landing = Scenes.Find<LandingClanPanel>()!;
        Back();
        // The landing has to be really gone here; otherwise the draft could have lasted merely
        // because the old input field did.
        Assert.True(landing.IsDestroyed);
        Screens.OpenClans();
        Run(2);
        Assert.Contains(Draft, Texts);

        Server.TakeRequests("/");
        // Nothing is typed again, so what Enter sends is the draft that was brought back.
        Tap("writeMessageButton");
        Press(Key.Enter);
        Run(2);
        var sent = Assert.Single(Server.TakeRequests("/clans/clan-user/send-message"));
        Assert.Equal((Draft, bea.Id), (sent["message"], sent["mentioned_player"]));

        // Once sent, it is gone for good.
        Back();
        Screens.OpenClans();
        Run(2);
        // The controller is looked up afresh because chat still refers to the one from the first
        // landing, which was destroyed.
        Assert.Equal("", Scenes.Find<LandingChat>()!.Controller.ChatingControl!.Parts.MessageInputField.Text);
    }

    [Fact]
    public void A_players_tags_are_shown_as_they_were_typed()
    {
        var chat = ChatOfTwo(out var bea);
        const string Tags = "<color=#FF0000>red</color> and <b>bold</b> <quad size=20>";
        bea.Say(Tags);
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);
        var label = chat.ShowedMessages.OfType<TextMessage>().Single(view => view.FeedItem!.Info.Message == Tags).MessageText!;
        // The glyph count leaves out spaces, so it must equal the letters of the raw text that are
        // not spaces. Had a tag been read as formatting, its letters would be missing from both
        // PlainText and the count.
        Assert.Equal((Tags, Tags.Count(letter => letter != ' ')), (label.PlainText, label.Glyphs.Count));
        Assert.Contains(Tags, Texts);
    }

    [Fact]
    public void A_resource_view_handed_out_again_mid_fade_shows_its_give_button_whole_and_working()
    {
        ChatOfTwo(out _);
        // The view is built from its template under a canvas of its own, so that the test can give
        // it new data at a moment of its choosing instead of waiting for the chat to reuse it.
        var view = Scenes.Keep("requests", new Canvas()).Object.Attach(ResourceRequestTemplate.Build());
        var donations = new Donations { Giving = true };
        view.Donations = donations;
        view.Inject(null, null, null, Core);
        view.SetData(Request("first", given: 0), isGroupHead: true, isPlayerMessage: false);
        Run(0.1);
        Assert.True(view.ActiveButton.Object.IsActiveInScene);

        // Turning Giving off and updating the buttons starts the give button's fade, and 0.1 later
        // the view gets a second request. After a full second the button must be back at alpha 1
        // and interactable, with nothing left of the interrupted fade.
        donations.Giving = false;
        view.UpdateButtons();
        Run(0.1);
        donations.Giving = true;
        view.SetData(Request("second", given: 1), isGroupHead: true, isPlayerMessage: false);
        Run(1);
        Assert.True(view.ActiveButton.Object.IsActiveInScene);
        Assert.Equal((1f, true), (view.ActiveButton.Object.Require<CanvasGroup>().Alpha, view.ActiveButton.Interactable));
        Assert.False(view.InactiveButton.Active);
    }

    /// <summary>
    /// Donations is not set here, unlike in the test above, and resource type 1 with id 2 must come
    /// out as unknown, with its name in capitals. The give button stays hidden although only 2 of
    /// the 6 asked for have been given.
    /// </summary>
    [Fact]
    public void A_request_for_a_resource_the_game_does_not_offer_shows_as_unknown_with_nothing_to_give()
    {
        ChatOfTwo(out _);
        var view = Scenes.Keep("requests", new Canvas()).Object.Attach(ResourceRequestTemplate.Build());
        view.Inject(null, null, null, Core);
        view.SetData(Request("first", given: 2), isGroupHead: true, isPlayerMessage: false);
        Run(0.5);
        Assert.Equal(("clans/resources/unknown", Localized("CLANS_RESOURCE_UNKNOWN").ToUpperInvariant()), (view.ResourceImage.Address, view.ResourceNameText.Text));
        Assert.False(view.ActiveButton.Object.IsActiveInScene);
    }

    [Fact]
    public void The_tag_and_name_above_the_chat_open_the_clans_own_page()
    {
        var chat = ChatOfTwo(out _);
        Tap(chat.Parts.ClanTitleText!.Object);
        Run(1.5);
        var page = Scenes.Find<Controller.Fragments.ClanInfo.ClanInfoFragment>();
        Assert.Equal(State.Clan!.Id, page?.Clan?.Id);
        Assert.Contains("Lantern Keepers", Texts);
        Shot("clans_chat_header_opens_clan");

        // Goes back first, so that the page found after the second tap was opened by the tag and
        // is not the one that the name opened.
        Back();
        Run(1);
        Tap(chat.Parts.ClanTagText.Object);
        Run(1.5);
        Assert.NotNull(Scenes.Find<Controller.Fragments.ClanInfo.ClanInfoFragment>());
    }

    /// <summary>
    /// Builds a feed entry from JSON. The entry's id, its sender and the 6 asked for stay the same,
    /// so two requests made here differ only in request_id and in cur_value, the amount already
    /// given.
    /// </summary>
    private static ClanChatFeedItem Request(string id, double given) => new(JsonData.Parse(
        $$"""{ "id": 7, "player_id": "5", "date": 1800000000, "type": 305, "info": { "request_id": "{{id}}", "resource_type": 1, "resource_id": 2, "value": 6, "cur_value": {{given}} } }"""));

    private static string Localized(string key) => GameCore.VLGC.Features.Localization().Get(key);

    /// <summary>
    /// Follows the member list that the chat's menus rely on. A page with joins, leaves or role
    /// changes must fetch the clan once, and a page without them must not fetch it at all.
    /// </summary>
    [Fact]
    public void Joins_leaves_and_role_changes_in_the_chat_bring_the_members_again_for_the_menu_and_the_profile_it_opens()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        Scenes.Find<LandingClanPanel>()!.ShowClanActualState();
        Run(2);
        var chat = Scenes.Find<LandingChat>()!.Controller;

        // The clan as some other page last loaded it, still fresh enough to be reused.
        var cached = false;
        // The cache is filled before the mates join, so it holds a clan without them. The menus
        // below come out right only if the chat does not settle for that copy.
        Core.State.ClanCache!.LoadClanAsync(clan, force: true, _ => cached = true, (code, message) => Assert.Fail($"{code} {message}"));
        RunUntil(() => cached);
        var (bea, cleo) = (Other("Béa"), Other("Cléo"));
        bea.Join(clan);
        cleo.Join(clan);
        bea.Say("hello all");

        // Two joins on one page: one fetch of the members.
        Server.TakeRequests("/");
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);
        Assert.Single(Server.TakeRequests("/clans/clan/view"));
        Assert.Equal(["player", "CLANS_MENU_PROFILE", "CLANS_MENU_ANSWER", "CLANS_MENU_PROMOTE", "CLANS_MENU_KICK", "CLANS_MENU_PIN"], MenuOf(chat, bea.Id));

        // The profile opened from that menu is a fellow member's: when she was last seen, and the nudge.
        var profile = chat.CommandHandler!.BuildChatContextMenu(bea.Id, ClanRole.Administrator, 1, isTextMessage: true).Items[1];
        // Index 1 is the profile entry, because index 0 is the header about the player, as the
        // list above shows.
        profile.OnSelect!();
        Run(2);
        Assert.True(Scenes.Find<ProfileFragment>()!.OnlineContainer.IsActiveInScene);
        Assert.Contains(ScreenSurvey.Take(), seen => seen.Object.Name == "pingButton");
        Press(Key.Escape);
        Run(1);

        // A moderator who leaves and comes back is a plain member again.
        var done = false;
        Core.PromotePlayer(bea.Id, () => done = true, (code, message) => Assert.Fail($"{code} {message}"));
        RunUntil(() => done);
        Run(2);
        // Demote must appear without a ReloadFeed from the test, since the promotion was made on
        // this device and not by a mate.
        Assert.Contains("CLANS_MENU_DEMOTE", MenuOf(chat, bea.Id));
        bea.Leave(clan);
        bea.Join(clan);
        // The leave and the new join are read in one reload. The moderator's role from before must
        // not survive it, so Promote stands again where Demote was.
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);
        Assert.Equal(["player", "CLANS_MENU_PROFILE", "CLANS_MENU_ANSWER", "CLANS_MENU_PROMOTE", "CLANS_MENU_KICK", "CLANS_MENU_PIN"], MenuOf(chat, bea.Id));

        // A page with nothing new about the members asks for none.
        Server.TakeRequests("/");
        cleo.Say("welcome back");
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);
        Assert.Empty(Server.TakeRequests("/clans/clan/view"));
    }

    [Fact]
    public void A_mate_who_writes_long_after_the_members_were_fetched_reads_as_online_in_the_profile_the_chat_opens()
    {
        var chat = ChatOfTwo(out var bea);
        // Two minutes on, by the game's clock and the server's, the mate writes again.
        Run(120);
        // Run moves the game's time, so the server's clock is moved by the same 120 seconds.
        // Otherwise the new text would carry a date two minutes old and the mate could not read as
        // just seen.
        Server.Clock.Advance(TimeSpan.FromSeconds(120));
        bea.Say("still here");
        chat.ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);
        Run(2);

        chat.CommandHandler!.OpenPlayerProfile(bea.Id, Core.State.Clan!.Id);
        RunUntil(() => Scenes.Find<ProfileFragment>() is not null);
        Run(2);
        // Seen(0) is the wording for no time passed. The members fetched when the chat opened are
        // two minutes old by now, so the profile has to take the later sign of life from the text.
        Assert.Equal(MemberTimes.Seen(0), Scenes.Find<ProfileFragment>()!.OnlineText.Text);
    }

    [Fact]
    public void A_draft_stays_with_its_clan_while_the_player_is_in_another()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        var (keepers, watchers) = (Other("Béa").Found("Lantern Keepers"), Other("Cem").Found("Tide Watchers"));
        MoveTo(keepers);
        // The same field object is read after each move, so an empty text in the second clan means
        // that the draft was put away, not that a different field was found.
        var field = Scenes.Find<LandingChat>()!.Controller.ChatingControl!.Parts.MessageInputField;
        Tap("writeMessageButton");
        Type("for the keepers only");
        Press(Key.Escape);
        Run(0.5);

        MoveTo(watchers);
        Assert.Equal("", field.Text);
        Assert.DoesNotContain("for the keepers only", Texts);
        MoveTo(keepers);
        Assert.Equal("for the keepers only", field.Text);

        // Moves Anna to another clan and opens its chat. She leaves her present clan before
        // joining the next; on the first call State.Clan is null and only the join runs. Each step
        // must end with code 0 before the next begins.
        static void MoveTo(string clan)
        {
            if (State.Clan is not null)
                Assert.Equal(0, ChatStage.Outcome((done, fail) => Core.LeaveClan(done, fail)));
            Assert.Equal(0, ChatStage.Outcome((done, fail) => Core.JoinClan(State.ClanCache!.GetClan(clan), done, fail)));
            OpenChat();
        }
    }

    /// <summary>
    /// Builds the menu that an administrator gets on a text, without opening it. Entries come back
    /// as translation keys, not translated words, and an item that is not an IconTextMenuItem, such
    /// as the header, is listed as "player".
    /// </summary>
    private static List<string> MenuOf(LandingFeedController chat, string playerId) =>
        [.. chat.CommandHandler!.BuildChatContextMenu(playerId, ClanRole.Administrator, 1, isTextMessage: true).Items
            .Select(item => item is IconTextMenuItem text ? text.Text : "player")];

    /// <summary>
    /// The clan is founded first because the join needs its id, and the chat is opened last, so
    /// Béa's joining is already there at the first load. Anna is the founder and so may promote and
    /// remove.
    /// </summary>
    private LandingFeedController ChatOfTwo(out OtherReader bea)
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        bea = Other("Béa");
        bea.Join(clan);
        return OpenChat();
    }

    /// <summary>
    /// Donations for the tests, in which each resource is found and available, so Giving alone
    /// decides whether a request can be given to.
    /// </summary>
    private sealed class Donations : IResourceDonations
    {
        /// <summary>
        /// CanDonate reads this on each call, so a test can change it while a view is alive and the
        /// change counts the next time the view asks.
        /// </summary>
        public bool Giving { get; set; }

        public GameResource? Find(int resourceType, long resourceId) => new(resourceType, resourceId, new("clans/resources/tickets"), "TICKETS");

        public bool CanDonate(string requestId) => Giving;

        public bool IsAvailableResource(int resourceType, long resourceId) => true;

        public double GiveAmount(ClanChatFeedInfo info) => 2;

        /// <summary>
        /// Fails at once with -1 and no message, and calls neither onSuccess nor onReward, so no
        /// donation is ever completed through it.
        /// </summary>
        public void Give(ClanChatFeedItem request, Block<ResourceTransition> onSuccess, FailBlock onFail, Block<double> onReward) => onFail(-1, null);
    }
}
