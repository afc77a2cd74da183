using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.Utils;

namespace Vorlane.GameCore;

/// <summary>The containers that the framework puts its screens, dialogs and effects in. They live as long as the process.</summary>
public sealed class CoreCanvasController : Component
{
    public required PanelRootData CoreRootData { get; init; }

    public required PanelRootData ClansRootData { get; init; }

    public required PanelRootData GameRootData { get; init; }

    public required SceneObject AlertsRoot { get; init; }

    public required SceneObject DropItemSystemsRoot { get; init; }

    public required NotificationController NotificationController { get; init; }

    /// <summary>Start options that hold this canvas's containers.</summary>
    public FeaturesInitOptions CreateInitOptions() => new FeaturesInitOptions()
        .WithScreensFeatureInitOptions(new ScreensFeatureInitOptions(CoreRootData, ClansRootData, GameRootData))
        .WithAlertsRoot(AlertsRoot)
        .WithDropItemSystemsRoot(DropItemSystemsRoot);

    protected override void OnCreate() => Object.SurviveSceneChanges();
}
