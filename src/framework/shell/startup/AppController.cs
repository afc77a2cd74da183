using System.Globalization;
using Vorlane.Bundler;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Utils;

using Vorlane.GameCore.Features.KUVOFiles;

namespace Vorlane.GameCore;

/// <summary>
/// The base of a game's host component. It runs the start-up chain up to <see cref="LaunchGame"/>, and from then on
/// saves on pause, on quit and before a restart. Overrides of the engine's hooks must call the base.
/// </summary>
public abstract partial class AppController : Component, IAppRestartController, IAppPauseListener, IAppResumeListener
{
    private SaveFeature? saveFeature;
    private AnalyticsFeature? analytics;
    private IGameAdapter? gameAdapter;

    /// <summary>Raised when <see cref="IsInitialized"/> becomes true.</summary>
    public event Block? OnInitializeComplete;

    public required CoreCanvasController CoreCanvas { get; init; }

    public BundlerManager? Bundler { get; init; }

    public int FrameRate { get; init; } = 60;

    /// <summary>Objects that survive scene changes together with this one.</summary>
    public IReadOnlyList<SceneObject> PersistentObjects { get; init; } = [];

    /// <summary>Whether the chain starts by itself in the first frame, or waits for <see cref="StartInitialize()"/>.</summary>
    public bool InitOnStart { get; init; } = true;

    /// <summary>The chain has reached its last step.</summary>
    public bool IsInitialized
    {
        get;
        protected set
        {
            var completed = value && !field;
            field = value;
            if (completed)
                OnInitializeComplete.SafeInvoke();
        }
    }

    public virtual int Priority => (int)AppEventPriority.Game;

    private string? KnownPlayerId => gameAdapter?.PlayerId is { Length: > 0 } id ? id : null;

    /// <summary>Shows the alert of a failed start; <paramref name="onAccept"/> should repeat the step.</summary>
    /// <param name="code">Shown to the player when not 0; <see cref="UnusablePackException.Code"/> also says whose fault it is.</param>
    public static void ShowErrorAlert(Block? onAccept, long code = 0) => VLGC.Features.Alerts().AddInitErrorAlert(onAccept, code);

    public static void OpenClans() => VLGC.Features.Screens()?.CoreScreensSystem.OpenClans();

    public static void ShowClans() => VLGC.Features.Screens()?.CoreScreensSystem.ShowClans();

    public static void HideClans() => VLGC.Features.Screens()?.CoreScreensSystem.HideClans();

    public static void Quit() => VLGC.Quit();

    public void SetFramerate() => Application.TargetFrameRate = FrameRate;

    public virtual void TryToRestartGame() => PrepareToRestartGame(
        NativeUtils.RestartApplication,
        (code, message) => Log.Info(FormattableString.Invariant($"Failed to restart application: {code}, {message}")));

    public virtual void OnAppPaused()
    {
        if (!IsInitialized)
            return;
        SaveOnExit();
        AppPaused();
    }

    public virtual void OnAppResumed()
    {
        if (IsInitialized)
            AppResumed();
    }

    /// <summary>The game's own start. It calls exactly one of the callbacks, and runs again after a failure when the player retries.</summary>
    protected abstract void InitGame(Block<IGameAdapter?> onSuccess, FailBlock onFail);

    /// <summary>Everything has started: show the game.</summary>
    protected abstract void LaunchGame();

    /// <summary>The framework failed to start. The player is already being offered a retry.</summary>
    protected virtual void OnErrorInitializeCore(long code, string? message) { }

    /// <summary>Runs when the app quits, and before that when the player leaves by the back key.</summary>
    protected virtual void OnQuit() => SaveOnExit();

    protected virtual void PrepareToRestartGame(Block? onSuccess, FailBlock? onFail)
    {
        SaveOnExit();
        onSuccess.SafeInvoke();
    }

    /// <summary>Runs after the save that a pause makes.</summary>
    protected virtual void AppPaused() { }

    protected virtual void AppResumed() { }

    protected override void OnCreate()
    {
        foreach (var survivor in PersistentObjects.Prepend(Object))
            survivor.SurviveSceneChanges();
        SetFramerate();
        UseDecimalPoint();
        Application.Quitting += OnQuit;
    }

    protected override void OnStart()
    {
        if (InitOnStart)
            StartInitialize();
    }

    protected override void OnUpdate()
    {
        saveFeature?.Tick(Clock.DeltaTime);
        if (IsInitialized && Input.AnyIsDown)
            ReportFirstTouch();
    }

    protected override void OnDestroy() => Application.Quitting -= OnQuit;

    private static void UseDecimalPoint()
    {
        var culture = (CultureInfo)CultureInfo.CurrentCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ".";

        // The current culture flows with tasks, so those already waiting only see the change through the default.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = culture;
    }

    private void SaveOnExit()
    {
        // Any earlier, the game may not have registered its state yet, and the save would be written without it.
        if (IsInitialized)
            saveFeature?.Save(new SaveOptions().WithOnExit());
    }

    private void ReportFirstTouch()
    {
        if (analytics is null || saveFeature?.SaveManager is not { FirstTouched: false } save || KnownPlayerId is not { } playerId)
            return;
        save.FirstTouched = true;
        analytics.ReportFirstTouch(playerId);
    }
}
