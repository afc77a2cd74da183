using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// The pictures of an outline that grows or shrinks, such as a ripple, one for each half pixel of its size: in software an
/// antialiased stroke costs three times the copy of its picture, and a ripple passes through the same sizes tap after tap.
/// Kept only while the size keeps changing; at rest the outline is stroked as usual.
/// </summary>
internal sealed class StrokeFrames : IDisposable
{
    // A ripple of a few taps passes through some eighty sizes; one that moves as well could make many more.
    private const int MostFrames = 96;

    // Its sizes, to this share of a pixel: a ripple that grows half a pixel a frame grows in every frame.
    private const float Sizing = 2;

    // What the pictures of one outline may take, in bytes.
    private const int MostBytes = 4 << 20;

    // In pixels: a large outline, such as a card's edge as it comes in, is cheap to stroke beside what it surrounds.
    private const float LargestSide = 160;

    // Of a pixel: where the centre lies within its pixel is kept to this share, so that the outline stays in its place.
    private const float Placing = 8;

    private static readonly SKPaint Fade = new();

    private Dictionary<(int Width, int Height, int X, int Y), SKImage>? frames;
    private (Vector2 Size, float Radius, float Width, Color Color) drawnAs;
    private Vector2? lastSize;
    private long bytes;

    /// <summary>Draws the outline from a kept picture; false when it is at rest, or too many pictures are kept, and must be stroked.</summary>
    /// <param name="stroke">Strokes the outline at alpha 1 on a canvas whose matrix leads from the object's rectangle.</param>
    public bool TryDraw(SKCanvas canvas, in Appearance look, (float Radius, float Width, Color Color) style, Action<SKCanvas, Vector2> stroke)
    {
        var total = canvas.TotalMatrix;
        if (canvas.Context is not null || total is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 })
            return false;

        // The first drawing counts as at rest: only a change of size from one drawing to the next starts the pictures.
        var size = look.Size * new Vector2(total.ScaleX, total.ScaleY);
        var resting = size == (lastSize ?? size) || Math.Max(size.X, size.Y) > LargestSide;
        lastSize = size;
        if (drawnAs != (look.Size, style.Radius, style.Width, style.Color) || resting)
        {
            Dispose();
            drawnAs = (look.Size, style.Radius, style.Width, style.Color);
        }

        if (resting)
            return false;

        var centre = new Vector2(total.TransX, total.TransY) + (size / 2);
        var pixel = Vector2.Round(centre, MidpointRounding.ToNegativeInfinity);
        var inPixel = Vector2.Round((centre - pixel) * Placing);
        var shown = Vector2.Round(size * Sizing) / Sizing;
        var key = ((int)(shown.X * Sizing), (int)(shown.Y * Sizing), (int)inPixel.X, (int)inPixel.Y);
        frames ??= [];
        if (!frames.TryGetValue(key, out var frame))
        {
            if (frames.Count >= MostFrames || bytes > MostBytes || shown.X < 1 || shown.Y < 1)
                return false;

            frames[key] = frame = Make(look.Size, shown, inPixel / Placing, style.Width * total.ScaleX, stroke);
            bytes += 4L * frame.Width * frame.Height;
        }

        var half = new Vector2(frame.Width, frame.Height) / 2;
        canvas.Save();
        canvas.ResetMatrix();
        Fade.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Math.Clamp(look.Alpha, 0, 1)));
        canvas.DrawImage(frame, pixel.X - MathF.Floor(half.X), pixel.Y - MathF.Floor(half.Y), SKSamplingOptions.Default, Fade);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        if (frames is null)
            return;

        foreach (var frame in frames.Values)
            frame.Dispose();
        frames.Clear();
        bytes = 0;
    }

    private static SKImage Make(Vector2 units, Vector2 shown, Vector2 inPixel, float width, Action<SKCanvas, Vector2> stroke)
    {
        // Room for the antialiased edge on every side.
        var margin = MathF.Ceiling(width) + 2;
        var extent = Vector2.Round(shown, MidpointRounding.ToPositiveInfinity) + new Vector2(2 * margin) + Vector2.One;
        using var surface = SKSurface.Create(new SKImageInfo((int)extent.X, (int)extent.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear();
        var corner = Vector2.Round(extent / 2, MidpointRounding.ToNegativeInfinity) + inPixel - (shown / 2);
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(shown.X / units.X, shown.Y / units.Y);
        stroke(canvas, units);
        return surface.Snapshot();
    }
}
