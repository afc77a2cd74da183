using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A rectangle of a render target, in pixels from its top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Draws the scenes in software. There is one picture at a time: use one target, or pass <c>everything</c>.</summary>
public static class Renderer
{
    // The host's buffer as a surface, made again only when the host hands another.
    private static SKSurface? target;
    private static (nint Pixels, int Width, int Height, int RowBytes) targetOf;

    /// <summary>Shows where nothing is drawn, and in the bars beside a picture that does not fill its target.</summary>
    public static Color Ground { get; set; } = Color.Black;

    /// <summary>Whether anything may have changed since the last drawing.</summary>
    public static bool IsStale => DrawList.IsStale;

    /// <summary>Whether the last drawing showed nothing of this object and those below it, as they lay wholly under something opaque.</summary>
    public static bool IsHidden(SceneObject node) => DrawList.ShowsNothingOf(node);

    /// <summary>The largest centred rectangle of the virtual screen's shape in a target of this size.</summary>
    public static PixelRect Fit(int width, int height)
    {
        var zoom = Math.Min(width / VirtualScreen.Size.X, height / VirtualScreen.Size.Y);
        var size = Vector2.Max(Vector2.One, Vector2.Round(VirtualScreen.Size * zoom));
        return new((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>For a host that knows the size of its target before the first frame: pictures that load meanwhile are kept at the size they will show.</summary>
    public static void Expect(int width, int height)
    {
        var view = Fit(width, height);
        DrawList.Expect(new Vector2(view.Width, view.Height));
    }

    /// <summary>A point of a target, from its top left, as a point of the virtual screen.</summary>
    public static Vector2 ToScreen(Vector2 point, int width, int height)
    {
        var view = Fit(width, height);
        return new Vector2((point.X - view.X) / view.Width, 1 - ((point.Y - view.Y) / view.Height)) * VirtualScreen.Size;
    }

    /// <summary>A rectangle of the virtual screen as pixels of a target.</summary>
    public static PixelRect ToTarget(Rect area, int width, int height)
    {
        var view = Fit(width, height);
        var zoom = view.Width / VirtualScreen.Size.X;
        return new(view.X + Pixels(area.X), view.Y + Pixels(VirtualScreen.Size.Y - area.Max.Y), Pixels(area.Width), Pixels(area.Height));

        int Pixels(float length) => (int)MathF.Round(length * zoom);
    }

    /// <summary>Redraws what changed in a BGRA buffer that still holds the last picture, and answers where; null when nothing did.</summary>
    public static PixelRect? Draw(nint pixels, int width, int height, int rowBytes, bool everything = false)
    {
        if (!everything && !IsStale)
            return null;

        if (target is null || targetOf != (pixels, width, height, rowBytes))
        {
            target?.Dispose();
            target = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, rowBytes);
            targetOf = (pixels, width, height, rowBytes);
        }

        var canvas = target.Canvas;
        var depth = canvas.Save();
        try
        {
            return DrawOn(canvas, width, height, everything);
        }
        finally
        {
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>Writes the screen as a PNG file, creating its folder.</summary>
    public static void Screenshot(string file, int width = 540)
    {
        var height = (int)MathF.Round(width * VirtualScreen.Size.Y / VirtualScreen.Size.X);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        DrawOn(surface.Canvas, width, height, everything: true);
        DrawList.InvalidateAll();
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    internal static PixelRect? DrawOn(SKCanvas canvas, int width, int height, bool everything, bool keepsPixels = true)
    {
        var view = Fit(width, height);
        var whole = new Rect(0, 0, view.Width, view.Height);
        var area = DrawList.Update(whole.Size);
        if (area.IsEmpty && !everything)
            return null;

        if (everything || !keepsPixels)
        {
            area = whole;
            canvas.Clear(Ground.ToSkia());
        }

        var depth = canvas.Save();
        canvas.Translate(view.X, view.Y);
        DrawList.Draw(canvas, area, Ground);
        canvas.RestoreToCount(depth);
        return everything ? new(0, 0, width, height) : new(view.X + (int)area.X, view.Y + (int)area.Y, (int)area.Width, (int)area.Height);
    }
}
