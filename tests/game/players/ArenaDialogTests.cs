/*
 * Raises the arena's alerts straight into the alert queue of a launched game and checks what the
 * player sees and can press. Raise turns a dialog's key into its alert, the tests run the frames
 * for half a second to let a dialog come or go, and then read the texts, tap buttons or look up
 * controllers. Energy purchases go to a scripted restorer that answers only when a test tells it
 * to, so the state between tap and answer can be checked.
 */
using System.Text.RegularExpressions;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.LuckyWheel;
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.UI;

namespace Vorlane.Game.Tests;

/// <summary>The arena's dialogs over the whole game, raised directly since the game runs no arena.</summary>
public sealed partial class ArenaDialogTests : GameStage
{
    private const double Moment = 0.5;

    private static readonly PictureReference BadgePicture = new("clans/badges/player_events_top_1/3/large");

    /// <summary>
    /// Shared by the energy test and by Raise. The test framework makes a new instance of the class
    /// for each case, so no requests carry over.
    /// </summary>
    private readonly ScriptedRestorer restorer = new();

    private static AlertsFeature Alerts => VLGC.Features.Alerts();

    /// <summary>Each dialog with the text it shows in English and the name of the button that closes it.</summary>
    public static TheoryData<string, string> Dialogs => new()
    {
        { "badge", "You have earned the badge of league 3. Wear it with pride!" },
        { "top_league", "You have reached league 7, the highest of all, and its rare badge is yours." },
        { "season_badge", "Season 4 has ended. You finished in league 3 and earned its badge." },
        { "season_no_badge", "Season 4 has ended. League 1 has no badge of its own: climb higher next season to win one." },
        { "season_no_league", "Season 4 has ended without a badge for you. Join the battles next season to earn one." },
        { "energy", "Every battle takes energy. Restore 5 energy now and fight on." },
        { "league_risen", "Well fought! You have climbed from league 2 to league 3." },
        { "league_dropped", "You have moved from league 3 to league 2. Win a few battles to climb back." },
        { "league_kept", "You stay in league 2 for the new season. Keep fighting to climb higher." },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_shows_its_text_and_closes_by_its_button_and_the_back_key_letting_the_next_one_rise_at_once(string dialog, string text)
    {
        Launch();
        // The rows hold only the key and the text, so the button is picked here: the energy dialog
        // closes by closeButton, the others by okButton.
        var button = dialog == "energy" ? "closeButton" : "okButton";
        // Two equal alerts and a different one are queued. The second proves that the same text
        // returns after the first has gone; the third lets the text's absence show that the second
        // has closed too.
        Alerts.AddAlert(Raise(dialog));
        Alerts.AddAlert(Raise(dialog));
        Alerts.AddAlert(new RewardAlert());
        Run(Moment);
        Assert.Contains(text, Texts);

        Tap(button);
        Frame();
        // One frame after the tap the closing dialog is still there while the next is already
        // rising, hence two controllers. After half a second one is left.
        Assert.Equal(2, Scenes.FindAll<AlertController>().Count());
        Run(Moment);
        Assert.Single(Scenes.FindAll<AlertController>());
        Assert.Contains(text, Texts);

        Press(Key.Escape);
        Run(Moment);
        Assert.DoesNotContain(text, Texts);
        Assert.NotNull(Scenes.Find<RewardAlertController>());
    }

    [Theory]
    [InlineData(2, 3, false, "arenaLeagueRisenDialog", "Promoted!", "LEAGUE 3", "Got it")]
    [InlineData(3, 2, true, "arenaLeagueDroppedDialog", "A new league", "LEAGUE 2", "Take the reward")]
    [InlineData(2, 2, true, "arenaLeagueDroppedDialog", "League kept", "LEAGUE 2", "Take the reward")]
    public void A_change_of_league_picks_its_look_and_its_button_by_the_change_and_the_reward(
        int from, int to, bool reward, string look, string title, string league, string label)
    {
        Launch();
        // The same alert is raised twice, because the labelled button and the close button must
        // each dismiss it.
        foreach (var close in new[] { label, "closeButton" })
        {
            // The new league comes before the old one in the arguments, so the row 2, 3 reads as a
            // rise to league 3.
            Alerts.AddAlert(new PVPArenaLeagueChangedAlert(new(to, 40, from, 90), reward));
            Run(Moment);
            // A kept league uses the same look as a drop and differs in its title; the button's
            // label depends on the reward alone.
            Assert.Equal(look, Scenes.Find<PVPArenaLeagueChangedAlertController>()!.Object.Name);
            // Keeping just the three expected strings and comparing the list also checks their
            // order on screen and that none appears twice.
            Assert.Equal([title, league, label], Texts.Where(seen => seen == title || seen == league || seen == label));

            Tap(close);
            Run(Moment);
            Assert.Null(Scenes.Find<PVPArenaLeagueChangedAlertController>());
        }
    }

    [Fact]
    public void Energy_is_bought_once_per_tap_stays_on_offer_after_a_failure_and_closes_the_dialog_when_restored()
    {
        Launch();
        var heard = new List<string>();
        Alerts.AddAlert(new PVPArenaEnergyPurchaseAlert(5, restorer, () => heard.Add("bought"), (code, message) => heard.Add($"{code} {message}")));
        Run(Moment);
        // Five energy at 6 crystals a point makes the price 30.
        Assert.Contains("30", Texts);

        // The restorer has not answered when the second tap comes, so that tap must not send
        // another request.
        Tap("buyButton");
        Tap("buyButton");
        Assert.Equal([5], restorer.Asked);
        // A failure reaches the caller's handler, leaves the dialog open and makes the button work
        // again, which the next purchase relies on.
        restorer.Fail(7, "no crystals");
        Run(Moment);
        Assert.NotNull(Scenes.Find<PVPArenaEnergyPurchaseAlertController>());

        Tap("buyButton");
        restorer.Succeed();
        Run(Moment);

        Assert.Equal(["7 no crystals", "bought"], heard);
        Assert.Equal([5, 5], restorer.Asked);
        Assert.Null(Scenes.Find<PVPArenaEnergyPurchaseAlertController>());
    }

    [Fact]
    public void A_badge_dialog_disposes_of_its_picture_once_closed_and_also_when_it_never_got_to_show_it()
    {
        Launch();
        // Each alert gets its own sprite for the same picture, so each one's disposal can be
        // checked separately.
        var shown = new AddressableSingleSprite(BadgePicture);
        var never = new AddressableSingleSprite(BadgePicture);
        Alerts.AddAlert(new PVPArenaBadgeAlert(3, shown));
        Alerts.AddAlert(new PVPArenaTopLeagueBadgeAlert(7, never));
        Run(Moment);
        Tap("okButton");
        // Destroyed straight after the tap, with no frame run in between, the second dialog goes
        // before it could show its picture. Its sprite must be disposed of all the same.
        Scenes.Find<TopArenaLeagueBadgeAlertController>()!.Object.Destroy();
        Run(Moment);

        Assert.True(shown.Disposed);
        Assert.True(never.Disposed);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void Every_arena_dialog_is_translated_and_fits(string code)
    {
        Launch();
        Translations.Language = Language.Find(code)!;
        var faults = new List<string>();
        // The reward variant of the league dialog has no row of its own in the table, so it is
        // added here to have its button label checked as well.
        foreach (var dialog in Dialogs.Select(row => (string)row[0]).Append("league_reward"))
        {
            Alerts.AddAlert(Raise(dialog));
            Input.PointerMove(-Vector2.One);
            Run(Moment);
            // Pictures arrive on their own time, and a shot taken earlier could miss them.
            RunUntil(() => ScreenSurvey.PicturesArriving() == 0);
            Shot($"arena_{dialog}_{code}");
            // Faults are collected across the dialogs and asserted at the end, so one run lists
            // every dialog that needs mending in this language.
            faults.AddRange(ScreenSurvey.Take().Where(seen => seen.Overflows || KeyOrPlaceholder().IsMatch(seen.Text ?? ""))
                .Select(seen => $"{dialog}: {seen.Text}"));
            Press(Key.Escape);
            Run(Moment);
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Matches what a missing translation leaves on screen: an upper-case key with an underscore,
    /// such as CLANS_NOTIF, or an unfilled placeholder such as {0}. Plain capitals such as LEAGUE 3
    /// do not match.
    /// </summary>
    [GeneratedRegex(@"[A-Z]+_[A-Z_]+|\{\w+\}")]
    private static partial Regex KeyOrPlaceholder();

    /// <summary>
    /// Makes a new alert on each call, so the same key can be queued twice. The two season endings
    /// without a badge differ only in the league: 1 is a league with no badge, 0 is no league at
    /// all. An unknown key throws, so a mistyped row fails at once.
    /// </summary>
    private Alert Raise(string dialog) => dialog switch
    {
        "badge" => new PVPArenaBadgeAlert(3, new AddressableSingleSprite(BadgePicture)),
        "top_league" => new PVPArenaTopLeagueBadgeAlert(7, new AddressableSingleSprite(BadgePicture)),
        "season_badge" => new PVPArenaSeasonEndedWithBadgeAlert(4, 3),
        "season_no_badge" => new PVPArenaSeasonEndedWithoutBadgeAlert(4, 1),
        "season_no_league" => new PVPArenaSeasonEndedWithoutBadgeAlert(4, 0),
        "energy" => new PVPArenaEnergyPurchaseAlert(5, restorer, null, null),
        "league_risen" => new PVPArenaLeagueChangedAlert(new(3, 40, 2, 90), false),
        "league_dropped" => new PVPArenaLeagueChangedAlert(new(2, 10, 3, 20), false),
        "league_kept" => new PVPArenaLeagueChangedAlert(new(2, 60, 2, 50), false),
        "league_reward" => new PVPArenaLeagueChangedAlert(new(3, 40, 2, 90), true),
        _ => throw new ArgumentOutOfRangeException(nameof(dialog)),
    };

    /// <summary>Sells energy at 6 crystals a point, and answers when the test says so.</summary>
    private sealed class ScriptedRestorer : IPVPArenaEnergyRestorer
    {
        /// <summary>
        /// Holds the callbacks of the latest request and is null until the first one. Answering
        /// before any request throws, and a new request replaces the old callbacks.
        /// </summary>
        private (Block Success, FailBlock Fail)? pending;

        /// <summary>
        /// Logs the amount of each request in order, which is how the test counts purchases.
        /// </summary>
        public List<int> Asked { get; } = [];

        public PDouble RestorePrice(int energy) => energy * 6;

        public void RestoreEnergy(int energy, Block onSuccess, FailBlock onFail)
        {
            Asked.Add(energy);
            pending = (onSuccess, onFail);
        }

        public void Succeed() => pending!.Value.Success();

        public void Fail(long code, string message) => pending!.Value.Fail(code, message);
    }
}
