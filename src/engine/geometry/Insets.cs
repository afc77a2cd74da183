namespace Vorlane.Engine;

/// <summary>Distances inwards from the four edges of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public static Insets Lerp(Insets from, Insets to, float t) => new(
        float.Lerp(from.Left, to.Left, t), float.Lerp(from.Top, to.Top, t), float.Lerp(from.Right, to.Right, t), float.Lerp(from.Bottom, to.Bottom, t));

    /// <summary>The inset at the left or the top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
