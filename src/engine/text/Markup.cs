using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorlane.Engine;

/// <summary>A stretch of text in one colour, or the room for an inline picture, <paramref name="Side"/> units wide or one em.</summary>
internal readonly record struct TextSpan(string Text, Color? Color = null, string? Slot = null, float? Side = null);

/// <summary>
/// The tags that a label with markup reads: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; up to &lt;/color&gt;, which nest;
/// &lt;slot=name&gt; and &lt;quad&gt;, which leave room for a picture; and &lt;lt&gt;, a plain "&lt;". All else is text.
/// </summary>
public static partial class Markup
{
    // A slot is an invisible letter of the slot's width; a space would be dropped at the end of a line.
    internal const string SlotFiller = "W";

    /// <summary>Makes a text that a label with markup shows as it stands, so that a player's words can go between our own tags.</summary>
    public static string Escape(string? text) => (text ?? "").Replace("<", "<lt>", StringComparison.Ordinal);

    /// <summary>What a reader sees of the text: its words without the tags, and nothing for a picture's room.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Where(span => span.Slot is null).Select(span => span.Text));

    internal static IEnumerable<TextSpan> Parse(string text)
    {
        var colors = new Stack<Color>();
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            yield return new(text[position..tag.Index], Top(colors));
            position = tag.Index + tag.Length;
            if (tag.Groups["slot"] is { Success: true } slot)
                yield return new(SlotFiller, Color.Clear, slot.Value);
            else if (tag.Groups["quad"].Success)
                yield return Quad(tag.Groups["name"].Captures, tag.Groups["value"].Captures);
            else if (tag.Groups["rgba"] is { Success: true } rgba)
                colors.Push(ColorOf(rgba.Value));
            else if (tag.Value == "<lt>")
                yield return new("<", Top(colors));
            else if (colors.Count > 0)
                colors.Pop();
        }

        yield return new(text[position..], Top(colors));
    }

    private static Color? Top(Stack<Color> colors) => colors.Count > 0 ? colors.Peek() : null;

    private static Color ColorOf(string hex)
    {
        var value = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return hex.Length == 8 ? Color.Hex(value >> 8, (value & 0xFF) / 255f) : Color.Hex(value);
    }

    /// <summary>A quad's <c>size</c> is its side in units and its <c>name</c> the slot's; others, as the share of an atlas it would show, take no room.</summary>
    private static TextSpan Quad(CaptureCollection names, CaptureCollection values)
    {
        var (name, side) = ("", (float?)null);
        for (var i = 0; i < names.Count; i++)
        {
            var value = values[i].Value.Trim('"', '\'');
            if (names[i].Value == "name")
                name = value;
            else if (names[i].Value == "size" && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var units) && units > 0)
                side = units;
        }

        return new(SlotFiller, Color.Clear, name, side);
    }

    [GeneratedRegex("""<color=#(?<rgba>[0-9a-fA-F]{8}|[0-9a-fA-F]{6})>|</color>|<lt>|<slot=(?<slot>[^<>]+)>|<(?<quad>quad)(?:\s+(?<name>[a-z]+)=(?<value>[^\s<>]+))*\s*>""")]
    private static partial Regex Tag();
}
