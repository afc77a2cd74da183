using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.GameCore;

/// <summary>
/// The framework's canvas, back to front. Its layers start active and opaque: some panels open without showing their layer.
/// Dialogs, drops and banners lie on a canvas of their own above it, so that a game's screen can be drawn between the two.
/// </summary>
public static class CoreCanvasTemplate
{
    /// <summary>The game's own canvases stay below this.</summary>
    public const int SortOrder = 100;

    /// <summary>The framework's dialogs, drops and banners. A game's screen that must lie over the framework's screens stays below this.</summary>
    public const int OverlaysSortOrder = 200;

    public static CoreCanvasController Build() =>
        Kit.Canvas("coreCanvas", SortOrder,
            ScreenLayer("gameLayer", out var game),
            ScreenLayer("clansLayer", out var clans),
            ScreenLayer("coreLayer", out var core),
            Kit.Layer("overlays",
                    Kit.Layer("alerts").As(out var alerts),
                    Kit.Layer("rewardDrops").Untouchable().As(out var drops),
                    Kit.Layer("banners", NotificationTemplate.Build().As(out var banner)).InSafeArea().Clipped())
                .With(new Canvas(OverlaysSortOrder)))
        .Add(new CoreCanvasController
        {
            GameRootData = game,
            ClansRootData = clans,
            CoreRootData = core,
            AlertsRoot = alerts,
            DropItemSystemsRoot = drops,
            NotificationController = banner,
        });

    private static SceneObject ScreenLayer(string name, out PanelRootData data)
    {
        var layer = Kit.Layer(name).Fading(out var group);
        data = new PanelRootData(layer, group);
        return layer;
    }
}
