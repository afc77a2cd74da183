/*
 * Walks through the dialogs and the settings pages in one language per row, taking a picture at
 * each stop and surveying the texts on it. Look does the work of a stop: it waits, takes the
 * picture, notes bad texts in faults, and then taps the controls that lead to the next stop. The
 * order of the stops therefore matters, as each one starts from what the taps before it left on
 * screen. The faults are asserted once at the end.
 */
using System.Text.RegularExpressions;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.VLGames;
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Shell;

/// <summary>Shows every dialog and page in every language, and leaves their pictures in artifacts/screens/shell.</summary>
public sealed partial class GalleryTests : ShellStage
{
    /// <summary>
    /// Gathered over the whole walk instead of asserted at each stop, so one run names every bad
    /// text and still takes the later pictures.
    /// </summary>
    private readonly List<string> faults = [];
    private string language = "";

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void Every_text_is_translated_and_fits(string code)
    {
        LaunchShell(null, new VLGamesFeature("/games", 5));
        (language, Translations.Language) = (code, Language.Find(code)!);

        Alerts.AddExitAlert(null, null);
        Look("question", "cancelButton");
        Alerts.AddAlert(new YesNoAlert(
            AlertType.Destructive, "VLGC_WRONG_ACCOUNT_ALERT_HEADER", "VLGC_WRONG_ACCOUNT_ALERT_MESSAGE", "VLGC_WRONG_ACCOUNT_ALERT_ACTION",
            "VLGC_WRONG_ACCOUNT_ALERT_CLOSE", null, null));
        Look("question_destructive", "cancelButton");
        Alerts.AddInitErrorAlert(() => { }, -1);
        Look("error", "acceptButton");
        Alerts.AddAlert(new BonusAlert(new(150, false)));
        Look("award", "takeButton");
        Alerts.AddAlert(new BonusRestartAlert());
        Look("restart", "okButton");
        Alerts.AddAlert(new RateAlert(null, null));
        Look("rate", "cancelButton");
        Alerts.AddAlert(new BadRateAlert());
        Look("low_rating", "cancelButton");
        Alerts.AddAlert(new AppTrackingAlert(new(new(), false), null, null));
        Look("tracking", "notNowButton");
        Alerts.AddAlert(new SaveSelectAlert(93784, 2_000_000, null, null));
        // cloudButton only makes the choice and leaves the dialog up, so the next stop pictures
        // the chosen state before continueButton confirms it.
        Look("save_select", "cloudButton");
        Look("save_select_chosen", "continueButton");
        Alerts.AddAlert(new SaveRestoreAlert(null, null));
        // noThanksButton does not close this dialog but turns it to its start-over step, which the
        // next stop pictures.
        Look("save_restore", "noThanksButton");
        Look("save_start_over", "startOverButton");
        Alerts.AddAlert(new GDPRAlert((succeed, _) => succeed()));
        Look("privacy", "signUpButton");
        Run(2);

        Screens.OpenSettings(SettingsFragmentOptions.Exit);
        Look("settings", "couponButton");
        Look("coupon", "applyButton");
        // The coupon was applied with nothing typed by the test. The two taps then close the panel
        // and press the settings page's save status button, for the next picture.
        Look("coupon_wrong", "closeButton", "saveStatusButton");
        var page = Scenes.Find<SettingsFragment>()!;
        Look("settings_not_in_cloud");
        var saveStatus = Scenes.Find<SettingsSavePanelController>()!;
        // The saved state is set by hand on the controller, after the panel shown so far is
        // closed.
        saveStatus.ClosePanels();
        saveStatus.OpenSavedPanel();
        Look("settings_in_cloud");
        // A normalized position of zero is the end of the page, not its top.
        page.Scroll!.NormalizedPosition = Vector2.Zero;
        Look("settings_end");
        page.ShowLoader(null, Theme.Night);
        Look("page_loader");
        page.ShowError(() => { });
        Look("page_error");

        // This alert comes last because it stays up after its button and after the back key, so it
        // would cover any later stop.
        Alerts.AddAlert(AppUpdateAlert.Instance);
        Screens.CloseCurrentFragment();
        Look("update");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Finds a key left untranslated, such as VLGC_EXIT_CONFIRM, or a placeholder left unfilled,
    /// such as {count}. Plain capitals without an underscore, such as COMING SOON, do not match.
    /// </summary>
    [GeneratedRegex(@"[A-Z]+_[A-Z_]+|\{\w+\}")]
    private static partial Regex KeyOrPlaceholder();

    private void Look(string name, params string[] thenUse)
    {
        // Parks the pointer at (-1, -1), off the screen, so that it does not rest on the control
        // tapped last when the picture is taken.
        Input.PointerMove(-Vector2.One);
        Run(Moment);
        Shot($"shell/{name}_{language}");
        // A piece without text counts as an empty string, so it can be at fault only by
        // overflowing.
        faults.AddRange(ScreenSurvey.Take().Where(seen => seen.Overflows || KeyOrPlaceholder().IsMatch(seen.Text ?? ""))
            .Select(seen => $"{name}: {seen.Text}"));
        Use(thenUse);
    }
}
