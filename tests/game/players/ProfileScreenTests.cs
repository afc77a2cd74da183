/*
 * Drives the registration panel and the profile pages as a player would, then compares the screen
 * with the record held by the test server. Helpers open the registration, type into the focused
 * field, or launch with an already registered player. Failures are made by intercepting the
 * server's replies, and clearing the interceptor lets the same form try again. Crystals are
 * checked beside the profile, because an edit must be paid for only when the server accepts it.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.LuckyWheel;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Icons;
using Vorlane.GameServer;
using Vorlane.GameServer.Controllers.Fragments;
using Vorlane.GameServer.Controllers.Panels;
using Vorlane.Server;
using Vorlane.Server.Players;

namespace Vorlane.Game.Tests;

/// <summary>Registration and the profile pages, opened directly over the whole game.</summary>
public sealed class ProfileScreenTests : GameStage
{
    /// <summary>
    /// Counts successful registrations through the handler given in OpenRegistration, so a failed
    /// attempt must leave it unchanged.
    /// </summary>
    private int registrations;

    /// <summary>
    /// A fixed seed makes random choices repeat, which the exact avatar number expected below
    /// needs.
    /// </summary>
    public ProfileScreenTests() => Dice.Seed(1);

    private static ICoreScreensSystem Screens => VLGC.Features.Screens()!.CoreScreensSystem;

    private static PlayerCore Core => VLGC.Features.GameServer()!.PlayerCore;

    /// <summary>
    /// Reads the record from the server on each use, so the assertions see what was stored there
    /// and not what the client believes.
    /// </summary>
    private Player OnServer => Server.Operator.GetPlayer(Controller.PlayerId);

    [Fact]
    public void Registering_puts_the_chosen_profile_on_the_server_for_good()
    {
        // Set before the launch so that the form can propose Germany as the country.
        Device.Country = "DE";
        Launch();
        OpenRegistration();
        Shot("register_nickname");

        Enter("ab");
        Assert.Contains("Use at least 3 characters", Texts);
        Assert.False(Shows("saveButton"));
        Shot("register_short_nickname");

        // The refused field keeps the keyboard, so what is typed next mends the name.
        Type("cdefghijklmnopqrs");
        Assert.Contains("15/15", Texts);
        Tap("nextButton");
        Tap("nextButton");
        Run(1);
        Assert.Contains("Germany", Texts);
        Shot("register");

        // Turns the flag's height in the world into a pointer position: a third of it, taken from
        // 640 because the two axes run opposite ways. A world height of 600 gives 440.
        var y = 640 - (Scenes.Find<FlagView>()!.Object.WorldPosition.Y / 3);
        // Dragging 80 to the left moves the choice from Germany to the next country, stored as dk.
        Drag(new(260, y), new(180, y));
        Tap("nextAvatarButton");
        Run(1);
        // The icon has to be read before saving, because the editor closes with the panel.
        var avatar = Scenes.Find<IconEditController>()!.Icon!.ToJson().ToString();
        Tap("saveButton");
        Run(1);

        Assert.Equal(("abcdefghijklmno", "dk", avatar, 1), (OnServer.Nick, OnServer.Country, OnServer.Icon, registrations));
        Assert.Null(Scenes.Find<PlayerRegisterPanel>());
        Restart();
        // The registration survives the restart, so asking for the panel again must not bring it
        // up.
        OpenRegistration();
        Assert.Null(Scenes.Find<PlayerRegisterPanel>());
    }

    [Fact]
    public void A_registration_outlasts_the_back_key_and_keeps_its_entries_when_it_fails()
    {
        Translations.Language = Language.Russian;
        Launch();
        OpenRegistration();
        Enter("Анна");
        Server.Intercept = _ => Reply.Text("down", 503);

        Tap("saveButton");
        // The back key is pressed while the request is still unanswered, and the panel has to stay
        // to show the error.
        Scenes.Find<PlayerRegisterPanel>()!.OnBackPress();
        Run(1);
        Assert.Contains(Translations.Get("CLANS_NOTIF_ERROR_CREATE_PLAYER"), Texts);
        Assert.False(Core.Registered);
        Shot("register_failed_ru");

        Server.Intercept = null;
        // Nothing is typed again: the second save sends what the form kept, and only this one
        // counts as a registration.
        Tap("saveButton");
        Run(1);
        Assert.Equal(("Анна", "us", 1), (OnServer.Nick, OnServer.Country, registrations));
    }

    [Fact]
    public void An_edit_is_offered_only_for_a_change_and_paid_for_only_once_it_is_accepted()
    {
        LaunchRegistered(crystals: 25);
        Screens.OpenPlayerInfo(Controller.PlayerId);
        Run(1);
        Assert.Superset(new HashSet<string> { "Anna", "France", "1 minute" }, Texts.ToHashSet());
        Shot("player_info");

        Tap("submitButton");
        Run(1);
        Shot("player_edit_unchanged");
        Assert.False(Shows("saveButton"));
        // Saving is offered by comparing with the current profile, not by whether a button was
        // pressed: one step back and one forward end at the old avatar, and the button goes away.
        Tap("previousAvatarButton");
        Assert.True(Shows("saveButton"));
        Tap("nextAvatarButton");
        Assert.False(Shows("saveButton"));

        // Going straight from the field to the button must not slip a short nickname past the check.
        Tap("previousAvatarButton");
        Tap("field");
        // Two deletions leave two letters, one below the minimum. No Enter is pressed, so the tap
        // on the button itself has to trigger the check.
        Press(Key.Backspace);
        Press(Key.Backspace);
        Tap("saveButton");
        Run(1);
        Assert.Equal((25, false), (Crystals, Shows("saveButton")));
        // Added to the two letters left, this completes the new nickname.
        Enter("nabelle");
        Shot("player_edit");
        Server.Intercept = _ => Reply.Text("down", 503);
        Tap("saveButton");
        Run(1.5);
        // A refused update costs nothing and leaves the local nickname as it was.
        Assert.Equal((25, "Anna"), (Crystals, Controller.Nickname));

        Server.Intercept = null;
        // The retry sends the same edit again, and now the price of 10 is taken, from 25 to 15.
        Tap("repeatButton");
        Run(2);
        Assert.Equal((15, "Annabelle", """{"t":0,"id":11}"""), (Crystals, OnServer.Nick, OnServer.Icon));
        Assert.Equal(new PredefinedIcon(11), Core.ProfileCache!.LocalPlayer.Icon);
        Assert.Null(Scenes.Find<PlayerEditFragment>());
        Assert.Contains("Annabelle", Texts);
    }

    [Fact]
    public void An_edit_that_the_player_cannot_afford_is_not_sent()
    {
        Translations.Language = Language.French;
        LaunchRegistered(crystals: 5);
        Screens.OpenFragment(PlayerFragmentKind.PlayerEdit);
        Run(1);
        // Without a change no save button would be offered, so a new avatar is picked first.
        Tap("randomAvatarButton");
        // Clears the update requests recorded so far, so the later check sees only what the tap
        // caused.
        TakeRequests("/game/player/update");

        Tap("saveButton");
        Run(1.5);

        Shot("player_edit_fr");
        Assert.Empty(TakeRequests("/game/player/update"));
        // Five crystals do not cover the price of 10. Nothing is taken, saving stays on offer, and
        // no retry appears since no request failed.
        Assert.Equal((5, true, false), (Crystals, Shows("saveButton"), Shows("repeatButton")));
    }

    [Fact]
    public void Another_players_page_offers_a_retry_and_no_edit()
    {
        LaunchRegistered(crystals: 5);
        // Creates a second player directly over the connection, without touching the local
        // profile. It gets the number after the local 1001, which is the id opened below.
        VLGC.Features.GameServer()!.Connection.CreatePlayer(new Stranger(), _ => { }, null);
        Settle();
        // Three days of 86,400 seconds pass, which the page should then show as the time since the
        // stranger was last there.
        Minimise(away: 3 * 86_400);
        Server.Intercept = _ => Reply.Text("down", 503);

        Screens.OpenPlayerInfo("1002");
        Run(1);
        Assert.Contains(Translations.Get("CLANS_NOTIF_ERROR_NETWORK_CONNECTION"), Texts);
        Server.Intercept = null;
        Tap("repeatButton");
        Run(6);

        Shot("player_info_stranger");
        Assert.Superset(new HashSet<string> { "Reader#1002", "3 days" }, Texts.ToHashSet());
        Assert.False(Shows("submitButton"));
    }

    [Theory]
    [InlineData("1001", true)]
    [InlineData("999", false)]
    public void A_profile_with_a_strange_country_or_no_record_at_all_still_reads_well(string id, bool hasCountry)
    {
        LaunchRegistered(crystals: 5, country: "zz");
        Screens.OpenPlayerInfo(id);
        Run(1);

        Assert.Contains("1 minute", Texts);
        // The own profile carries the unknown country zz and shows the text for an unknown
        // country. Id 999 has no record, so no country text is shown at all.
        Assert.Equal(hasCountry, Texts.Contains(Translations.Get("unk")));
    }

    [Fact]
    public void The_dormant_features_screens_open_and_close()
    {
        Launch();
        Screens.OpenPVPArenaLeaguesPanel(new());
        Run(1);
        Shot("arena_leagues");
        Tap("closeButton");
        Run(1);
        Assert.False(Screens.CorePanels.IsAnyPanelOpened);

        Screens.OpenFragment(CoreFragmentKind.Events);
        Run(1);
        Shot("events");
        VLGC.Features.Alerts().AddAlert(new RewardAlert());
        Run(1);
        Shot("lucky_wheel_reward");

        // One press closes only the reward dialog on top; the events page beneath must still show
        // its text.
        Press(Key.Escape);
        Run(1);

        Assert.Null(Scenes.Find<RewardAlertController>());
        Assert.Contains("No event is running right now.", Texts);
    }

    /// <summary>
    /// Looks for the name among what the survey finds on screen, so a hidden button counts as not
    /// shown.
    /// </summary>
    private static bool Shows(string name) => ScreenSurvey.Take().Exists(seen => seen.Object.Name == name);

    private static void Enter(string text)
    {
        // The text goes to whichever field has the focus and is added to what is already there.
        Type(text);
        Press(Key.Enter);
        Run(1);
    }

    private void OpenRegistration()
    {
        Screens.OpenRegistration(new() { RegistrationSuccessHandler = () => registrations++ });
        Run(1);
    }

    private void LaunchRegistered(int crystals, string country = "fr")
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        Launch($$"""{ "init_crystals": {{crystals}} }""");
        Core.RegisterPlayer("Anna", null, country, null, null);
        // Registration is answered later, so tests that need a player may go on only after this.
        RunUntil(() => Core.Registered);
    }

    private sealed class Stranger : LocalPlayer;
}
