/*
 * Builds an SVG tree through thin wrappers around its elements. Fill, Oval and Glow append to the
 * wrapped element, while Transformed and Inside append a group and return a sketch of it to draw
 * into. All sketches made from one Picture share its tree, so ToString on the first gives the
 * whole picture, and on a group only that group.
 */
using System.Xml.Linq;
using SkiaSharp;
using static System.FormattableString;

namespace Vorlane.Pack;

/// <summary>An SVG element being drawn into.</summary>
internal sealed class Sketch(XElement element)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static Sketch Picture(int width, int height) => new(Tag("svg", ("viewBox", Invariant($"0 0 {width} {height}")),
        ("width", width), ("height", height)));

    public static SKColor Mix(SKColor from, SKColor to, float share)
    {
        // The cast drops the fraction: halfway from 100 to 201 gives 150. Alpha is not mixed, and
        // the result is opaque.
        byte Channel(byte a, byte b) => (byte)float.Lerp(a, b, share);
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue));
    }

    /// <summary>
    /// Taking a FormattableString leaves the formatting to Invariant. A string already formatted
    /// under a culture with decimal commas would turn 68.5 into 68,5, which SVG reads as two
    /// numbers.
    /// </summary>
    public Sketch Transformed(FormattableString transform) => Add(Tag("g", ("transform", Invariant(transform))));

    public Sketch Inside(string path)
    {
        var id = NewId();
        Add(Tag("clipPath", ("id", id))).Add(Tag("path", ("d", path)));
        return Add(Tag("g", ("clip-path", $"url(#{id})")));
    }

    public void Fill(string path, SKColor colour, float opacity = 1) =>
        Add(Tag("path", ("d", path), ("fill", Hex(colour)), ("opacity", opacity)));

    public void Oval(float x, float y, float rx, float ry, SKColor colour, float opacity = 1) => Oval(x, y, rx, ry, Hex(colour), opacity);

    /// <summary>An oval that fades to nothing at its edge.</summary>
    public void Glow(float x, float y, float rx, float ry, SKColor colour, float opacity)
    {
        var id = NewId();
        var gradient = Add(Tag("radialGradient", ("id", id)));
        // The colour is solid for the first fifth of the radius and fades from there.
        gradient.Add(Tag("stop", ("offset", 0.2f), ("stop-color", Hex(colour))));
        gradient.Add(Tag("stop", ("offset", 1), ("stop-color", Hex(colour)), ("stop-opacity", 0)));
        Oval(x, y, rx, ry, $"url(#{id})", opacity);
    }

    public override string ToString() => element.ToString();

    private void Oval(float x, float y, float rx, float ry, string fill, float opacity) =>
        Add(Tag("ellipse", ("cx", x), ("cy", y), ("rx", rx), ("ry", ry), ("fill", fill), ("opacity", opacity)));

    private Sketch Add(XElement child)
    {
        // The child has no parent yet, so it is added itself and not as a copy; later drawing
        // through the returned sketch therefore lands in the picture.
        element.Add(child);
        return new(child);
    }

    /// <summary>
    /// Counts the elements below the root of the whole tree, so with 7 of them the id is face7. Ids
    /// stay unique because callers add an element right after taking one, and nothing is removed.
    /// </summary>
    private string NewId() => Invariant($"face{element.AncestorsAndSelf().Last().Descendants().Count()}");

    private static string Hex(SKColor colour) => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}";

    private static XElement Tag(string name, params (string Name, object Value)[] attributes) =>
        new(Svg + name, attributes.Select(a => new XAttribute(a.Name, a.Value)));
}
