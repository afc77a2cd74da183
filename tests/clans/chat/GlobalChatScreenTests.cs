/*
 * Drives the world chat through launches, taps, keys and scripted server replies, then reads the
 * panel's views and the requests the server received. A test sets config files or extra settings
 * before Launch, registers a player, and opens the chat, marking the introduction as agreed first
 * where it would be in the way. Other readers post straight to the server, so their entries are
 * there when the panel loads. Time has two sides: Run plays the client's frames, and the server's
 * clock is moved separately, so a wait between posts has to pass on both. Server.Intercept
 * replaces chosen replies until it is set back to null.
 */
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Json;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>The world chat's panel, played with taps against the real server.</summary>
public sealed class GlobalChatScreenTests : ChatStage
{
    /// <summary>
    /// Looked up on every use, because tests close and reopen the chat and even restart the game; a
    /// kept reference could point to an earlier panel.
    /// </summary>
    private static GlobalChatPanel Panel => Scenes.Find<GlobalChatPanel>()!;

    private static GlobalChatChatingControl Input => Panel.Views.GlobalChatingControl;

    [Fact]
    public void The_introduction_comes_back_until_agreed_a_post_waits_out_the_interval_and_a_region_holds_only_its_country()
    {
        var parameters = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_params.json")));
        // Has to be in place before Launch. The 60 seconds are what the countdown further down
        // shows as 1:00.
        parameters["global_chat"]["send_message_interval"] = 60;
        Files["clans_params.json"] = parameters.ToString();
        Launch();
        RegisterAndOpenClans("Anna");
        OtherReader.Register(Server, "Ben", country: "gb").Post("gb", "Morning from London");
        OtherReader.Register(Server, "Chloé").Post("fr", "Bonsoir de Lyon");

        OpenGlobalChat();
        Assert.NotNull(Scenes.Find<GlobalChatIntroduceFragment>());
        // Escape and then the close button leave without agreeing, which is why the introduction
        // is expected again at the next opening.
        Press(Key.Escape);
        Run(1);
        Tap("closeButton");
        Run(1);
        OpenGlobalChat();
        Tap("agreeButton");
        Run(1);
        Assert.Null(Scenes.Find<GlobalChatIntroduceFragment>());
        // Newest first: Chloé posted after Ben. The world chat mixes the countries, while the
        // country button below leaves only the French post.
        Assert.Equal(["Bonsoir de Lyon", "Morning from London"], Posts());
        Shot("clans_world_chat");

        Tap("countryButton");
        Run(1.5);
        Assert.Equal(["Bonsoir de Lyon"], Posts());
        Assert.Contains(Text("GLOBAL_CHAT_HINT_REGION"), Texts);

        // The send button stays in reach while the player types, and Enter sends as it does.
        Tap("writeMessageButton");
        Type("Qui lit ce soir ?");
        Assert.True(Input.IsWriting && Tappable("submitButton"));
        Press(Key.Enter);
        // The countdown takes the send button's place once the post is accepted, so the test waits
        // for it instead of for a fixed time.
        RunUntil(() => Input.Global.TimerButton.Object.IsActiveInScene);
        Assert.Equal("1:00", Input.Global.TimerText.Text);
        Shot("clans_world_chat_wait");
        Run(1);
        Assert.Equal(["Qui lit ce soir ?", "Bonsoir de Lyon"], Posts());

        // The field stays for the next words; while the countdown runs, Enter keeps the draft, which outlasts the panel.
        Assert.True(Input.IsWriting);
        Type("Et demain ?");
        Press(Key.Enter);
        Run(1);
        // Enter during the countdown closes the bar and sends nothing: there are still the two
        // posts from before.
        Assert.Equal((false, 2), (Input.IsWriting, Posts().Count));
        Tap("closeButton");
        Run(1);
        OpenGlobalChat();
        Assert.Equal("Et demain ?", Input.CurrentText);
        // Run lets the client's countdown end, which brings the send button back. The server's
        // clock then moves 61 seconds, one more than the interval, so that the server's own check
        // lets the post through as well.
        Run(60);
        Assert.True(Input.Global.SubmitButton.Object.IsActiveInScene);
        Server.Clock.Advance(TimeSpan.FromSeconds(61));
        // Drops the requests recorded so far, so that the single send found below can only come
        // from this tap.
        Server.TakeRequests("/");
        Tap("submitButton");
        Run(1);
        Assert.Equal("Et demain ?", Assert.Single(Server.TakeRequests("/clans/chat/send"))["message"]);
        Assert.Equal("Et demain ?", Posts()[0]);

        // Once the countdown is over, the send button sends from the open field as Enter does, and the field stays.
        Run(60);
        Server.Clock.Advance(TimeSpan.FromSeconds(61));
        Tap("writeMessageButton");
        Type("À demain");
        Tap("submitButton");
        Run(1);
        Assert.Equal("À demain", Posts()[0]);
        Assert.True(Input.IsWriting && Input.Parts.MessageInputField.IsFocused);

        // Spaces alone are refused at once: the bar closes, and no hidden field goes on taking the keys.
        Run(60);
        Server.Clock.Advance(TimeSpan.FromSeconds(61));
        Server.TakeRequests("/");
        // Typed without tapping the write button first, since the field kept its focus after the
        // last post.
        Type("   ");
        Press(Key.Enter);
        Run(1);
        Assert.Equal((false, false), (Input.IsWriting, Input.Parts.MessageInputField.IsFocused));
        Assert.Empty(Server.TakeRequests("/clans/chat/send"));

        Tap("closeButton");
        Run(1);
        // The agreement has to outlast the process, not just the panel: after a restart the chat
        // opens without the introduction.
        Restart();
        Screens.OpenClans();
        Run(1.5);
        OpenGlobalChat();
        Assert.Null(Scenes.Find<GlobalChatIntroduceFragment>());
    }

    [Fact]
    public void An_advertisement_opens_its_clan_until_the_clan_is_disbanded_and_a_chat_that_fails_to_load_offers_to_try_again()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        // Marks the introduction as agreed so that it does not cover the feed.
        State.WorldChat!.SetIntroduced();
        var ben = OtherReader.Register(Server, "Ben");
        var owls = ben.Found("Night Owls", requirement: 30);
        ben.Advertise("fr", "Come and read with us");

        OpenGlobalChat();
        var advert = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalClanMessage>());
        // The clan asks for 30, so its card shows the requirement's graphics on the join button.
        Assert.Equal(("Night Owls", true), (advert.ClanView.Info!.ClanTitle, advert.ClanView.Cell.JoinButtonRequirementAmountGraphics.Active));
        Tap(advert.ClanView.Cell.JoinClanButton);
        Run(1.5);
        Assert.Equal(owls, Scenes.Find<ClanInfoFragment>()!.Clan!.Id);
        Press(Key.Escape);
        Run(1);

        // The clan goes while its card is still on screen. The 503 for every chat path then makes
        // the reload started by the country button fail, which brings up the error view.
        ben.Disband(owls);
        Server.Intercept = request => request.Path.StartsWith("/clans/chat/", StringComparison.Ordinal) ? Reply.Text("down", 503) : null;
        Tap("countryButton");
        Run(1.5);
        Assert.True(Panel.Views.Error.Showed);
        Assert.Contains(Text("CLANS_NOTIF_ERROR_LOAD_FEED"), Texts);
        Shot("clans_world_chat_error");

        Server.Intercept = null;
        Tap("repeatButton");
        Run(1.5);
        Assert.False(Panel.Views.Error.Showed);
        // The advertisement was sent to "fr", the region now shown, so it is missing because the
        // clan was disbanded and not because of the country filter.
        Assert.Empty(Panel.Feed.ShowedMessages.OfType<GlobalClanMessage>());
        Assert.True(Panel.Feed.Parts.EmptyFeedCap.IsActiveInScene);
    }

    [Fact]
    public void Pasted_tags_show_as_written_with_the_emoji_drawn_and_a_stale_state_refuses_a_post_aloud()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        State.WorldChat!.SetIntroduced();
        OpenGlobalChat();

        Tap("writeMessageButton");
        Application.Clipboard = "hi 😀 <color=red>x</color>";
        Press(Key.Paste);
        // Escape leaves the typing state but keeps the draft, which is then drawn in the preview
        // text with its tags escaped and its emoji as a picture.
        Press(Key.Escape);
        Run(0.5);
        var preview = Input.Global.MessageText;
        Assert.Contains("<lt>color=red>x<lt>/color>", preview.Text.Text, StringComparison.Ordinal);
        Assert.Single(preview.Emojis);
        Tap("submitButton");
        Run(1.5);
        var sent = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalMessage>());
        Assert.False(Panel.Feed.Parts.EmptyFeedCap.IsActiveInScene);
        // SourceText holds the words as typed, without the escaping needed for display. The
        // emoji's picture belongs at glyph 2, since the space after "hi" has no glyph.
        Assert.Equal("hi 😀 <color=red>x</color>", sent.MessageText.SourceText);
        Assert.Equal(sent.MessageText.Text.Glyphs[2].Center, Assert.Single(sent.MessageText.Emojis).Object.LocalPosition);
        Shot("clans_world_chat_own");

        // A stale state that cannot be checked again refuses a post aloud and sends nothing; once it can, the post goes.
        Run(31);
        Server.Clock.Advance(TimeSpan.FromSeconds(31));
        // Two replies work together here: the error on the send makes the client doubt its state,
        // and the 503 on the user's view keeps it from checking that state again.
        Server.Intercept = request => request.Path switch
        {
            "/clans/chat/send" => Reply.Error(9, "Not a member any more"),
            "/clans/clan-user/view" => Reply.Text("down", 503),
            _ => null,
        };
        Post("again");
        Assert.False(State.Validated);
        // The refused first try did reach the server, so it is cleared away before checking that
        // the second tap sends nothing.
        Server.TakeRequests("/");
        Tap("submitButton");
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/chat/send"));
        Assert.Contains(Text("CLANS_NOTIF_ERROR_SEND_MESSAGE"), Texts);
        Assert.False(Input.IsWriting);
        Server.Intercept = null;
        // No waiting is needed before this tap: the refused tries started no countdown, and the
        // draft is still there. The state is checked first, then the post goes.
        Tap("submitButton");
        Run(1.5);
        Assert.Equal("again", Posts()[0]);
    }

    [Fact]
    public void A_post_that_does_not_reach_the_server_keeps_its_words_for_the_next_try_and_is_stored_once()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        State.WorldChat!.SetIntroduced();
        OpenGlobalChat();

        // The reply comes from the intercept and not from the chat's own handler, so nothing is
        // stored; the feed must not keep a post that failed.
        Server.Intercept = request => request.Path == "/clans/chat/send" ? Reply.Text("down", 503) : null;
        Post("Anyone reading tonight?");
        Assert.Contains(Text("CLANS_NOTIF_ERROR_SEND_MESSAGE"), Texts);
        Assert.Equal("Anyone reading tonight?", Input.CurrentText);
        Assert.Empty(Posts());

        // The lost answer left the state stale: the next try checks it with the server, and goes.
        Server.Intercept = null;
        Tap("submitButton");
        Run(1.5);
        // The whole list is compared, so a second copy from the first try would fail here.
        Assert.Equal(["Anyone reading tonight?"], Posts());
        Assert.True(string.IsNullOrEmpty(Input.CurrentText));
    }

    [Fact]
    public void A_members_card_goes_with_an_empty_field_and_with_words_which_show_above_it()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        State.WorldChat!.SetIntroduced();
        OpenGlobalChat();

        // A member's post on its way wears her clan's crest, as the server's entry will.
        Lag.Network = address => address.Contains("/chat/send", StringComparison.Ordinal) ? 3 : 0;
        Post("Who reads tonight?");
        var echo = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalMessage>());
        Assert.True(Panel.Feed.List.Rows[0].IsSending);
        Assert.Equal((true, "Lantern Keepers", true), (echo.FeedItem!.UserInClan, echo.FeedItem.ClanTitle, echo.ClanIconHolder!.Active));
        Assert.Equal(State.Clan!.Id, echo.FeedItem.ClanId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Shot("clans_world_chat_post_on_its_way");
        Lag.Network = null;
        // The words are on screen from the start, so waiting for them alone would end at once; the
        // row must also have stopped sending.
        RunUntil(() => Posts() is ["Who reads tonight?"] && !Panel.Feed.List.Rows[0].IsSending, 5);
        Run(31);
        Server.Clock.Advance(TimeSpan.FromSeconds(31));
        Server.TakeRequests("/");

        Tap("clanSendToggle");
        Tap("submitButton");
        Run(1.5);
        // A card may go without words, unlike a plain post, and its message is sent as an empty
        // string. The bubble for the words is then hidden, not shown empty.
        Assert.Equal("", Assert.Single(Server.TakeRequests("/clans/chat/send-clan"))["message"]);
        var bare = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalClanMessage>());
        Assert.False(bare.WordsBubble!.Active);

        Run(31);
        Server.Clock.Advance(TimeSpan.FromSeconds(31));
        Tap("writeMessageButton");
        Type("We read on Sundays");
        // Tapped again for the second card, because the toggle does not stay on after a card has
        // been sent.
        Tap("clanSendToggle");
        Tap("submitButton");
        Run(1.5);
        Assert.Equal("We read on Sundays", Assert.Single(Server.TakeRequests("/clans/chat/send-clan"))["message"]);
        // There are two cards by now, and the first in the list is the newest.
        var worded = Panel.Feed.ShowedMessages.OfType<GlobalClanMessage>().First();
        Assert.Equal(("We read on Sundays", true), (worded.Words!.SourceText, worded.WordsBubble!.IsActiveInScene));
        Assert.Contains("We read on Sundays", Texts);

        // The words' bubble fits them, from the card's left edge, as a player's bubble does; it does not stretch across the chat.
        var (bubble, card) = (worded.WordsBubble.GetInChildren<Box>().First().Object.WorldRect, worded.ClanView.Object.WorldRect);
        Assert.Equal(card.X, bubble.X, 0.5f);
        // A bubble that fits these few words stays well under half the card's width; one stretched
        // across the chat would not.
        Assert.True(bubble.Width < card.Width / 2, $"the bubble is {bubble.Width} wide beside a card of {card.Width}");
        Shot("clans_world_chat_card_with_words");
    }

    [Fact]
    public void A_recycled_post_or_card_keeps_nothing_of_the_last_one_when_the_new_ones_sender_or_clan_does_not_load()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        State.WorldChat!.SetIntroduced();
        var ben = OtherReader.Register(Server, "Ben", country: "gb");
        var owls = ben.Found("Night Owls");
        ben.Post("gb", "Morning");
        Server.Clock.Advance(TimeSpan.FromSeconds(30));
        ben.Advertise("gb", "");
        OpenGlobalChat();
        var post = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalMessage>());
        var card = Assert.Single(Panel.Feed.ShowedMessages.OfType<GlobalClanMessage>());
        // Makes sure that the flag and the crest are shown to begin with; otherwise finding them
        // hidden later would prove nothing.
        Assert.True(post.CountryImage!.Object.Active && post.ClanIconHolder!.Active);

        // Nobody answers for the new sender or the new clan: what the views show must not be Ben's or his clan's.
        Server.Intercept = request => request.Path is "/game/player/getByIds" or "/clans/clan/view" ? Reply.Error(500, "busy") : null;
        // Hands new data to the views already on screen, as a recycling list does. Neither player
        // 424242 nor clan 77777 gets an answer, so no later reply can cover up what was left over.
        post.SetData(new Model.Timeline.Global.GlobalChatFeedItem(JsonData.Parse(
            """{ "id": 900, "player_id": "424242", "date": 1800014400, "type": 301, "message": { "message": "Hello" } }""")), true, false);
        card.SetData(new Model.Timeline.Global.GlobalChatFeedItem(JsonData.Parse(
            """{ "id": 901, "player_id": "424242", "date": 1800014400, "type": 302, "clan_id": 77777, "message": { "clan_id": 77777, "title": "Gone", "text": "" } }""")), true, false);
        Run(1.5);
        Assert.False(post.CountryImage.Object.Active || post.ClanIconHolder.Active);
        // The clan itself comes from a lookup, which failed, while Info is filled from the entry.
        // So the join button has nothing to open, and it must not open Ben's clan.
        Assert.Null(card.ClanView.Clan);
        Tap(card.ClanView.Cell.JoinClanButton);
        Run(1);
        Assert.Null(Scenes.Find<ClanInfoFragment>());
        Assert.NotEqual(owls, card.ClanView.Info!.ClanId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>As the game opens it: a landscape game shows the picture of its settings at its ratio, a portrait one none.</summary>
    [Theory]
    [InlineData("LandscapeLeft", "clans/crests/big/1")]
    [InlineData("Portrait", null)]
    public void The_world_chat_shows_a_landscape_games_background_at_its_ratio_and_a_portrait_game_none(string orientation, string? shown)
    {
        // Set before Launch. Both cases name the same picture and ratio, so only the orientation
        // decides whether the background has an address.
        ExtraSettings = $$"""
            { "screen": { "targetOrientation": "{{orientation}}" },
              "clans": { "enabled": true, "globalChat": { "landscapeBackground": "clans/crests/big/1", "aspectRatio": 1.75 } } }
            """;
        Launch();
        RegisterAndOpenClans("Anna");
        OpenGlobalChat();
        var background = Panel.Views.BackgroundImage!;
        Assert.Equal(shown, background.Address);
        if (shown is not null)
            Assert.Equal(1.75f, background.Object.Require<Engine.AspectFit>().Ratio);
    }

    [Fact]
    public void Escape_from_the_countrys_chat_goes_back_to_the_world_chat_it_was_opened_from_and_then_closes_it()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        State.WorldChat!.SetIntroduced();
        OtherReader.Register(Server, "Ben", country: "gb").Post("gb", "Morning from London");
        OtherReader.Register(Server, "Chloé").Post("fr", "Bonsoir de Lyon");
        OpenGlobalChat();
        Tap("countryButton");
        Run(1.5);
        Assert.Equal(["Bonsoir de Lyon"], Posts());

        // The first Escape only switches the country toggle off: the panel stays, and the feed and
        // the title go back to the world's. Only the second one closes the chat.
        Press(Key.Escape);
        Run(1.5);
        Assert.True(Panel.Object.IsActiveInScene);
        Assert.False(Panel.Views.CountryButtonController.CountryToggleValue);
        Assert.Equal(["Bonsoir de Lyon", "Morning from London"], Posts());
        Assert.Equal(Text("GLOBAL_CHAT_TITLE"), Panel.Views.TitleText!.Text);

        Press(Key.Escape);
        Run(1.5);
        // Holds both when the panel is gone and when it is still there but inactive.
        Assert.False(Scenes.Find<GlobalChatPanel>() is { Object.IsActiveInScene: true });
    }

    private static void OpenGlobalChat()
    {
        // The pause gives the panel time to load its feed; the tests read the posts right after
        // this call.
        Core.ShowGlobalChat();
        Run(1.5);
    }

    private static void Post(string text)
    {
        // The bar can still be open after an earlier post, so the write button is tapped only when
        // it is closed.
        if (!Input.IsWriting)
            Tap("writeMessageButton");
        Type(text);
        Press(Key.Enter);
        Run(1);
    }

    /// <summary>The texts of the posts shown, newest first.</summary>
    private static List<string?> Posts() => [.. Panel.Feed.ShowedMessages.OfType<GlobalMessage>().Select(message => message.FeedItem!.FeedInfo.Message)];

    private static string Text(string key) => VLGC.Features.Localization().Get(key);

    /// <summary>
    /// Takes a new survey of the screen on each call, so the answer is for the current frame; an
    /// object that is there but cannot be tapped does not count.
    /// </summary>
    private static bool Tappable(string name) => ScreenSurvey.Take().Any(seen => seen.Object.Name == name && seen.Tappable);
}
