using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorlane.Engine;

/// <summary>A stretch of text in one colour, or the room for an inline picture.</summary>
internal readonly record struct TextSpan(string Text, Color? Color = null, string? Slot = null);

/// <summary>The two tags that a label with markup knows: &lt;color=#RRGGBB&gt;…&lt;/color&gt; and &lt;slot=name&gt;. All else is text.</summary>
internal static partial class Markup
{
    // A slot is an invisible letter about one em wide; a space would be dropped at the end of a line.
    private const string SlotFiller = "W";

    public static IEnumerable<TextSpan> Parse(string text)
    {
        Color? color = null;
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            yield return new(text[position..tag.Index], color);
            position = tag.Index + tag.Length;
            if (tag.Groups["slot"] is { Success: true } slot)
            {
                yield return new(SlotFiller, Color.Clear, slot.Value);
            }
            else
            {
                color = tag.Groups["rgb"] is { Success: true } rgb
                    ? Color.Hex(uint.Parse(rgb.ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
                    : null;
            }
        }

        yield return new(text[position..], color);
    }

    [GeneratedRegex("<color=#(?<rgb>[0-9a-fA-F]{6})>|</color>|<slot=(?<slot>[^<>]+)>")]
    private static partial Regex Tag();
}
