/*
 * Plays the clan chat on the landing as Anna, with other readers writing to the same test server,
 * and checks both what she sees and what her game sends. Many tests begin with AnnasClanWithBea,
 * open the chat, act by taps, keys and drags, let time run and then compare rows, message views
 * and recorded requests. MenuOn and BarMenu open a context menu, read its entries and leave it
 * open for the next tap. Server.Intercept and Lag.Network make chosen requests fail or stall. Rows
 * and drawn messages come newest first, so index 0 is the bottom of the chat.
 */
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Fragments.Profile;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.ViewModel.ContextMenu;
using System.Text.Json.Nodes;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>The clan chat on the landing, with the device's player and a second reader in one clan on the real server.</summary>
public sealed class ClanChatTests : ClansStage
{
    // A founder's first badge would be the first entry of every clan here: these timelines start empty.
    public ClanChatTests() => ExtraSettings = """{ "clans": { "enabled": true, "modules": { "userBadgesModuleEnable": false } } }""";

    /// <summary>
    /// One input field goes through sending with Enter, sending with the button, a blank text and
    /// Escape. Each block starts from the field as the block before it left it, so their order
    /// matters.
    /// </summary>
    [Fact]
    public void A_first_text_lands_at_the_bottom_as_the_players_own_and_a_quick_run_shares_one_header()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        Assert.True(chat.Parts.EmptyFeedCap.IsActiveInScene);
        Shot("clans_chat_empty");

        Tap("writeMessageButton");
        Type("hello");
        Press(Key.Enter);
        Run(2);
        var hello = Assert.Single(chat.ShowedMessages.OfType<TextMessage>());
        Assert.Equal(("hello", true), (hello.FeedItem!.Info.Message, hello.IsPlayerMessage));
        // A view with a PlayerMessageMark must have it showing. One without a mark passes if it
        // has a Side instead.
        Assert.True(hello.PlayerMessageMark?.IsActiveInScene ?? hello.Side is not null);

        // Enter keeps the field, empty and listening, and the next words go into it.
        var field = chat.ChatingControl!.Parts.MessageInputField;
        Assert.Equal((true, true, ""), (chat.ChatingControl.IsWriting, field.IsFocused, field.Text));
        foreach (var text in (string[])["the lamp is lit", "who has the map?", "see you at dusk"])
        {
            Type(text);
            Press(Key.Enter);
            Run(1);
        }

        var run = chat.ShowedMessages.OfType<TextMessage>().ToList();
        Assert.Equal(4, run.Count);
        // The newest comes first, so the one header belongs to "hello", the oldest of the four.
        // The three texts sent within seconds after it join its group and go without.
        Assert.Equal([false, false, false, true], run.Select(view => view.IsGroupHead));
        Shot("clans_chat_own_run");

        // The send button sends as Enter does, and the field stays for the next words.
        Type("one more");
        Tap("sendButton");
        Run(1);
        Assert.Equal("one more", chat.ShowedMessages.OfType<TextMessage>().First().FeedItem!.Info.Message);
        Assert.Equal((true, true, ""), (chat.ChatingControl.IsWriting, field.IsFocused, field.Text));

        // A blank text sends nothing and closes the field.
        Server.TakeRequests("/");
        Type("   ");
        Press(Key.Enter);
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/clan-user/send-message"));
        Assert.False(chat.ChatingControl.IsWriting);

        // The blank draft stayed, and the words go after it.
        Tap("writeMessageButton");
        Type("a thought for later");
        Press(Key.Escape);
        Run(0.5);
        Assert.False(chat.ChatingControl.IsWriting);
        // The three spaces typed earlier are still in front of the new words. Escape closes the
        // field and keeps them all as a draft, without sending.
        Assert.Contains("   a thought for later", Texts);
        Assert.Empty(Server.TakeRequests("/clans/clan-user/send-message"));
    }

    /// <summary>
    /// A refusal comes in two shapes: error code 14, or code 0 with sent_successful false. Looking
    /// at the code alone would take the second for a success and lose the draft.
    /// </summary>
    [Theory]
    [InlineData("""{"error_code":14,"error_message":"Too many messages at once; wait a few seconds."}""")]
    [InlineData("""{"error_code":0,"response":{"sent_successful":false}}""")]
    public void A_refused_message_keeps_its_draft_and_sent_again_is_the_same_message(string refusal)
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        Server.TakeRequests("/");
        // The intercept answers in the server's place, so nothing is stored at the first attempt
        // and the message found at the end comes from the second.
        Server.Intercept = request => request.Path == "/clans/clan-user/send-message" ? Reply.Json(JsonNode.Parse(refusal)!) : null;

        Tap("writeMessageButton");
        Type("hello");
        Press(Key.Enter);
        Run(2);
        Assert.Empty(chat.ShowedMessages.OfType<TextMessage>());
        Assert.Contains("hello", Texts);
        Assert.Contains("The message was not sent. Try again in a moment.", Texts);
        var refused = Assert.Single(Server.TakeRequests("/clans/clan-user/send-message"));

        // Sent again as it stands, it carries the same id, which the server stores once should the first have reached it.
        Server.Intercept = null;
        // Nothing is typed here, because the refused text is still in the field. An equal
        // message_id therefore shows that the id stays with the draft and is not made anew for
        // each attempt.
        Tap("writeMessageButton");
        Press(Key.Enter);
        Run(2);
        var sent = Assert.Single(Server.TakeRequests("/clans/clan-user/send-message"));
        Assert.Equal((refused["message"], refused["message_id"]), (sent["message"], sent["message_id"]));
        // Two missing ids would also compare as equal, so the id has to be there as well.
        Assert.False(string.IsNullOrEmpty(sent["message_id"]));
        Assert.Equal("hello", Assert.Single(chat.ShowedMessages.OfType<TextMessage>()).FeedItem!.Info.Message);
        Assert.DoesNotContain("hello", chat.ChatingControl!.Parts.MessageInputField.Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void A_text_sent_while_the_server_cannot_be_reached_leaves_the_chat_shown_with_its_draft_and_goes_when_tried_again(string code)
    {
        // The language is set before Launch, so that the game starts in it, and the warning looked
        // for below is read in the same language.
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        var landing = Scenes.Find<LandingClanPanel>()!;
        var warning = GameCore.VLGC.Features.Localization().Get("CLANS_NOTIF_ERROR_SEND_MESSAGE");

        // Holds back requests with /clans/ in their address for longer than the send will wait,
        // and leaves the rest at 0, so only the clans seem out of reach.
        Lag.Network = address => address.Contains("/clans/", StringComparison.Ordinal) ? 1_000 : 0;
        Tap("writeMessageButton");
        Type("Allô ?");
        Press(Key.Enter);

        // The text shows at once, as the player's own, while it is on its way; refused, it leaves the chat for the field.
        Run(0.5);
        // Row 0 is the newest. It is an echo that the game adds before any answer has come, which
        // IsSending marks.
        var echo = chat.List.Rows[0];
        Assert.Equal(("Allô ?", true, true), (Message(echo), echo.IsSending, echo.IsPlayerMessage));
        RunUntil(() => Texts.Contains(warning), 120);
        Run(0.5);
        // Dividers are left out, so this says that no message is left in the list. The clan had no
        // others, which means the echo was taken away and not merely marked as failed.
        Assert.DoesNotContain(chat.List.Rows, row => !row.IsDivider);
        Shot($"clans_chat_send_offline_{code}");
        // While the server is out of reach the chat shows its stale sign and stays on screen; the
        // landing's own error panel must not take its place.
        RunUntil(() => chat.StaleSign!.IsActiveInScene, 30);
        Run(1);
        Assert.True(chat.Object.IsActiveInScene);
        Assert.False(landing.Error.Object.IsActiveInScene);
        Assert.False(chat.ChatingControl!.IsWriting);
        Assert.Equal("Allô ?", chat.ChatingControl.Parts.MessageInputField.Text);

        Lag.Network = null;
        Tap("writeMessageButton");
        Press(Key.Enter);
        Run(2);
        Assert.Equal("Allô ?", Assert.Single(chat.ShowedMessages.OfType<TextMessage>()).FeedItem!.Info.Message);
        Assert.Equal("", chat.ChatingControl.Parts.MessageInputField.Text);
        Assert.False(landing.Error.Object.IsActiveInScene);
    }

    [Fact]
    public void A_pull_marks_what_came_since_and_scrolling_up_pages_back_to_the_first_entry_without_a_jump()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var (bea, cem) = (Other("Béa"), Other("Cem"));
        bea.Join(clan);
        cem.Join(clan);
        for (var line = 1; line <= 43; line++)
        {
            (line % 2 == 0 ? bea : cem).Say($"line {line}");
            Server.Clock.Advance(TimeSpan.FromSeconds(400));
        }

        // Away long enough for the game to ask for the time again, which its requests sign.
        Minimise(120);
        var chat = OpenChat();
        // There are 45 entries by now, two joins and 43 lines, and the first load brings 20 of
        // them, which leaves older pages to scroll back to.
        Assert.Equal(20, chat.List.Rows.Count);
        bea.Say("are you there?");
        bea.Say("the tide is turning");
        Drag(new(180, 450), new(180, 250));
        Run(2);
        // Read from the bottom up: the two new texts, the divider, then the last line from before.
        // The divider has no item, so Message gives null for it.
        Assert.Equal(["the tide is turning", "are you there?", null, "line 43"], chat.List.Rows.Take(4).Select(row => Message(row)));
        Shot("clans_chat_divider");

        // Each page older goes on top, and what the player sees stays where it is while it arrives.
        Input.PointerMove(ToScreen(new(180, 300)));
        // The loop stops after five pages at most. A feed that never reports its end then fails
        // the assertion after the loop instead of running on for ever.
        for (var pages = 0; !chat.PagesEnded && pages < 5; pages++)
        {
            // Turns the wheel until the view is close to the top or a page is already on its way,
            // whichever comes first.
            RunUntil(() =>
            {
                Input.Wheel(new Vector2(0, 2));
                return chat.FeedScroll.NormalizedPosition.Y > 0.8f || chat.OnPageLoading;
            });
            Run(0.5);
            // If the wheel stopped short of the place where a load starts, the view is put at the
            // very top and given one frame to begin it.
            if (!chat.OnPageLoading)
            {
                chat.FeedScroll.NormalizedPosition = new Vector2(0, 1);
                Frame();
            }

            Assert.True(chat.OnPageLoading);
            // Takes a row that has a view before the page arrives and notes its height and the
            // number of rows. Once the page is in, that same row must stand within 0.5 of where it
            // was.
            var row = chat.List.BoundRows.Last(row => row.View is not null);
            var (y, rows) = (row.View!.Object.WorldRect.Y, chat.List.Rows.Count);
            RunUntil(() => !chat.OnPageLoading);
            Run(0.5);
            // A load that adds no rows is allowed only when it is the one that finds the end.
            Assert.True(chat.PagesEnded || chat.List.Rows.Count > rows);
            Assert.Equal(y, row.View!.Object.WorldRect.Y, 0.5f);
        }

        Assert.True(chat.PagesEnded);
        var ids = chat.List.Rows.Where(row => !row.IsDivider).Select(row => row.Item!.Id).ToList();
        // Two joins, 43 lines and the two late texts make 47. The checks for repeats and for
        // falling ids then show that the pages neither overlap nor come out of order.
        Assert.Equal(47, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(ids.OrderDescending(), ids);
        Server.TakeRequests("/");
        Input.Wheel(new Vector2(0, 3));
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/clan/get-timeline"));
    }

    [Fact]
    public void What_another_writes_arrives_while_the_chat_is_watched_and_a_reader_scrolled_back_keeps_his_place()
    {
        var bea = AnnasClanWithBea(out _);
        for (var line = 1; line <= 30; line++)
        {
            bea.Say($"line {line}");
            Server.Clock.Advance(TimeSpan.FromSeconds(400));
        }

        // Away long enough for the game to ask for the time again, which its requests sign.
        Minimise(120);
        var chat = OpenChat();
        bea.Say("are you there?");
        Drag(new(180, 450), new(180, 250));
        Run(2);
        Assert.Equal(["are you there?", null, "line 30"], chat.List.Rows.Take(3).Select(row => Message(row)));
        Server.TakeRequests("/");

        // The divider marks what was new when the reader came, and stays there as more arrives below.
        bea.Say("who has the lamp?");
        // One second more than the watch's interval leaves time for a round of it, so the text has
        // to arrive without a pull.
        Run(ClanWatch.Interval + 1);
        Assert.Equal(["who has the lamp?", "are you there?", null, "line 30"], chat.List.Rows.Take(4).Select(row => Message(row)));
        // Zero is the resting place at the bottom. The reader was there, so the chat goes along
        // with the new text.
        Assert.Equal(0f, chat.FeedScroll.Content.AnchoredPosition.Y);
        Assert.Single(TakeRequests("/clans/clan/get-timeline"));
        Shot("clans_chat_arrived");

        // Back among the older lines, nothing moves when more arrives below, and the way back down shows.
        Input.PointerMove(ToScreen(new(180, 300)));
        // Scrolling back makes the content's Y negative. Past -400 the reader is well away from
        // the bottom and the chat must no longer follow.
        RunUntil(() =>
        {
            Input.Wheel(new Vector2(0, 1));
            return chat.FeedScroll.Content.AnchoredPosition.Y < -400;
        });
        Run(1);
        // The row chosen as a fixed point must have an item, so that it is a message and not the
        // divider.
        var row = chat.List.BoundRows.First(row => row.View is not null && row.Item is not null);
        var y = row.View!.Object.WorldRect.Y;
        Server.TakeRequests("/");
        bea.Say("the tide is turning");
        Run(ClanWatch.Interval + 1);
        Assert.Equal(["the tide is turning", "who has the lamp?", "are you there?", null, "line 30"], chat.List.Rows.Take(5).Select(row => Message(row)));
        Assert.Equal(y, row.View!.Object.WorldRect.Y, 0.5f);
        Assert.True(chat.ScrollToBottomButton!.Object.IsActiveInScene);
        Assert.Single(TakeRequests("/clans/clan/get-timeline"));

        // At rest the chat asks the watch's one cheap question every few seconds, and no page; answers that change nothing wake no
        // one, and the first that brings a line does.
        var wakes = 0;
        // The count is raised with Interlocked so that it stays right should the event come from a
        // thread other than the test's.
        void Woken() => Interlocked.Increment(ref wakes);
        GameLoop.PostedFromOutside += Woken;
        try
        {
            Run(10);
            var asked = TakeRequests("/clans/clan-user/news").Count;
            // A range is needed rather than one number, because the ten seconds may begin at any
            // point within the watch's interval.
            Assert.InRange(asked, 4, 6);
            Assert.Empty(TakeRequests("/clans/clan/get-timeline"));
            Assert.Equal(0, wakes);
            bea.Say("the boats are in");
            Run(ClanWatch.Interval + 1);
            Assert.Equal("the boats are in", Message(chat.List.Rows[0]));
            // At least one wake shows that the line got through, and the limit of 3 keeps a single
            // line from waking the loop over and over.
            Assert.InRange(wakes, 1, 3);
        }
        finally
        {
            // The handler is taken off even when an assertion above fails, so it does not go on
            // counting after the test.
            GameLoop.PostedFromOutside -= Woken;
        }

        // Right after the reader wrote, what arrives goes below her text with no divider: she has seen all above it.
        chat.SendMessageRequest(new Model.Chat.ChatMessage("I am here"));
        Run(2);
        bea.Say("good, I was waiting");
        Run(ClanWatch.Interval + 1);
        Assert.Equal(["good, I was waiting", "I am here"], chat.List.Rows.Take(2).Select(row => Message(row)));
        // This covers the whole list, so the divider from the earlier visit must be gone too, not
        // only be missing below her own text.
        Assert.DoesNotContain(chat.List.Rows, row => row.IsDivider);
        Shot("clans_chat_arrived_after_writing");

        // Closed, the clans ask nothing more.
        Back();
        Run(1);
        Server.TakeRequests("/");
        Run(10);
        Assert.Empty(TakeRequests("/clans/clan-user/news"));
    }

    [Fact]
    public void An_administrators_menu_on_a_members_text_answers_her_by_name_and_promotes_her()
    {
        var bea = AnnasClanWithBea(out var clan);
        bea.Say("is anyone reading tonight?");
        var chat = OpenChat();

        Server.TakeRequests("/");
        // The first entry is the menu's header with the writer's name; the others are the
        // translated commands that an administrator has over a plain member.
        Assert.Equal(["Béa", "Profile", "Reply", "Make moderator", "Remove from clan", "Pin"], MenuOn(chat, "is anyone reading tonight?"));
        Shot("clans_chat_menu");
        Tap("Reply");
        Run(0.5);
        Assert.Equal("Béa, ", chat.ChatingControl!.Parts.MessageInputField.Text);
        Type("I am, by the stove");
        Press(Key.Enter);
        var sent = Assert.Single(TakeRequests("/clans/clan-user/send-message"));
        // The name is part of the text, while the id travels apart from it in mentioned_player, so
        // both must be right for the answer to reach Béa.
        Assert.Equal(("Béa, I am, by the stove", bea.Id), (sent.Fields["message"], sent.Fields["mentioned_player"]));

        Run(1);
        // The list is not needed here; the call is made to open the menu again after Reply was
        // chosen from the last one.
        MenuOn(chat, "is anyone reading tonight?");
        Tap("Make moderator");
        Run(2);
        Assert.Equal(ClanRole.Moderator, State.Clan!.GetUserClanRole(bea.Id));
        var promoted = chat.ShowedMessages.OfType<UserPromotedMessage>().Single();
        Assert.Equal(("Béa", "Anna"), (promoted.UserName.Text, promoted.ModeratorName.Text));
        // This text was drawn before the promotion, so the orange name and the moderator's rank
        // show that a view already in the chat is painted anew.
        var text = chat.ShowedMessages.OfType<TextMessage>().Single(view => view.FeedItem!.PlayerId == bea.Id);
        Assert.Equal(Color.Hex(0xE6884B), text.NicknameText.Color);
        // An icon that is not active counts as no rank, so its address is compared only while it
        // shows.
        Assert.Equal("clans/ranks/moderator", text.RoleViewData!.RoleIcon is { Object.Active: true } rank ? rank.Address : null);
        Shot("clans_chat_promoted");
    }

    /// <summary>
    /// The administrator's name is gold with her rank, a moderator's orange with his, a member's as the template has it; a view given
    /// another sender's entry drops the last sender's look before anything is asked.
    /// </summary>
    [Fact]
    public void Each_senders_name_takes_the_colour_and_rank_of_the_senders_role_and_a_reused_view_drops_them_at_once()
    {
        Launch("""{ "init_crystals": 60 }""");
        var (bea, carl, dora) = (Other("Béa"), Other("Carl"), Other("Dora"));
        // Béa founds this clan and Anna merely joins it, so the administrator, the moderator and
        // the member whose looks are compared are all other readers.
        var clan = bea.Found("Lantern Keepers");
        RegisterAndOpenClans("Anna");
        ClansWorld.Join(clan);
        carl.Join(clan);
        dora.Join(clan);
        // The promotion goes to the server in Béa's name before the chat is opened, so Carl's role
        // is already set at the first load.
        bea.Act("promote", carl.Id, clan);
        foreach (var (reader, words) in (ValueTuple<OtherReader, string>[])[(bea, "welcome all"), (carl, "tea is ready"), (dora, "I am new here")])
            reader.Say(words);
        var chat = OpenChat();
        Run(1);

        // Finds a reader's text by its sender, which works because each of them wrote exactly one;
        // Single would throw on a second.
        TextMessage Of(OtherReader reader) => chat.ShowedMessages.OfType<TextMessage>().Single(view => view.FeedItem!.PlayerId == reader.Id);
        static (Color, string?) Look(TextMessage view) =>
            (view.NicknameText.Color, view.RoleViewData!.RoleIcon is { Object.Active: true } rank ? rank.Address : null);
        // Dora's look serves as the measure for a plain member: no rank, and a colour that is not
        // spelled out here but must differ from the administrator's gold.
        var member = Look(Of(dora));
        Assert.Null(member.Item2);
        Assert.Equal((Color.Hex(0xEEC423), "clans/ranks/administrator"), Look(Of(bea)));
        Assert.Equal((Color.Hex(0xE6884B), "clans/ranks/moderator"), Look(Of(carl)));
        Assert.NotEqual(Color.Hex(0xEEC423), member.Item1);

        var reused = Of(bea);
        // Béa's view is given Dora's entry and compared with no time in between, so the gold has
        // to go within SetData itself. The second look, a second later, catches a late answer
        // about Béa that would paint it back.
        reused.SetData(Of(dora).FeedItem, isGroupHead: true, isPlayerMessage: false);
        Assert.Equal(member, Look(reused));
        Run(1);
        Assert.Equal(member, Look(reused));
    }

    /// <summary>A tap on another's name in a staff card opens the menu about her; one's own name opens one's profile, with no menu.</summary>
    [Fact]
    public void A_tap_on_a_name_in_a_staff_card_opens_the_menu_about_another_and_ones_own_profile_and_both_are_counted()
    {
        var bea = AnnasClanWithBea(out _);
        ClansWorld.Succeed((done, fail) => Core.PromotePlayer(bea.Id, done, fail));
        var chat = OpenChat();
        var context = Scenes.Find<LandingClanPanel>()!.Views.ContextController;
        // The one card carries both names needed here: Béa as the one promoted and Anna, the
        // player herself, as the moderator who did it.
        var promoted = chat.ShowedMessages.OfType<UserPromotedMessage>().Single();

        Tap(promoted.UserName.Object);
        Run(0.5);
        Assert.Equal("Béa", context.MenuController.ProfileItem.Object.GetInChildren<Label>().First().Text);
        // The menu is closed before the second tap, so that IsOpen afterwards speaks for that tap
        // alone.
        context.Close();
        Run(0.5);

        Tap(promoted.ModeratorName.Object);
        RunUntil(() => Scenes.Find<ProfileFragment>() is not null);
        Assert.False(context.IsOpen);
        // The menu and the profile are reached in different ways, yet each tap must leave its own
        // event, with the kind of card in it.
        Assert.Equal(["UserPromoted", "UserPromoted"],
            ChatStage.Events("tap_on_nick").Select(details => details["parameters"]["message_type"].AsString));
    }

    [Fact]
    public void A_long_pinned_text_is_cut_short_until_expanded_and_staff_unpin_it_from_its_bar()
    {
        const string Long = "Tonight we read the third chapter together by the old mill; bring a lantern, a blanket and the questions you could not answer alone last week.";
        var bea = AnnasClanWithBea(out var clan);
        bea.Say(Long);
        var chat = OpenChat();
        MenuOn(chat, Long);
        Tap("Pin");
        Run(2);

        var bar = chat.Parts.FixedMessageBarController;
        var label = bar.Object.GetInChildren<Label>().Single(text => text.Object.Name == "pinnedText");
        Assert.True(bar.Showed);
        // The cut text is MaxSymbols long with its dots, which take three places. With a limit of
        // 80, for example, the first 77 symbols would be kept.
        Assert.Equal(Long[..(bar.MaxSymbols - 3)] + "...", label.Text);
        Shot("clans_chat_pinned");

        // "Read in full" is offered only while the text is cut short. Once it is expanded, the
        // same menu holds nothing but Unpin.
        Assert.Equal(["Unpin", "Read in full"], BarMenu(bar));
        Tap("Read in full");
        Run(1);
        Assert.Equal((Long, true), (label.Text, bar.Expanded));
        Shot("clans_chat_pinned_open");
        Assert.Equal(["Unpin"], BarMenu(bar));
        Tap("Unpin");
        Run(2);
        Assert.False(bar.Showed);
        Assert.Null(chat.CurrentPinnedMessage);
    }

    [Fact]
    public void The_closed_pinned_bar_is_as_tall_as_its_text_up_to_two_lines_with_one_line_centred_on_the_pin()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        var mira = Other("Mira");
        var clan = mira.Found("Night Owls");
        Outcome((done, fail) => Core.JoinClan(new Clan(clan), done, fail));
        mira.Say("Tea at eight");
        // Entry 0 is the newest, and Anna joined before Mira spoke, so this is the id of Mira's
        // text and not of the join.
        mira.Pin(clan, (long)mira.Timeline(clan)[0]!["id"]!);
        var chat = OpenChat();
        var bar = chat.Parts.FixedMessageBarController;
        var text = bar.Object.GetInChildren<Label>().Single(label => label.Object.Name == "pinnedText").Object;
        var pin = bar.Object.Children[0];
        Run(1);
        Assert.True(bar.Showed);
        Assert.Equal(pin.WorldRect.Center.Y, text.WorldRect.Center.Y, 1);
        var oneLine = text.Parent!.Size.Y;
        Shot("clans_chat_pinned_short");

        // The longer text is given straight to the bar, with no new pin on the server, since only
        // its height is in question.
        bar.SetData("Reading club rules: one chapter a week and no spoilers before Sunday, whoever finishes first makes the tea.");
        Run(1);
        // Two lines must be at least 1.8 times as tall as one and at most 36. A single line of 18,
        // for example, would allow 32.4 to 36.
        Assert.InRange(text.Parent!.Size.Y, oneLine * 1.8f, 36);
    }

    [Fact]
    public void A_member_expands_the_pinned_text_with_a_tap_and_a_removed_member_is_shown_out_of_the_clan_without_a_warning()
    {
        const string Long = "Reading club rules: one chapter a week, no spoilers before Sunday, and whoever finishes first makes the tea for everybody else in the clan.";
        Launch();
        RegisterAndOpenClans("Anna");
        var mira = Other("Mira");
        var clan = mira.Found("Night Owls");
        Outcome((done, fail) => Core.JoinClan(new Clan(clan), done, fail));
        mira.Say(Long);
        mira.Pin(clan, (long)mira.Timeline(clan)[0]!["id"]!);
        var chat = OpenChat();
        var bar = chat.Parts.FixedMessageBarController;
        Assert.True(bar.Showed);

        // Mira founded the clan, so Anna is a plain member with nothing to choose from: her tap
        // expands the text at once, where a tap by staff opens a menu.
        Tap(bar.Object);
        Run(1);
        Assert.False(Scenes.Find<LandingClanPanel>()!.Views.ContextController.IsOpen);
        Assert.True(bar.Expanded);

        // The kick reaches the server while Anna's chat is still open. The text she sends next
        // must lead to the panel for removed members, not to the general warning about a failed
        // send.
        mira.Act("kick", Controller.PlayerId, clan);
        Tap("writeMessageButton");
        Type("anyone?");
        Press(Key.Enter);
        Run(3);
        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.NoClan.Panels.KickedPanel.IsActiveInScene);
        Assert.False(chat.Object.IsActiveInScene);
        Assert.DoesNotContain(Texts, text => text == GameCore.VLGC.Features.Localization().Get("CLANS_NOTIF_ERROR_SEND_MESSAGE"));
        Shot("clans_chat_kicked");
    }

    [Fact]
    public void An_administrator_removes_a_member_from_her_menu_and_the_chat_says_so()
    {
        var bea = AnnasClanWithBea(out var clan);
        bea.Say("I will not read that book");
        var chat = OpenChat();
        MenuOn(chat, "I will not read that book");
        Tap("Remove from clan");
        Run(1);
        // The name must stand inside a longer text. A label that reads just "Béa", such as the
        // nickname above her message, does not count as the question.
        Assert.Contains(Texts, text => text.Contains("Béa", StringComparison.Ordinal) && text != "Béa");
        Tap("okButton");
        Run(2);
        var kicked = chat.ShowedMessages.OfType<UserKickedMessage>().Single();
        // The card counts as the player's own because Anna did the removing; it belongs to the
        // moderator who acted, not to the member who left.
        Assert.Equal(("Béa", "Anna", true), (kicked.UserName.Text, kicked.ModeratorName.Text, kicked.IsPlayerMessage));
    }

    [Fact]
    public void Hiding_a_kind_that_the_server_filters_reloads_the_chat_without_it_and_the_choice_outlives_a_restart()
    {
        var bea = AnnasClanWithBea(out var clan);
        bea.Say("hello all");
        var chat = OpenChat();
        // Béa's joining gives exactly one card of the kind to be hidden, so its absence later can
        // only be the filter's doing.
        Assert.Single(chat.ShowedMessages.OfType<JoinConfirmedMessage>());

        Tap("filterButton");
        Run(0.5);
        Shot("clans_chat_filters");
        Server.TakeRequests("/");
        Tap("Newcomers");
        Run(2);
        // Too few entries are left for a screen, so the next page comes too, under the same filter.
        Assert.All(Server.TakeRequests("/clans/clan/get-timeline"),
            asked => Assert.Equal(("304", "0"), (asked.Fields["filter[0][type]"], asked.Fields["filter[0][state]"])));
        Assert.Empty(chat.ShowedMessages.OfType<JoinConfirmedMessage>());
        Assert.Single(chat.ShowedMessages.OfType<TextMessage>());

        Restart();
        RunUntil(() => State.Initialized);
        Screens.OpenClans();
        Run(1.5);
        // The chat is fetched again after the restart, because the earlier controller belongs to
        // the game that was ended.
        chat = OpenChat();
        Assert.Empty(chat.ShowedMessages.OfType<JoinConfirmedMessage>());
        Assert.Single(chat.ShowedMessages.OfType<TextMessage>());
    }

    [Fact]
    public void A_filter_whose_reload_failed_is_tried_again_when_the_next_text_arrives_rather_than_the_text_joining_the_old_rows()
    {
        var bea = AnnasClanWithBea(out _);
        bea.Say("hello all");
        var chat = OpenChat();
        Assert.Single(chat.ShowedMessages.OfType<JoinConfirmedMessage>());

        // Only the timeline fails, so the choice of filter is made while its reload is not, and
        // the join card stays among the old rows.
        Server.Intercept = request => request.Path == "/clans/clan/get-timeline" ? Reply.Error(500, "Busy.") : null;
        Tap("filterButton");
        Run(0.5);
        Tap("Newcomers");
        Run(1);
        Assert.Single(chat.ShowedMessages.OfType<JoinConfirmedMessage>());

        Server.Intercept = null;
        bea.Say("the kettle is on");
        Run(ClanWatch.Interval + 1);
        // Both checks are needed: the missing join card shows that the filter has taken hold, and
        // the new text on top shows that the fresh load brought it.
        Assert.Empty(chat.ShowedMessages.OfType<JoinConfirmedMessage>());
        Assert.Equal("the kettle is on", chat.ShowedMessages.OfType<TextMessage>().First().FeedItem!.Info.Message);
    }

    /// <summary>
    /// Taps the pinned bar and returns the translated entries of the menu, without the header. A
    /// menu left open by an earlier call is closed first, so that the tap lands on the bar and the
    /// entries read are the new ones.
    /// </summary>
    private static List<string> BarMenu(PinnedMessageBarController bar)
    {
        var context = Scenes.Find<LandingClanPanel>()!.Views.ContextController;
        if (context.IsOpen)
        {
            context.Close();
            Run(0.5);
        }

        Tap(bar.Object);
        Run(0.5);
        return [.. context.MenuController.Menu!.Items.OfType<IconTextMenuItem>().Select(item => GameCore.VLGC.Features.Localization().Get(item.Text))];
    }

    /// <summary>The error code, or 0 for success.</summary>
    private static long Outcome(Action<Block, FailBlock> operation)
    {
        // Null means that no answer has come yet; 0 could not say so, because it is the code for
        // success. Either callback sets the value and so ends the wait.
        long? code = null;
        operation(() => code = 0, (error, _) => code = error);
        RunUntil(() => code is not null);
        return code!.Value;
    }

    /// <summary>The device's player, Anna, founds a public clan, and Béa, a second reader, joins it.</summary>
    /// <summary>A kick that the server refuses warns the moderator, naming the clan's limit of kicks only when that is why, and the loader goes.</summary>
    [Theory]
    [InlineData(9, "CLANS_NOTIF_ERROR_KICK_USER_LIMIT_REACHED", "CLANS_NOTIF_ERROR_KICK_USER")]
    [InlineData(5, "CLANS_NOTIF_ERROR_KICK_USER", "CLANS_NOTIF_ERROR_KICK_USER_LIMIT_REACHED")]
    public void A_refused_kick_names_the_clans_kick_limit_only_when_that_was_the_reason(int code, string shown, string notShown)
    {
        var bea = AnnasClanWithBea(out _);
        var chat = OpenChat();
        // Both cases carry the same message, so the code alone can tell them apart: 9 has to name
        // the limit of kicks, and 5 must give the general warning.
        Server.Intercept = request => request.Path == "/clans/clan-user/kick-user" ? Reply.Error(code, "refused") : null;

        chat.CommandHandler!.KickPlayerFromContextMenu(bea.Id);
        Run(1);
        // The confirming button is found by its label, which is shown in capitals. The kick is
        // sent only after this tap, so the refusal cannot come earlier.
        Tap(Localized("CLANS_ALERT_KICK_USER_ACT").ToUpperInvariant());
        Run(1);

        Assert.Contains(Localized(shown), Texts);
        Assert.DoesNotContain(Localized(notShown), Texts);
        Assert.DoesNotContain(Scenes.FindAll<LoaderController>(), loader => loader.IsShown);
    }

    private static string Localized(string key) => GameCore.VLGC.Features.Localization().Get(key);

    /// <summary>
    /// Anna founds the clan and so is its administrator. The chat is left closed, which lets a test
    /// have Béa write first and find her texts in the first load.
    /// </summary>
    private OtherReader AnnasClanWithBea(out string clan)
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var bea = Other("Béa");
        bea.Join(clan);
        return bea;
    }

    /// <summary>Taps the bubble with this text and reads the menu that opens, header first; the menu stays open.</summary>
    private static List<string> MenuOn(LandingFeedController chat, string text)
    {
        var context = Scenes.Find<LandingClanPanel>()!.Views.ContextController;
        // The text must belong to exactly one drawn message, since Single throws on none or on
        // two. The tap goes to the label's parent, the bubble around it.
        var bubble = chat.ShowedMessages.OfType<TextMessage>().Single(view => view.MessageText!.Text == text).MessageText!.Object.Parent!;
        Tap(bubble);
        Run(0.5);
        // The header's name is read from its first label, as it is a nickname and not a key to
        // translate. An entry of any other kind becomes an empty string, so it still shows up when
        // the lists are compared.
        return [.. context.MenuController.Menu!.Items.Select(item => item switch
        {
            ProfileMenuItem => context.MenuController.ProfileItem.Object.GetInChildren<Label>().First().Text,
            IconTextMenuItem iconText => GameCore.VLGC.Features.Localization().Get(iconText.Text),
            _ => "",
        })];
    }

    /// <summary>
    /// Gives null for a divider, which has no item, and for an item of another type, so the tests
    /// can write a divider as null in a list of expected texts.
    /// </summary>
    private static string? Message(FeedRow<Model.Chat.ClanChatFeedItemType> row) => (row.Item as Model.Chat.ClanChatFeedItem)?.Info.Message;
}
