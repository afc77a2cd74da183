using System.Numerics;
using static System.FormattableString;

namespace Vorlane.Pack;

/// <summary>A cubic Bézier curve, and the SVG path data of the shapes a face is drawn with.</summary>
internal readonly record struct Curve(Vector2 Start, Vector2 A, Vector2 B, Vector2 End)
{
    public Curve(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
        : this(new(x0, y0), new(x1, y1), new(x2, y2), new(x3, y3)) { }

    public Curve Reversed => new(End, B, A, Start);

    public Vector2 At(float t)
    {
        var s = 1 - t;
        return s * s * s * Start + 3 * s * s * t * A + 3 * s * t * t * B + t * t * t * End;
    }

    public Curve Moved(float x, float y)
    {
        var by = new Vector2(x, y);
        return new(Start + by, A + by, B + by, End + by);
    }

    /// <summary>The same ends with the two handles lowered.</summary>
    public Curve Sagged(float a, float b) => this with { A = A + new Vector2(0, a), B = B + new Vector2(0, b) };

    /// <summary>A brush stroke along the curve, pointed at both ends.</summary>
    public string Stroke(float width)
    {
        var along = Vector2.Normalize(End - Start);
        var side = new Vector2(-along.Y, along.X) * width * 2 / 3;
        return Outline(this with { A = A + side, B = B + side }, (this with { A = A - side, B = B - side }).Reversed);
    }

    /// <summary>The closed shape that runs along the curves, with straight lines over any gaps.</summary>
    public static string Outline(params Curve[] curves) =>
        "M" + string.Join("L", curves.Select(c => $"{Text(c.Start)}C{Text(c.A)} {Text(c.B)} {Text(c.End)}")) + "Z";

    private static string Text(Vector2 point) => Invariant($"{point.X:0.##},{point.Y:0.##}");
}
