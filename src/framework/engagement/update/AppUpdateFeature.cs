using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.KUVO;

namespace Vorlane.GameCore.Features.AppUpdate;

/// <summary>The update feature's record in the framework configuration.</summary>
public sealed class AppUpdateFeatureConfig : FeatureConfig
{
    /// <summary>Starts the store's full-screen update as soon as one is found.</summary>
    public bool AutoStartUpdate { get; init; }

    /// <summary>Null stands for a plug-in that cannot be reached.</summary>
    public UpdaterPlugin? Store { get; init; } = new();
}

/// <summary>When the backend declares this version obsolete and the store has a newer one, it stops the start-up at a dialog for good.</summary>
public sealed class AppUpdateFeature(AppUpdateFeatureConfig config) : Feature(FeatureDependencyType.AppUpdate, "AppUpdate Feature")
{
    private readonly AppUpdater appUpdater = new(config);

    public override FeatureDependencyType[] DependencyMask => [FeatureDependencyType.Alerts, FeatureDependencyType.KUVO];

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        appUpdater.Initialize();
        if (storage.GetFeature<KUVOFeature>() is not { NeedForceUpdate: true } || !AppUpdater.CanCheckUpdates)
        {
            Initialized(onSuccess);
            return;
        }

        Logger.Log(nameof(AppUpdateFeature), "Checking for updates");
        appUpdater.CheckUpdate(() => OnUpdateDetected(storage.Alerts()), () => Initialized(onSuccess), (_, _) =>
        {
            Logger.Log(nameof(AppUpdateFeature), "Failed to check app update");
            Initialized(onSuccess);
        });
    }

    private void OnUpdateDetected(AlertsFeature alerts)
    {
        alerts.AddAlert(AppUpdateAlert.Instance);
        if (config.AutoStartUpdate && appUpdater.CanUpdate)
            appUpdater.StartUpdate(null, OnUpdateFailed);
    }

    private void OnUpdateFailed(long code, string? message) =>
        Logger.Log(Name, FormattableString.Invariant($"Failed to update app: {code}, {message}"));
}
