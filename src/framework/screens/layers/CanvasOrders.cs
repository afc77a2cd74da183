namespace Vorlane.GameCore;

/// <summary>Where the framework's canvases lie among the game's, back to front.</summary>
public static class CanvasOrders
{
    /// <summary>The framework's screens. The game's own canvases stay below this.</summary>
    public const int Screens = 100;

    /// <summary>The framework's dialogs, drops and banners. A game's screen that must lie over the framework's screens stays below this.</summary>
    public const int Overlays = 200;
}
