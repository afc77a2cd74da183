using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.GameCore.Features;

/// <summary>What the app hands to every feature as it starts. Setting a list replaces it with a copy of the new one.</summary>
public sealed class FeaturesInitOptions
{
    /// <summary>The game's own places for the save, beside the local file and the cloud.</summary>
    [AllowNull]
    public IReadOnlyCollection<ISaveService> SaveServices { get; set => field = [.. value ?? []]; } = [];

    [AllowNull]
    public IReadOnlyCollection<IAlertControllerFactory> AlertControllerFactories { get; set => field = [.. value ?? []]; } = [];

    public ScreensFeatureInitOptions? ScreensFeatureInitOptions { get; set; }

    public SceneObject? AlertsRoot { get; set; }

    /// <summary>Where rewards fly to their counters.</summary>
    public SceneObject? DropItemSystemsRoot { get; set; }

    public IAppRestartController? AppRestartController { get; set; }

    /// <summary>Told of every failed start.</summary>
    public FailBlock? OnError { get; set; }
}

/// <summary>Sets the options in one chain.</summary>
public static class FeaturesInitOptionsExtensions
{
    extension(FeaturesInitOptions options)
    {
        public FeaturesInitOptions WithSaveServices(IReadOnlyCollection<ISaveService>? services) =>
            options.With(() => options.SaveServices = services);

        public FeaturesInitOptions WithAlertControllerFactories(IReadOnlyCollection<IAlertControllerFactory>? factories) =>
            options.With(() => options.AlertControllerFactories = factories);

        public FeaturesInitOptions WithScreensFeatureInitOptions(ScreensFeatureInitOptions? screens) =>
            options.With(() => options.ScreensFeatureInitOptions = screens);

        public FeaturesInitOptions WithAlertsRoot(SceneObject? root) => options.With(() => options.AlertsRoot = root);

        public FeaturesInitOptions WithDropItemSystemsRoot(SceneObject? root) => options.With(() => options.DropItemSystemsRoot = root);

        public FeaturesInitOptions WithAppRestartController(IAppRestartController? controller) =>
            options.With(() => options.AppRestartController = controller);

        public FeaturesInitOptions WithErrorHandler(FailBlock? onError) => options.With(() => options.OnError = onError);

        private FeaturesInitOptions With(Action change)
        {
            change();
            return options;
        }
    }
}
