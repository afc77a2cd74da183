using System.Collections;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore;

/// <summary>
/// The way in to the framework, for the life of the process. The framework's root object creates it. Using it any earlier is a mistake
/// in the scene, not a state to test for: its properties then log a warning and are null, whatever their types say.
/// </summary>
public sealed class VLGC
{
    private const string LogTag = "VLGC";

    private static VLGC? instance;

    private readonly FeatureStorage features;
    private readonly IFrameworkRoot behaviour;
    private readonly ApplicationSettings? settings;

    static VLGC() => GameLoop.Resetting += Dispose;

    private VLGC(ApplicationSettings? settings, FeatureStorage features, IFrameworkRoot behaviour)
    {
        this.settings = settings;
        this.features = features;
        this.behaviour = behaviour;
    }

    public static bool IsInternalInitiated => instance is not null;

    public static IFeatureStorage Features => Existing()?.features!;

    public static IAppEvents AppEvents => Existing()?.behaviour!;

    public static ApplicationSettings AppSettings => Existing()?.settings!;

    /// <summary>The first call makes the facade, and only then are the features built.</summary>
    public static void InternalInit(ApplicationSettings? settings, Func<FeatureStorage> features, IFrameworkRoot behaviour) =>
        instance ??= new VLGC(settings, features(), behaviour);

    /// <summary>Loads the waiting caches and starts the features. A failure shows an alert whose button tries again.</summary>
    public static void Initialize(FeaturesInitOptions options, Block? onInitComplete)
    {
        if (Existing() is { } facade)
            facade.behaviour.Host.StartRoutine(facade.Start(options, onInitComplete));
    }

    public static void LogNoGCBehaviour() => Logger.Warning(LogTag, "Add 'GCBehaviour' component to your root Scene.");

    public static void Dispose() => instance = null;

    public static void Quit() => Application.Quit();

    private static VLGC? Existing()
    {
        if (instance is null)
            LogNoGCBehaviour();
        return instance;
    }

    private IEnumerator Start(FeaturesInitOptions options, Block? onInitComplete)
    {
        behaviour.LoadCache();
        yield return Wait.Until(() => behaviour.IsAllCacheProcessed);

        if (behaviour.IsCacheReady)
            features.Initialize(options, onInitComplete, OnFail, behaviour.Host);
        else
            OnFail(-1, behaviour.TakeErrors());

        void OnFail(long code, string? message)
        {
            Logger.Exception(FormattableString.Invariant($"ErrorAlert. VLGC. Error in IntializyAsync. code:{code} message:{message}"));

            // The alerts feature may not have started, and without its root the player would never see the way to retry.
            var alerts = features.Alerts();
            alerts.Root ??= options.AlertsRoot;
            alerts.AddInitErrorAlert(() => Initialize(options, onInitComplete), code);
            options.OnError.SafeInvoke(code, message);
        }
    }
}
