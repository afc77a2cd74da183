using System.Runtime.InteropServices;

namespace Vorlane.Driver;

/// <summary>A text or a control in the answer to "tree". <paramref name="Overflows"/>: its text does not fit its place.</summary>
internal sealed record Node(string Path, string? Text, int[] Rect, bool Tappable, bool Editable, bool Overflows);

/// <summary>The screen in the pixels of a screenshot, counted from its top left.</summary>
internal static class Screen
{
    public const int Width = 540;

    private static byte[]? sketch;

    private static int Height => (int)MathF.Round(Width * VirtualScreen.Size.Y / VirtualScreen.Size.X);

    public static Vector2 ToVirtual(Vector2 point) => Renderer.ToScreen(point, Width, Height);

    /// <summary>Draws what has changed, as the window would after a frame, but small: it is only to see that it can be drawn.</summary>
    public static void Draw()
    {
        var (width, height) = (Width / 6, Height / 6);
        sketch ??= GC.AllocateArray<byte>(width * height * 4, pinned: true);
        Log.Guard(() => Renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(sketch, 0), width, height, width * 4));
    }

    public static List<Node> Look() => [.. ScreenSurvey.Take().Select(seen =>
    {
        var (x, y, width, height) = Renderer.ToTarget(seen.Area, Width, Height);
        return new Node(seen.Object.Path, seen.Text, [x, y, width, height], seen.Tappable, seen.Editable, seen.Overflows);
    })];

    /// <summary>The centre, on the virtual screen, of the frontmost match; one that can be tapped goes before one that cannot.</summary>
    public static Vector2? Find(string? text, string? name) => ScreenSurvey.Take()
        .Where(seen => text is null || string.Equals(seen.Text?.Trim(), text.Trim(), StringComparison.OrdinalIgnoreCase))
        .Where(seen => name is null || seen.Object.Name == name)
        .OrderBy(seen => seen.Tappable)
        .LastOrDefault()?.Area.Center;
}
