using System.Globalization;
using System.Text;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>
/// Finds the emoji of a text that have pictures. The text is walked by elements (a character with the combining marks after it);
/// neighbours that are both symbol-like are taken together as one sequence, looked up whole, and else split into the longest runs
/// that have pictures. A symbol of such a run that has no picture stays as it was written; joiners, variation selectors and skin
/// tones that are left over vanish.
/// </summary>
public sealed class EmojiTextStringProcessor(EmojiSpritesConfig spritesConfig)
{
    /// <summary>The room for one emoji: a quad one em wide that draws nothing.</summary>
    public const string TransparentQuadString = "<color=#00000000><quad width=0.5 height=0.5></color>";

    public const string VariationSelector = EmojiNaming.VariationSelector;

    private const char Joiner = '\u200D';

    private readonly OrderedDictionary<int, AddressableSprite> indices = [];
    private StringBuilder checkStringBuilder = new();
    private int currentCheckIndex;

    public EmojiTextString Process(string? stringToParse)
    {
        var text = stringToParse ?? "";
        (checkStringBuilder, currentCheckIndex) = (new StringBuilder(text), 0);
        indices.Clear();

        var elements = EmojiNaming.Elements(text).ToList();
        List<string> pending = [];
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (i + 1 < elements.Count && IsTrailingSymbol(element[^1]) && IsTrailingSymbol(elements[i + 1][0]))
            {
                pending.Add(element);
                checkStringBuilder.Remove(currentCheckIndex, element.Length);
                continue;
            }

            if (pending.Count == 0)
            {
                KeepOrReplace(element);
                continue;
            }

            pending.Add(element);
            checkStringBuilder.Remove(currentCheckIndex, element.Length);
            var name = EmojiNaming.NameOf(pending);
            if (spritesConfig.HasSprite(name))
                InsertEmoji(name);
            else
                SplitEmojis(pending);
            pending.Clear();
        }

        var checkString = checkStringBuilder.ToString();
        return new EmojiTextString(Display(checkString), checkString, new OrderedDictionary<int, AddressableSprite>(indices));
    }

    /// <summary>One UTF-16 unit that may take part in an emoji: a format character, either half of a pair, a mark or a symbol.</summary>
    public static bool IsTrailingSymbol(char unit) => EmojiNaming.IsEmojiLike(unit);

    /// <summary>What only changes its neighbours, and means nothing once they are gone.</summary>
    private static bool Vanishes(string element)
    {
        var point = EmojiNaming.CodePoints(element).First();
        return point == Joiner || point is >= 0xFE00 and <= 0xFE0F || point is >= 0x1F3FB and <= 0x1F3FF
            || CharUnicodeInfo.GetUnicodeCategory(element, 0) == UnicodeCategory.Format;
    }

    /// <summary>The player's words between the quads are escaped, so that what they write never reads as markup.</summary>
    private string Display(string checkString)
    {
        var display = new StringBuilder(checkString.Length + (indices.Count * TransparentQuadString.Length));
        var start = 0;
        foreach (var key in indices.Keys)
        {
            display.Append(Markup.Escape(checkString[start..(key - 1)])).Append(TransparentQuadString);
            start = key;
        }

        return display.Append(Markup.Escape(checkString[start..])).ToString();
    }

    /// <summary>A lone character: its picture, or that of its variation with the selector, or the character itself.</summary>
    private void KeepOrReplace(string element)
    {
        var name = EmojiNaming.NameOf(element);
        if (!spritesConfig.HasSprite(name) && element.Length == 1)
            name += "-" + VariationSelector;

        if (spritesConfig.HasSprite(name))
        {
            checkStringBuilder.Remove(currentCheckIndex, element.Length);
            InsertEmoji(name);
        }
        else
        {
            currentCheckIndex += element.Length;
        }
    }

    /// <summary>A sequence without a picture of its own, its elements already taken out of the text, put back piece by piece.</summary>
    private void SplitEmojis(List<string> sequence)
    {
        var parts = sequence.SelectMany((element, index) => EmojiNaming.NameOf(element).Split('-').Select((name, at) => new Part(name, index, at == 0))).ToList();
        while (parts.Count > 0)
        {
            var found = Enumerable.Range(1, parts.Count - 1).Reverse().FirstOrDefault(length => spritesConfig.HasSprite(Join(parts, length)));
            if (found > 0)
            {
                InsertEmoji(Join(parts, found));
                parts.RemoveRange(0, found);
            }
            else
            {
                var first = parts[0];
                if (first.StartsElement && !Vanishes(sequence[first.Element]))
                {
                    checkStringBuilder.Insert(currentCheckIndex, sequence[first.Element]);
                    KeepOrReplace(sequence[first.Element]);
                }

                parts.RemoveAll(part => part.Element == first.Element);
            }

            if (parts.Count > 0 && spritesConfig.HasSprite(Join(parts, parts.Count)))
            {
                InsertEmoji(Join(parts, parts.Count));
                return;
            }
        }
    }

    private void InsertEmoji(string name)
    {
        checkStringBuilder.Insert(currentCheckIndex, '0');
        currentCheckIndex++;
        indices[currentCheckIndex] = spritesConfig.GetSpriteByName(name)!;
    }

    private static string Join(List<Part> parts, int count) => string.Join('-', parts.Take(count).Select(part => part.Name));

    private readonly record struct Part(string Name, int Element, bool StartsElement);
}
