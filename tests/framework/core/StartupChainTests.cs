/*
 * Runs the start-up chain of a whole game: features, bundles, the game's own start, consent, the
 * tracking request and the launch. Game, Reports and SlowTracking write into the shared Steps
 * list, so its order is the order of the chain. A test creates the game with Host, waits for the
 * consent dialog, answers it with Consent and settles the tracking query, without which the chain
 * does not reach the launch. SaveWatcher counts the saves made along the way.
 */
using System.Globalization;
using Vorlane.Bundler;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Core;

public sealed class StartupChainTests : FeatureStage
{
    private static readonly SaveFeatureConfig SaveConfig = new() { Salt = "salt", TagSalt = new('t', 32), Vector = new byte[8] };

    /// <summary>
    /// Culture and country are shared by the whole process, so they are kept here and put back in
    /// Dispose.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly string country = Device.Country;
    private readonly SlowTracking tracking;
    private int saves;

    /// <summary>
    /// There is no server, so nothing can be downloaded, and a country under the GDPR makes the
    /// chain stop at the consent dialog that the tests wait for.
    /// </summary>
    public StartupChainTests()
    {
        (Web.Server, Device.Country, tracking) = (null, "DE", new SlowTracking(Steps));
        Dialogs.AlertsParams.Add(BareDialog<ErrorAlert>.Build).Add(BareDialog<YesNoAlert>.Build).Add(BareDialog<GDPRAlert>.Build);
        Create(events =>
        [
            new ChronometerFeature(new() { TimeModuleParams = new() }, events),
            new KUVOFeature(new() { Configuration = new() { ApiKey = "key", SecretKey = "secret", WrappingSalt = "salt" } }),
            new KUVOFilesFeature(new() { BuiltInSalt = BackendStage.Secrets.PackWrap }),
            new CoreDefaultsFeature(new(), events),
            new SaveFeature(events, SaveConfig),
            new AnalyticsFeature(new() { Analytics = [new Reports(Steps)] }, events),
            new NotificationsFeature(),
            new GDPRFeature(new()),
            new AppTrackingFeature(new(), tracking),
            new SaveWatcher(() => saves++),
        ]);
    }

    private static bool AsksForConsent => BareDialog<GDPRAlert>.OnScreen.Count > 0;

    private List<string> Steps { get; } = [];

    /// <summary>
    /// Start-up changes static state (culture, translations, amount multipliers) that would
    /// otherwise leak into the tests that follow.
    /// </summary>
    public override void Dispose()
    {
        (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture, Translations.Table) = (culture, null, null);
        Device.Country = country;
        AmountUtils.SetupMultipliersFromString(AmountUtils.BaseMultipliers);
        base.Dispose();
    }

    [Fact]
    public void Each_step_waits_for_the_one_before_and_the_chain_runs_once()
    {
        var game = Host();
        // A start on top of the one the game gets by itself, as the other tests show. "game" must
        // still appear only once.
        game.StartInitialize();
        RunUntil(() => AsksForConsent);
        // While consent is asked the back key neither closes the dialog nor brings up the question
        // about leaving, and the tracking request has not been made yet.
        Press(Key.Escape);
        Assert.Equal(["game"], Steps);
        Assert.Empty(BareDialog<YesNoAlert>.OnScreen);

        Consent();
        Run(0.1);
        Assert.Equal("tracking", Steps[^1]);

        tracking.Query.SetResult(new(AppTrackingStatus.Authorized));
        RunUntil(() => game.IsInitialized);
        // Two taps, but the first tap is reported once.
        Tap(10, 10);
        Tap(10, 10);
        Assert.Equal(["game", "tracking", "complete", "profile 42", "hardware", "Post install", "launch", "first_tap_in_the_game"], Steps);
        Assert.Same(VLGC.Features.Analytics(), VLGC.Features.CoreDefaults().AnalyticsAdapter);
        Assert.Equal("2B", 2e9.ToPrettyString());
    }

    [Fact]
    public void Failed_bundles_and_a_failed_game_are_each_repeated_by_the_alert()
    {
        var bundles = new Bundles();
        // Makes four alerts in all: two for the bundles and then two for the game, which succeeds
        // at its third try.
        Host(Root.Add(new BundlerManager(bundles))).FailuresLeft = 2;
        Retry();
        // An empty bundle list leaves nothing to load. The error is logged twice, so the first
        // retry still met the missing bundle.
        bundles.Missing = false;
        Retry();
        Retry();
        Retry();
        RunUntil(() => AsksForConsent);
        Assert.Equal(["game", "game", "game"], Steps);
        Assert.Equal(2, Lines.Count(line => line.EndsWith("Error loading bundles.", StringComparison.Ordinal)));
        // The retries repeat only the failed step; the features are not started again.
        Assert.Single(Lines, "Save Feature: Initialized");

        static void Retry()
        {
            RunUntil(() => Alerts.IsHasAnyAlert);
            BareDialog<ErrorAlert>.Take().AcceptHandler!();
        }
    }

    [Fact]
    public void Nothing_is_saved_until_the_launch_and_then_every_way_out_saves()
    {
        var game = Host();
        RunUntil(() => AsksForConsent);
        // Before the launch neither a pause nor a restart may write, since the game has no
        // progress of its own to save yet.
        Assert.Equal([0, 0], [SavesMadeBy(Application.Pause), SavesMadeBy(game.TryToRestartGame)]);
        Application.Resume();

        // Answered ahead of time, so the chain does not stop at the tracking request after the
        // consent.
        tracking.Query.SetResult(new(AppTrackingStatus.Authorized));
        Consent();
        RunUntil(() => game.IsInitialized);
        Press(Key.Escape);
        // Take runs while the array is built, so the question is already closed when its answer is
        // invoked. Shutting down has to come last.
        Action[] waysOut = [BareDialog<YesNoAlert>.Take().ActionHandler!.Invoke, game.TryToRestartGame, Application.Pause, Application.ShutDown];
        Assert.Equal([1, 1, 1, 1], waysOut.Select(SavesMadeBy));
        Assert.True(Application.IsRelaunchRequested);
    }

    [Fact]
    public void The_game_launches_without_an_adapter_translations_or_a_working_consent_request()
    {
        // A decimal comma that start-up must replace, or 1.5 would print as "1,5" at the end. The
        // empty translation table must not spoil the amount suffixes either.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Translations.Table = new TranslationTable();
        // The tracking request fails with an exception, and the chain has to carry on as if it had
        // been answered.
        tracking.Query.SetException(new IOException("no plug-in"));
        Host().Adapter = null;
        RunUntil(() => AsksForConsent);
        Consent();
        Tap(10, 10);

        // Without an adapter there is no player id, hence no "profile" step.
        Assert.Equal(["game", "tracking", "complete", "hardware", "Post install", "launch"], Steps);
        Assert.Equal(("1.5k", "1.5"), (1500d.ToPrettyString(), $"{1.5}"));
    }

    [Fact]
    public void The_builder_keeps_its_order_skips_what_is_off_and_lets_outside_features_in()
    {
        // Enabled = false leaves the Chronometer out, while Rate is in the result all the same.
        // Alerts, BackPress and others come without an entry here, and the outside feature takes
        // its place between AppTracking and Save.
        var config = new GCConfig
        {
            Localization = new(),
            Save = SaveConfig,
            Chronometer = new() { Enabled = false },
            Rate = new() { Enabled = false },
            Clans = new ClansRecord(),
        };
        var kinds = new FeatureStorageBuilder(config, VLGC.AppEvents).Build().AllFeatures.Select(feature => feature.FeatureDependencyType);
        Assert.Equal(
            "Localization Alerts Notifications BackPress CoreDefaults GDPR Rate AppTracking Clans Save Vibration Settings",
            string.Join(' ', kinds));
    }

    /// <summary>
    /// Closes the dialog and then gives the consent; a failure reported by the feature fails the
    /// test with its message.
    /// </summary>
    private static void Consent() => BareDialog<GDPRAlert>.Take().SignInPostback(() => { }, (_, message) => Assert.Fail(message));

    /// <summary>
    /// Sets the count to zero first, so only saves made during the action itself are counted.
    /// </summary>
    private int SavesMadeBy(Action action)
    {
        saves = 0;
        action();
        return saves;
    }

    /// <summary>
    /// Callers set Adapter and FailuresLeft on the game returned, so this must come back before the
    /// start-up reaches InitGame.
    /// </summary>
    private Game Host(BundlerManager? bundler = null)
    {
        var game = Scenes.Keep("host", new Game(Steps) { CoreCanvas = CoreCanvas, Bundler = bundler });
        game.OnInitializeComplete += () => Steps.Add("complete");
        return game;
    }

    private sealed class Game(List<string> steps) : AppController
    {
        public IGameAdapter? Adapter { get; set; } = BareGameAdapter.Create();

        public int FailuresLeft { get; set; }

        protected override void InitGame(Block<IGameAdapter?> onSuccess, FailBlock onFail)
        {
            steps.Add("game");
            // With 2 the first two calls fail and the third succeeds. The count then drops below
            // zero, which still means success.
            if (FailuresLeft-- > 0)
                onFail.SafeInvoke();
            else
                onSuccess(Adapter);
        }

        protected override void LaunchGame() => steps.Add("launch");
    }

    private sealed class Bundles : BundleMetaConfiguration
    {
        public bool Missing { get; set; } = true;

        /// <summary>
        /// The one bundle is not local and there is no server to fetch it from, so loading fails
        /// for as long as Missing is true.
        /// </summary>
        public override List<BundleInfo> GenerateAllBundleInfoList() => Missing ? [new(1, "gone", 1, isLocal: false, "/files/gone.zip")] : [];

        public override List<BundleInfo> GenerateBundleInfoToCacheList() => GenerateAllBundleInfoList();

        public override void ApplyPatch(JsonData? node) => throw new NotSupportedException();
    }

    private sealed class ClansRecord : ExternalFeatureConfig
    {
        /// <summary>
        /// Building only creates the feature, so one whose start never ends by itself is enough.
        /// </summary>
        public override Feature CreateFeature(IAppEvents appEvents) => new ManualFeature(FeatureDependencyType.Clans);
    }

    private sealed class Reports(List<string> steps) : AnalyticsService
    {
        public override string ConfigKey => "";

        public override void SendEvent(string name) => steps.Add(name);

        public override void SendEvent(string name, Dictionary<string, object?> parameters) => steps.Add(name);

        public override void SetUserProfileId(string? id) => steps.Add($"profile {id}");

        /// <summary>
        /// One fixed word whatever the key, so the list of steps does not depend on the machine.
        /// </summary>
        public override void AddNumberToUserProfile(string key, double value) => steps.Add("hardware");
    }

    /// <summary>Answers the start-up's question when told to, and never the one that the feature asks for itself.</summary>
    private sealed class SlowTracking(List<string> steps) : ScriptedTracking
    {
        /// <summary>
        /// Can be settled before or after the request; settled early, the request completes at
        /// once.
        /// </summary>
        public TaskCompletionSource<AsyncResult<AppTrackingStatus>> Query { get; } = new();

        /// <summary>
        /// A task that never completes, so the feature's own question cannot add to the steps or
        /// disturb their order.
        /// </summary>
        public override Task<AsyncResult<bool>> GetAdvertisingIdAvailability() => new TaskCompletionSource<AsyncResult<bool>>().Task;

        public override Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync()
        {
            steps.Add("tracking");
            return Query.Task;
        }
    }

    /// <summary>
    /// Registered under the Rate kind, which says nothing about what it does. It takes part in
    /// saving only to be asked for data.
    /// </summary>
    private sealed class SaveWatcher(Action onSave) : Feature(FeatureDependencyType.Rate), ICoreSaveable
    {
        public string SaveKey => "test";

        /// <summary>
        /// Called when a save document is put together, so one call stands for one save.
        /// </summary>
        public JsonData GenerateSaveData()
        {
            onSave();
            return new JsonData();
        }

        public void PrepareFromSave(JsonData node) { }

        public void SaveNotFound() { }

        protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
        {
            Initialized(onSuccess);
        }
    }
}
