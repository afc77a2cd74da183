namespace Vorlane.Engine;

/// <summary>The phone screen that the game believes it has. The host sets it once, and scales it into whatever window there is.</summary>
public static class VirtualScreen
{
    private static readonly Vector2 UsualSize = new(1080, 1920);

    static VirtualScreen() => GameLoop.Resetting += () => Configure(UsualSize, Dpi);

    /// <summary>In pixels.</summary>
    public static Vector2 Size { get; private set; } = UsualSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Dpi { get; private set; } = 480;

    /// <summary>The part that no notch or system bar covers, in pixels from the bottom left.</summary>
    public static Rect SafeArea { get; private set; } = new(Vector2.Zero, UsualSize);

    /// <summary>Call before the first scene is loaded.</summary>
    public static void Configure(Vector2 size, float dpi, Rect? safeArea = null) =>
        (Size, Dpi, SafeArea) = (size, dpi, safeArea ?? new Rect(Vector2.Zero, size));
}
