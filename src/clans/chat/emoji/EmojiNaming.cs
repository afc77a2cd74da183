using System.Globalization;
using System.Text;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>
/// How an emoji is named: the chat looks its picture up by this name, and the packer, which compiles this file too, names the
/// pictures by it. A sequence is named by its text elements joined by "-"; an element is a character with the combining marks after
/// it, named by its code points, last first, the first without leading zeros and the others in eight digits, except that a character
/// and its variation selector are "xxxx-fe0f".
/// </summary>
internal static class EmojiNaming
{
    public const string VariationSelector = "fe0f";

    /// <summary>A character, a surrogate pair taken together, and the combining marks that follow it.</summary>
    public static IEnumerable<string> Elements(string text)
    {
        var start = 0;
        while (start < text.Length)
        {
            var end = start + (char.IsSurrogatePair(text, start) ? 2 : 1);
            if (TakesMarks(text, start))
            {
                while (end < text.Length && IsMark(text, end))
                    end += char.IsSurrogatePair(text, end) ? 2 : 1;
            }

            yield return text[start..end];
            start = end;
        }
    }

    public static string NameOf(IEnumerable<string> elements) => string.Join('-', elements.Select(NameOf));

    public static string NameOf(string element)
    {
        var points = CodePoints(element).ToList();
        var name = new StringBuilder(points[^1].ToString("x", CultureInfo.InvariantCulture));
        for (var i = points.Count - 2; i >= 0; i--)
            name.Append(points[i].ToString("x8", CultureInfo.InvariantCulture));

        return element.Length == 2 && name.ToString().StartsWith(VariationSelector, StringComparison.Ordinal)
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)element[0]:x4}-{VariationSelector}")
            : name.ToString();
    }

    /// <summary>One UTF-16 unit that may take part in an emoji: a format character, either half of a pair, a mark or a symbol.</summary>
    public static bool IsEmojiLike(char unit) =>
        char.GetUnicodeCategory(unit) is UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.NonSpacingMark or UnicodeCategory.OtherSymbol;

    /// <summary>A lone surrogate counts as the unit it is.</summary>
    public static IEnumerable<int> CodePoints(string element)
    {
        for (var i = 0; i < element.Length; i++)
        {
            if (char.IsSurrogatePair(element, i))
                yield return char.ConvertToUtf32(element[i], element[++i]);
            else
                yield return element[i];
        }
    }

    private static bool TakesMarks(string text, int index) =>
        CharUnicodeInfo.GetUnicodeCategory(text, index) is not (UnicodeCategory.Format or UnicodeCategory.Control
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    private static bool IsMark(string text, int index) =>
        CharUnicodeInfo.GetUnicodeCategory(text, index)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
