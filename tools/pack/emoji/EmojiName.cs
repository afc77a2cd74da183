using System.Globalization;
using System.Text;

namespace Vorlane.Pack;

/// <summary>
/// The name under which the chat looks an emoji up: the names of its text elements joined by "-". An element is a character with
/// the combining marks after it; its name is its code points, last first, the first without leading zeros and the others in
/// eight digits, except that a character and its variation selector are "xxxx-fe0f".
/// </summary>
internal static class EmojiName
{
    /// <summary>Null when the chat would not take the sequence as one emoji: some neighbours would not be joined.</summary>
    public static string? Of(string sequence)
    {
        var elements = Elements(sequence).ToList();
        for (var i = 0; i + 1 < elements.Count; i++)
        {
            if (!IsEmojiLike(elements[i][^1]) || !IsEmojiLike(elements[i + 1][0]))
                return null;
        }

        return elements.Count > 0 ? string.Join('-', elements.Select(NameOf)) : null;
    }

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

    private static string NameOf(string element)
    {
        var points = new List<int>();
        for (var i = 0; i < element.Length; i += char.IsSurrogatePair(element, i) ? 2 : 1)
            points.Add(char.IsSurrogatePair(element, i) ? char.ConvertToUtf32(element, i) : element[i]);

        var name = new StringBuilder(points[^1].ToString("x", CultureInfo.InvariantCulture));
        for (var i = points.Count - 2; i >= 0; i--)
            name.Append(points[i].ToString("x8", CultureInfo.InvariantCulture));

        return element.Length == 2 && name.ToString().StartsWith("fe0f", StringComparison.Ordinal)
            ? $"{(int)element[0]:x4}-fe0f"
            : name.ToString();
    }

    private static bool TakesMarks(string text, int index) =>
        CharUnicodeInfo.GetUnicodeCategory(text, index) is not (UnicodeCategory.Format or UnicodeCategory.Control
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    private static bool IsMark(string text, int index) =>
        CharUnicodeInfo.GetUnicodeCategory(text, index)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>One UTF-16 unit that may take part in an emoji: a format character, either half of a pair, a mark or a symbol.</summary>
    private static bool IsEmojiLike(char unit) =>
        char.GetUnicodeCategory(unit)
            is UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.NonSpacingMark or UnicodeCategory.OtherSymbol;
}
