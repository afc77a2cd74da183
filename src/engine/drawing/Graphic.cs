using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A component that draws inside its object's rectangle.</summary>
public abstract class Graphic : Component, IHitArea
{
    private protected static readonly SKPaint Paint = new();

    public Color Color { get; set => Set(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle stops the pointer. On for a <see cref="Box"/>, off for pictures and text.</summary>
    public bool CatchesTaps { get; set; }

    internal Appearance Shown { get; set; }

    internal Rect ShownBounds { get; set; }

    internal long ShownInPass { get; set; }

    internal bool NeedsPaint { get; set; }

    /// <summary>What the drawing may touch, from the top left corner with y down.</summary>
    internal virtual Rect Bounds => new(Vector2.Zero, Object.Size);

    /// <summary>Whether it paints every pixel of its rectangle solid, so that nothing behind it needs drawing.</summary>
    internal virtual bool IsSolid => false;

    internal virtual bool IsVisible => Color.A > 0;

    public Tween ColorTo(Color color, float duration) => Tween.To(() => Color, value => Color = value, color, duration).On(this);

    public Tween FadeTo(float alpha, float duration) => Tween.To(() => Alpha, value => Alpha = value, alpha, duration).On(this);

    internal abstract void Draw(SKCanvas canvas, in Appearance look);

    internal void Repaint()
    {
        NeedsPaint = true;
        if (IsRunning)
            DrawList.Invalidate(Object);
    }

    private protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Repaint();
        return true;
    }

    /// <summary>The shared paint, back at its defaults and in this colour.</summary>
    private protected static SKPaint PaintOf(Color color, float alpha)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = color.WithAlpha(color.A * alpha).ToSkia();
        return Paint;
    }
}
