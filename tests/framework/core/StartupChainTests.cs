using System.Globalization;
using System.Reflection;
using Vorlane.Bundler;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Core;

public sealed class StartupChainTests : FeatureStage
{
    private static readonly SaveFeatureConfig SaveConfig = new() { Salt = "salt", TagSalt = new('t', 32), Vector = new byte[8] };

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly Engagement engagement = new();
    private int saves;

    public StartupChainTests()
    {
        Web.Server = null;
        Dialogs.AlertsParams.Add(BareDialog<ErrorAlert>.Build).Add(BareDialog<YesNoAlert>.Build);
        Create(events =>
        [
            new ChronometerFeature(new() { TimeModuleParams = new() }, events),
            new KUVOFeature(new() { Configuration = new() { ApiKey = "key", SecretKey = "secret", WrappingSalt = "salt" } }),
            new KUVOFilesFeature(new() { BuiltInSalt = "salt" }),
            new CoreDefaultsFeature(new(), events),
            new SaveFeature(events, SaveConfig),
            engagement,
        ]);
        engagement.Saved += () => saves++;
    }

    private List<string> Steps => engagement.Steps;

    public override void Dispose()
    {
        (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture, Translations.Table) = (culture, null, null);
        AmountUtils.SetupMultipliersFromString(AmountUtils.BaseMultipliers);
        base.Dispose();
    }

    [Fact]
    public void Each_step_waits_for_the_one_before_and_the_chain_runs_once()
    {
        var game = Host();
        game.StartInitialize();
        RunUntil(() => Steps.Count > 0);
        Press(Key.Escape);
        Assert.Equal(["game", "privacy 42"], Steps);
        Assert.False(Alerts.IsHasAnyAlert);

        engagement.Consent!();
        Run(0.1);
        Assert.Equal("tracking", Steps[^1]);

        engagement.Tracking.SetResult();
        RunUntil(() => game.IsInitialized);
        Tap(10, 10);
        Tap(10, 10);
        Assert.Equal(["game", "privacy 42", "tracking", "complete", "profile 42", "hardware", "install", "launch", "touch 42"], Steps);
        Assert.Same(engagement, VLGC.Features.CoreDefaults().AnalyticsAdapter);
        Assert.Equal("2B", 2e9.ToPrettyString());
    }

    [Fact]
    public void Failed_bundles_and_a_failed_game_are_each_repeated_by_the_alert()
    {
        var bundles = new Bundles();
        Host(Root.Add(new BundlerManager(bundles))).FailuresLeft = 2;
        Retry();
        bundles.Missing = false;
        Retry();
        Retry();
        Retry();
        RunUntil(() => engagement.Consent is not null);
        Assert.Equal(["game", "game", "game", "privacy 42"], Steps);
        Assert.Equal(2, Lines.Count(line => line.EndsWith("Error loading bundles.", StringComparison.Ordinal)));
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
        RunUntil(() => engagement.Consent is not null);
        Assert.Equal([0, 0], [SavesMadeBy(Application.Pause), SavesMadeBy(game.TryToRestartGame)]);
        Application.Resume();

        engagement.Tracking.SetResult();
        engagement.Consent!();
        RunUntil(() => game.IsInitialized);
        Press(Key.Escape);
        Action[] waysOut = [BareDialog<YesNoAlert>.Take().ActionHandler!.Invoke, game.TryToRestartGame, Application.Pause, Application.ShutDown];
        Assert.Equal([1, 1, 1, 1], waysOut.Select(SavesMadeBy));
        Assert.True(Application.IsRelaunchRequested);
    }

    [Fact]
    public void The_game_launches_without_an_adapter_translations_or_a_working_consent_request()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Translations.Table = new TranslationTable();
        engagement.Tracking.SetException(new IOException("no plug-in"));
        Host().Adapter = null;
        RunUntil(() => engagement.Consent is not null);
        engagement.Consent!();
        Tap(10, 10);

        Assert.Equal(["game", "privacy ", "tracking", "complete", "hardware", "install", "launch"], Steps);
        Assert.Equal(("1.5k", "1.5"), (1500d.ToPrettyString(), $"{1.5}"));
    }

    [Fact]
    public void The_builder_keeps_its_order_skips_what_is_off_and_lets_outside_features_in()
    {
        var config = new GCConfig { Localization = new(), Save = SaveConfig, Chronometer = new() { Enabled = false }, Clans = new ClansRecord() };
        var kinds = new FeatureStorageBuilder(config, VLGC.AppEvents).Build().AllFeatures.Select(feature => feature.FeatureDependencyType);
        Assert.Matches("^Localization Alerts .*CoreDefaults .*Clans Save", string.Join(' ', kinds));
        Assert.DoesNotContain(FeatureDependencyType.Chronometer, kinds);
    }

    private int SavesMadeBy(Action action)
    {
        saves = 0;
        action();
        return saves;
    }

    private Game Host(BundlerManager? bundler = null)
    {
        var game = Scenes.Keep("host", new Game(Steps) { CoreCanvas = CoreCanvas, Bundler = bundler });
        game.OnInitializeComplete += () => Steps.Add("complete");
        return game;
    }

    /// <summary>A game adapter that knows only its player's id.</summary>
    public class Player : DispatchProxy
    {
        protected override object Invoke(MethodInfo? targetMethod, object?[]? args) => "42";
    }

    private sealed class Game(List<string> steps) : AppController
    {
        public IGameAdapter? Adapter { get; set; } = DispatchProxy.Create<IGameAdapter, Player>();

        public int FailuresLeft { get; set; }

        protected override void InitGame(Block<IGameAdapter?> onSuccess, FailBlock onFail)
        {
            steps.Add("game");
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

        public override List<BundleInfo> GenerateAllBundleInfoList() => Missing ? [new(1, "gone", 1, isLocal: false, "/files/gone.zip")] : [];

        public override List<BundleInfo> GenerateBundleInfoToCacheList() => GenerateAllBundleInfoList();

        public override void ApplyPatch(JsonData? node) => throw new NotSupportedException();
    }

    private sealed class ClansRecord : ExternalFeatureConfig
    {
        public override Feature CreateFeature(IAppEvents appEvents) => new ManualFeature(FeatureDependencyType.Clans);
    }

    /// <summary>Privacy, tracking and analytics in one, noting what they are asked.</summary>
    private sealed class Engagement() : Feature(FeatureDependencyType.Analytics), IPrivacyCheck, ITrackingConsent, IStartupAnalytics, ICoreSaveable
    {
        public event Action? Saved;

        public List<string> Steps { get; } = [];

        public Block? Consent { get; private set; }

        public TaskCompletionSource Tracking { get; } = new();

        public string SaveKey => "test";

        public void CheckForGDPR(Block? onComplete, string? playerId)
        {
            Steps.Add($"privacy {playerId}");
            Consent = onComplete;
        }

        public Task TryToStartInitRequest()
        {
            Steps.Add("tracking");
            return Tracking.Task;
        }

        public JsonData GenerateSaveData()
        {
            Saved?.Invoke();
            return new JsonData();
        }

        public void SetUserProfileId(string playerId) => Steps.Add($"profile {playerId}");
        public void ReportHardware() => Steps.Add("hardware");
        public void ReportPostInstall() => Steps.Add("install");
        public void ReportFirstTouch(string playerId) => Steps.Add($"touch {playerId}");
        public void PrepareFromSave(JsonData node) { }
        public void SaveNotFound() { }
        public void PostEvent(string eventName, Dictionary<string, object?> data, AdditionalProps additionalProps) { }
        public void AddUserProfileCounter(string attributeKey, double delta) { }
        public void AddStringToUserProfile(string key, string value) { }
        public void AddBoolToUserProfile(string key, bool value) { }
        public void AddNumberToUserProfile(string key, double number) { }

        protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
        {
            Initialized();
            onSuccess.SafeInvoke();
        }
    }
}
