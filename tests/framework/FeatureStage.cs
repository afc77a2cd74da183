using Vorlane.GameCore;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Localization;
using Vorlane.Resolutor;

namespace Vorlane.Testing;

/// <summary>
/// A stage with the framework on it: the core canvas, English texts, alerts and the back key, plus the features that a test names.
/// A feature that the test leaves out counts as started for those that depend on it.
/// </summary>
public class FeatureStage : Stage
{
    public FeatureStage()
    {
        Translations.Language = Language.English;
        Scenes.Keep(CoreCanvas);
        Options = CoreCanvas.CreateInitOptions();
    }

    public static AlertsFeature Alerts => VLGC.Features.Alerts();

    public CoreCanvasController CoreCanvas { get; } = CoreCanvasTemplate.Build();

    /// <summary>What the features are started with; change it before <c>Start</c>.</summary>
    public FeaturesInitOptions Options { get; }

    /// <summary>The dialogs' templates; none until a test adds or sets them, before <c>Start</c>.</summary>
    public AlertsFeatureConfig Dialogs { get; set; } = new();

    public ApplicationSettings AppSettings { get; set; } = new();

    public List<ResourceCache> WaitingCaches { get; } = [];

    /// <summary>Starts the features, runs frames until all have started, and enables the back key.</summary>
    public void Start(params Feature[] features) => Start(_ => features);

    /// <summary>The same, for features that listen for pause, resume or quit.</summary>
    public void Start(Func<IAppEvents, IEnumerable<Feature>> features)
    {
        Create(features);
        var (started, failed) = (false, false);
        VLGC.Initialize(Options.WithErrorHandler(Options.OnError + ((_, _) => failed = true)), () => started = true);
        RunUntil(() => started || failed, atMostSeconds: 60);
        if (failed)
            throw new InvalidOperationException($"The features did not start:\n{string.Join('\n', Lines)}");
        VLGC.Features.BackPress().Enable();
    }

    /// <summary>Only builds the features, for a test that watches the start itself. Called again, it stands for a new process.</summary>
    public void Create(Func<IAppEvents, IEnumerable<Feature>> features)
    {
        Scenes.Find<GCBehaviour>()?.Object.Destroy();
        Scenes.Find<BackPressBehaviour>()?.Object.Destroy();
        VLGC.Dispose();
        Scenes.Keep("framework", new GCBehaviour(new GCConfig { ApplicationSettings = AppSettings })
        {
            WaitingCache = WaitingCaches,
            CustomFeatures = events =>
            [
                new LocalizationFeature(new() { Localizator = new PlatformLocalizator() }),
                new AlertsFeature(Dialogs),
                new BackPressFeature(),
                .. features(events),
            ],
        });
    }
}
