/*
 * Prepares the shell that the dialog, screen and settings tests run in, and gives them short ways
 * to work it. The constructor installs the host, the dialogs, the resources and a backdrop; a
 * derived class must then call LaunchShell before it uses Screens or raises an alert. Most helpers
 * act and then run the stage for Moment, so that transitions are over when a test looks.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Rate;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Settings;
using Vorlane.GameCore.Features.Vibration;
using Vorlane.Look;
using Vorlane.Resolutor;

namespace Vorlane.Framework.Tests.Shell;

/// <summary>The backend's stage with the real dialogs, screens and settings, in front of a picture.</summary>
public abstract class ShellStage : BackendStage
{
    /// <summary>Longer than any transition.</summary>
    protected const double Moment = 0.5;

    protected ShellStage()
    {
        // Host already exists here, because property initializers run before the constructor's
        // body.
        Application.Host = Host;
        Dialogs = new() { AlertsParams = CoreDialogs.Create(), AppTrackingAlertParams = new(IconSprite: new("app/icon")) };
        Scenes.Keep(new SceneObject("resources", ResourcesTemplate.Build(out _, out var caches)));
        WaitingCaches.AddRange(caches);
        Root.Attach(Kit.Picture("app/loading", ImageFit.Cover).Fill());
    }

    protected static ICoreScreensSystem Screens => Features.Screens()!.CoreScreensSystem;

    protected HeadlessHost Host { get; } = new();

    /// <summary>What the callbacks of a test have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// False both for a control that is missing and for one that is there but cannot be tapped.
    /// </summary>
    protected static bool CanTap(string name) => ScreenSurvey.Take().Exists(seen => seen.Object.Name == name && seen.Tappable);

    protected static void Raise(Alert alert)
    {
        Alerts.AddAlert(alert);
        Run(Moment);
    }

    /// <summary>Taps each in turn, and lets what it sets off come to rest.</summary>
    protected static void Use(params string[] controls)
    {
        foreach (var control in controls)
        {
            Tap(control);
            Run(Moment);
        }
    }

    protected static void Back()
    {
        Press(Key.Escape);
        Run(Moment);
    }

    /// <summary>
    /// Nothing is written until the returned callback is run.
    /// </summary>
    protected Block Say(string what) => () => Heard.Add(what);

    /// <summary>
    /// The features a test passes in come after the standard ones. Tests rely on the four default
    /// stars.
    /// </summary>
    protected void LaunchShell(CoreScreensConfiguration? screens = null, params Feature[] others) => Launch(
    [
        new ScreensFeature(new() { CoreScreens = FrameworkPages.With(screens ?? new()) }), new SettingsFeature(), new VibrationFeature(), new NotificationsFeature(),
        new RateFeature(new() { DefaultStars = 4 }), .. others,
    ]);
}
