/*
 * Rectangle arithmetic in which a width or height that is not positive means empty. Intersect may
 * return such a rectangle instead of failing, and Overlaps and Union rely on IsEmpty to recognise
 * it.
 */
using System.Numerics;

namespace Vorlane.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    /// <summary>
    /// Written as a negation so that a NaN size counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The right and upper edges are outside, so rectangles side by side never both hold a point on
    /// their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Contains(Rect other) => other.X >= X && other.Y >= Y && other.Max.X <= Max.X && other.Max.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => IsEmpty ? other : other.IsEmpty ? this : Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + (2 * margin), Height + (2 * margin));

    internal Rect Transformed(in Matrix3x2 matrix)
    {
        // The size of the upright box around the transformed one: a quarter turn of 4 by 2 gives
        // (0, 1) * 4 + (1, 0) * 2, so 2 by 4.
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width) + (Vector2.Abs(new(matrix.M21, matrix.M22)) * Height);
        return new(Vector2.Transform(Center, matrix) - (reach / 2), reach);
    }
}
