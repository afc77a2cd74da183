using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.GameCore;

/// <summary>
/// The framework's canvas, back to front. Its layers start active and opaque: some panels open without showing their layer.
/// Dialogs, drops and banners lie on a canvas of their own above it, so that a game's screen can be drawn between the two.
/// </summary>
public static class CoreCanvasTemplate
{
    /// <inheritdoc cref="CanvasOrders.Screens"/>
    public const int SortOrder = CanvasOrders.Screens;

    /// <inheritdoc cref="CanvasOrders.Overlays"/>
    public const int OverlaysSortOrder = CanvasOrders.Overlays;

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
