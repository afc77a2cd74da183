using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A soft shadow or glow around a <see cref="Box"/>; <paramref name="Drop"/> moves it down.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A panel: plain, rounded, shaded or outlined. A clear one is an invisible wall for taps.</summary>
public sealed class Box : Graphic
{
    /// <summary>The radius of a pill or a disc.</summary>
    public const float Round = float.MaxValue;

    private (SKImage Image, (Shadow, Vector2, float) Of)? blurred;
    private StrokeFrames? strokeFrames;
    private Action<SKCanvas, Vector2>? strokeOutline;

    public Box(Color color, float radius = 0) => (Color, Radius, CatchesTaps) = (color, radius, true);

    public float Radius { get; set => Set(ref field, value); }

    /// <summary>Shades from <see cref="Graphic.Color"/> at the top or left to this colour.</summary>
    public Color? EndColor { get; set => Set(ref field, value); }

    public Axis Shading { get; set => Set(ref field, value); } = Axis.Vertical;

    public Color BorderColor { get; set => Set(ref field, value); }

    public float BorderWidth { get; set => Set(ref field, value); }

    public Shadow? Shadow { get; set => Set(ref field, value); }

    internal override Rect Bounds => Shadow is { } shadow ? base.Bounds.Inflated((shadow.Blur * 1.5f) + Math.Abs(shadow.Drop)) : base.Bounds;

    internal override bool IsSolid => Radius == 0 && Color.A == 1 && EndColor is null or { A: 1 };

    internal override bool IsVisible => base.IsVisible || EndColor is { A: > 0 } || BorderWidth > 0 || Shadow is not null
        || Object.Get<Control>() is { Glow: not 0 };

    internal override void Draw(SKCanvas canvas, in Appearance look)
    {
        // An outline alone that grows, such as a ripple, is copied from pictures of the sizes it passes through.
        if (Color.A == 0 && EndColor is null && Shadow is null && BorderWidth > 0 && look.Glow == 0)
        {
            strokeOutline ??= (on, size) => DrawBorder(on, new SKRect(0, 0, size.X, size.Y), 1);
            if ((strokeFrames ??= new()).TryDraw(canvas, look, (Radius, BorderWidth, BorderColor), strokeOutline))
                return;
        }

        var area = look.Area;
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (Shadow is { } shadow)
            DrawShadow(canvas, shadow, look, radius);

        var color = Lit(Color, look.Glow);
        if (EndColor is { } end)
        {
            DrawShaded(canvas, color, Lit(end, look.Glow), look, radius);
        }
        else
        {
            PaintOf(color, look.Alpha).IsAntialias = radius > 0 || !look.IsUpright;
            canvas.DrawRoundRect(area, radius, radius, Paint);
        }

        if (BorderWidth > 0)
            DrawBorder(canvas, area, look.Alpha);
    }

    protected override void OnDisable()
    {
        blurred?.Image.Dispose();
        blurred = null;
        strokeFrames?.Dispose();
    }

    private void DrawBorder(SKCanvas canvas, SKRect area, float alpha)
    {
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        var inset = BorderWidth / 2;
        PaintOf(BorderColor, alpha).IsStroke = true;
        Paint.StrokeWidth = BorderWidth;
        canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), Math.Max(0, radius - inset), Math.Max(0, radius - inset), Paint);
    }

    /// <summary>Blurs once, at a pixel to the unit: nobody can see that a shadow was enlarged.</summary>
    private void DrawShadow(SKCanvas canvas, Shadow shadow, in Appearance look, float radius)
    {
        var margin = MathF.Ceiling(shadow.Blur * 1.5f);
        if (blurred is null || blurred.Value.Of != (shadow, look.Size, radius))
        {
            blurred?.Image.Dispose();
            var size = Vector2.Max(Vector2.One, look.Size + new Vector2(2 * margin));
            using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
            PaintOf(shadow.Color, 1).MaskFilter = blur;
            surface.Canvas.DrawRoundRect(SKRect.Create(margin, margin, look.Size.X, look.Size.Y), radius, radius, Paint);
            blurred = (surface.Snapshot(), (shadow, look.Size, radius));
        }

        PaintOf(Color.White, look.Alpha).IsAntialias = false;
        canvas.DrawImage(blurred.Value.Image, -margin, shadow.Drop - margin, SKSamplingOptions.Default, Paint);
    }

    /// <summary>One flat band for each step of colour. It is the picture that a gradient shader makes, in a fiftieth of the time in software.</summary>
    private void DrawShaded(SKCanvas canvas, Color from, Color to, in Appearance look, float radius)
    {
        var change = Math.Max(
            Math.Max(Math.Abs(to.R - from.R), Math.Abs(to.G - from.G)), Math.Max(Math.Abs(to.B - from.B), Math.Abs(to.A - from.A)));
        var length = look.Size.On(Shading);
        var bands = (int)Math.Clamp(Math.Min(change * 255, length * 2), 1, 255);
        using var shape = new SKRoundRect(look.Area, radius);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: radius > 0 || !look.IsUpright);
        PaintOf(from, 1).IsAntialias = false;
        var all = SKRect.Inflate(look.Area, 1, 1);

        // A small repaint over a tall gradient touches a few of its bands: the others are not even handed to the canvas.
        var seen = canvas.LocalClipBounds;
        var (first, last) = Shading == Axis.Vertical ? (seen.Top, seen.Bottom) : (seen.Left, seen.Right);
        for (var band = 0; band < bands; band++)
        {
            var (start, stop) = (band == 0 ? -1 : length * band / bands, band == bands - 1 ? length + 1 : length * (band + 1) / bands);
            if (stop < first || start > last)
                continue;

            var color = Color.Lerp(from, to, (band + 0.5f) / bands);
            Paint.Color = color.WithAlpha(color.A * look.Alpha).ToSkia();
            canvas.DrawRect(Shading == Axis.Vertical ? all with { Top = start, Bottom = stop } : all with { Left = start, Right = stop }, Paint);
        }

        canvas.Restore();
    }

    /// <summary>The colour under a hovered (positive) or pressed (negative) control. A sheer colour gains body instead.</summary>
    private static Color Lit(Color color, float glow) => glow == 0 ? color
        : color.A < 0.3f ? color.WithAlpha(color.A + (Math.Abs(glow) * 0.16f))
        : new Color(Lit(color.R, glow), Lit(color.G, glow), Lit(color.B, glow), color.A);

    // Middle tones move most, so that a dark colour keeps its hue instead of turning grey.
    private static float Lit(float channel, float glow) => Math.Clamp(channel + (glow * (0.06f + (0.45f * channel * (1 - channel)))), 0, 1);
}
