/*
 * Takes the app from its first call to a running game. It checks the analytics SDK, starts the
 * framework, prepares the bundles, creates the game, then passes consent, save, clock and tracking
 * before Launch. Some steps are awaited tasks and others hand the next one over as a callback, so
 * control returns to the caller long before the game runs. The framework's features are read only
 * after VLGC.Initialize has called back. What early steps find, such as the game adapter and the
 * analytics feature, is kept in fields for Launch.
 */
using Vorlane.Bundler;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Save;
using Vorlane.Utils;

using Vorlane.GameCore.Features.KUVOFiles;

namespace Vorlane.GameCore;

// The start-up chain, from top to bottom. Each step calls the next when it has succeeded; a failed one shows an alert that repeats it.
public abstract partial class AppController
{
    /// <summary>
    /// Names the translation that holds the amount suffixes, so a language can bring its own.
    /// </summary>
    private const string MultipliersKey = "MULTIPLIERS";

    private bool isStartInitialized;

    /// <summary>
    /// An app that sets no SDK of its own gets the local one, so the chain needs no null check.
    /// </summary>
    public IAnalyticsSdk AnalyticsSdk { get; init; } = new LocalAnalyticsSdk();

    public object? AnalyticsSdkApp { get; private set; }

    /// <summary>
    /// This and the error flag start false, and the check sets at most one of them. Both stay false
    /// if it is skipped or throws.
    /// </summary>
    public bool AnalyticsSdkInitialized { get; private set; }

    public bool AnalyticsSdkInitializeError { get; private set; }

    private static IFeatureStorage Storage => VLGC.Features;

    /// <inheritdoc cref="StartInitialize(AppInitializationOptions)"/>
    public void StartInitialize() => StartInitialize(new AppInitializationOptions());

    /// <summary>Runs the chain once; later calls do nothing.</summary>
    public void StartInitialize(AppInitializationOptions options)
    {
        if (isStartInitialized)
            return;
        // Set before the chain starts, so a second call does nothing even while the first is still
        // under way. Retries do not come through here: the alerts repeat the failed step itself.
        isStartInitialized = true;
        StartFramework(options).Forget();
    }

    // Nobody should be kept from playing by a fault in analytics or in a consent request.
    private static async Task Optional(Func<Task> step)
    {
        try
        {
            // Awaited inside the try, because returning the task would let a later failure slip
            // past the catch.
            await step();
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
    }

    private async Task StartFramework(AppInitializationOptions options)
    {
        if (!options.SkipAnalyticsSdkInitialization)
            await Optional(CheckAnalyticsSdk);

        var featureOptions = CoreCanvas.CreateInitOptions()
            .WithAppRestartController(this)
            .WithErrorHandler(OnErrorInitializeCore)
            .WithSaveServices(options.SaveServices)
            .WithAlertControllerFactories(options.AlertControllerFactories);
        VLGC.Initialize(featureOptions, OnFrameworkStarted);
    }

    private async Task CheckAnalyticsSdk()
    {
        var status = await AnalyticsSdk.CheckDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            Log.Info("The analytics SDK has all its dependencies.");
            AnalyticsSdkApp = AnalyticsSdk.DefaultApp;
            AnalyticsSdkInitialized = true;
        }
        else
        {
            Log.Error($"The analytics SDK lacks a dependency: {status}");
            AnalyticsSdkInitializeError = true;
        }
    }

    /// <summary>
    /// The first point where the features can be used. The save and analytics features are stored
    /// here for the later steps.
    /// </summary>
    private void OnFrameworkStarted()
    {
        Storage.Notifications().Inject(CoreCanvas.NotificationController);
        saveFeature = Storage.Save();
        analytics = Storage.Analytics();
        PrepareBundles();
    }

    private void PrepareBundles()
    {
        // With no bundler, or one without a configuration, there is nothing to cache and the game
        // starts at once.
        if (Bundler is not { ConfigurationExists: true } bundler)
        {
            StartGame();
            return;
        }

        // Subscribed before the work begins, so that an answer given during PrepareCache itself is
        // not missed.
        bundler.OnCachingStateChanged += OnCachingStateChanged;
        bundler.PrepareCache();

        void OnCachingStateChanged(object sender, BundlerEventArgs args)
        {
            // Mere progress: neither failed nor finished, so the handler stays and waits for the
            // end.
            if (args is { HasError: false, IsFinished: false })
                return;

            // Has to go before the alert can repeat PrepareBundles, which subscribes a new
            // handler. With the old one still attached, one success would start the game twice.
            bundler.OnCachingStateChanged -= OnCachingStateChanged;
            if (args.HasError)
            {
                Logger.Exception("ErrorAlert. AppController. Error loading bundles.");
                ShowErrorAlert(PrepareBundles);
            }
            else
            {
                StartGame();
            }
        }
    }

    private void StartGame()
    {
        // Untranslated, the key itself would come back and become the only suffix.
        if (Storage.Localization().HasTranslation(MultipliersKey))
            AmountUtils.SetupMultipliersFromString(Storage.Localization().Get(MultipliersKey));

        InitGame(CheckPrivacy, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"GameFullInitialize error. Code - \"{code}\"; Message - \"{message}\""));
            Logger.Exception("ErrorAlert. AppController. Error in InitGame.");
            // Only the code of an unusable pack is passed on to the alert; any other failure is
            // shown with 0, its real code being in the log. The retry runs StartGame again from
            // the top.
            ShowErrorAlert(StartGame, code == UnusablePackException.Code ? code : 0);
        });
    }

    /// <summary>
    /// The adapter may be null, and the consent check then gets a null player id.
    /// </summary>
    private void CheckPrivacy(IGameAdapter? adapter)
    {
        gameAdapter = adapter;
        Storage.GDPR().CheckForGDPR(CheckSaveAndClock, adapter?.PlayerId);
    }

    /// <summary>
    /// PostInit comes before the clock check, whose callback leads on to the launch and so to the
    /// first use of the save manager in ReportStart.
    /// </summary>
    private void CheckSaveAndClock()
    {
        Storage.Save().PostInit();
        Storage.Chronometer().CheckOffline(() => AskForTracking().Forget());
    }

    /// <summary>
    /// Launch stands outside Optional: a failed tracking request is logged and the game still
    /// starts, while a fault in Launch is not swallowed as an optional one.
    /// </summary>
    private async Task AskForTracking()
    {
        await Optional(Storage.AppTracking().TryToStartInitRequest);
        Launch();
    }

    private void Launch()
    {
        IsInitialized = true;

        Storage.BackPress().Enable();
        Storage.BackPress().OnExit += OnQuit;
        VLGC.AppEvents.AddAppPauseListener(this);
        VLGC.AppEvents.AddAppResumeListener(this);

        // The game is connected to the core features before the start is reported and the game
        // launched.
        Storage.CoreDefaults().ConnectWithGame(gameAdapter, analytics);
        ReportStart();
        LaunchGame();
    }

    private void ReportStart()
    {
        // Without a known player id the reports below still go out, but neither the crash reporter
        // nor analytics is given a user.
        if (KnownPlayerId is { } playerId)
        {
            Logger.CrashReporter?.SetUserId(playerId);
            analytics?.SetUserProfileId(playerId);
        }

        analytics?.ReportHardware();
        if (Storage.Save().SaveManager.IsFirstLaunch)
            analytics?.ReportPostInstall();
    }
}
