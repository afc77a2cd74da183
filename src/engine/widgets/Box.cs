using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A soft shadow or glow around a <see cref="Box"/>; <paramref name="Drop"/> moves it down.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A panel: plain, rounded, shaded or outlined. A clear one is an invisible wall for taps.</summary>
public sealed class Box : Graphic
{
    /// <summary>The radius of a pill or a disc.</summary>
    public const float Round = float.MaxValue;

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
        var area = look.Area;
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (Shadow is { } shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
            PaintOf(shadow.Color, look.Alpha).MaskFilter = blur;
            canvas.DrawRoundRect(SKRect.Create(0, shadow.Drop, area.Width, area.Height), radius, radius, Paint);
        }

        var color = Lit(Color, look.Glow);
        using var gradient = EndColor is { } end
            ? SKShader.CreateLinearGradient(
                SKPoint.Empty, Shading == Axis.Vertical ? new(0, area.Height) : new(area.Width, 0), [color.ToSkia(), Lit(end, look.Glow).ToSkia()], SKShaderTileMode.Clamp)
            : null;
        PaintOf(gradient is null ? color : Color.White, look.Alpha).Shader = gradient;
        Paint.IsAntialias = radius > 0 || !look.IsUpright;
        canvas.DrawRoundRect(area, radius, radius, Paint);

        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            PaintOf(BorderColor, look.Alpha).IsStroke = true;
            Paint.StrokeWidth = BorderWidth;
            canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), Math.Max(0, radius - inset), Math.Max(0, radius - inset), Paint);
        }
    }

    /// <summary>The colour under a hovered (positive) or pressed (negative) control. A sheer colour gains body instead.</summary>
    private static Color Lit(Color color, float glow) => glow == 0 ? color
        : color.A < 0.3f ? color.WithAlpha(color.A + (Math.Abs(glow) * 0.08f))
        : new Color(Lit(color.R, glow), Lit(color.G, glow), Lit(color.B, glow), color.A);

    // Middle tones move most, so that a dark colour keeps its hue instead of turning grey.
    private static float Lit(float channel, float glow) => channel + (glow * (0.03f + (0.3f * channel * (1 - channel))));
}
