namespace Vorlane.App;

/// <summary>The "screen" settings: the phone screen that the game is laid out for, in its pixels, whatever the window's size.</summary>
internal sealed record PhoneScreen(int Width, int Height, float Dpi, PhoneScreen.Margins? SafeArea = null)
{
    public void Apply()
    {
        var (left, top, right, bottom) = SafeArea ?? new Margins();
        var safe = new Rect(left, bottom, Width - left - right, Height - top - bottom);
        if (safe.IsEmpty || Dpi <= 0 || !new Rect(0, 0, Width, Height).Contains(safe))
            throw new LaunchException("The setting \"screen\" needs a size and a density above 0, and a safe area inside that size.");

        VirtualScreen.Configure(new Vector2(Width, Height), Dpi, safe);
    }

    /// <summary>What a notch or a system bar would cover at each edge.</summary>
    internal sealed record Margins(int Left = 0, int Top = 0, int Right = 0, int Bottom = 0);
}
