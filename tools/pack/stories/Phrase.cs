/*
 * Holds one text in English, Russian and French, read from a YAML entry of either shape. Both
 * shapes are first brought to an array of strings, so a single pattern can check that there are
 * three. Quotes, ellipses and spaces are set only after the checks, and the plain reading adds a
 * refusal of the hero's marker on top.
 */
using System.Text.RegularExpressions;

namespace Vorlane.Pack.Stories;

/// <summary>One text in the three languages.</summary>
internal sealed partial record Phrase(string En, string Ru, string Fr)
{
    public const string HeroName = "MAIN_HERO";

    public static Phrase None { get; } = new("", "", "");

    public bool NamesHero => $"{En}{Ru}{Fr}".Contains(HeroName, StringComparison.Ordinal);

    /// <summary>Reads three lines under a "|", or { en, ru, fr }.</summary>
    public static Phrase Read(Entry entry)
    {
        var texts = entry.IsMap
            ? ReadFields(entry)
            : entry.Text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (texts is not [{ Length: > 0 } en, { Length: > 0 } ru, { Length: > 0 } fr])
        {
            throw entry.Error(texts.Length > 3
                ? "keep each language on one line: English, Russian, French"
                : "a translation is missing; after '|' write three lines: English, Russian, French");
        }

        // Cyrillic outside the Russian line counts as a wrong order only if the Russian line has
        // none: "Привет, Hello, Salut" is refused, while "OK" in all three passes.
        if (Cyrillic().IsMatch(en + fr) && !Cyrillic().IsMatch(ru))
            throw entry.Error("put the languages in the order English, Russian, French");
        return new Phrase(Set("en", en), Set("ru", ru), Set("fr", fr));
    }

    /// <summary>Like <see cref="Read"/>, for a text in which the game does not put the hero's name.</summary>
    public static Phrase ReadPlain(Entry entry) => Read(entry) is { NamesHero: false } phrase
        ? phrase
        : throw entry.Error($"{HeroName} becomes the hero's name only in a bubble; word this without it");

    private static string[] ReadFields(Entry entry)
    {
        entry.OnlyTexts(TermTable.Languages);
        return [.. TermTable.Languages.Select(language => entry.Find(language)?.Text is { Length: > 0 } text
            ? text
            : throw entry.Error($"a translation is missing; add '{language}'"))];
    }

    /// <summary>
    /// An ellipsis becomes one character, so TextRoom measures "Wait..." as 5, not 7.
    /// </summary>
    private static string Set(string language, string text) => Typography.TiePunctuation(language, text.Replace('\'', '’').Replace("...", "…"));

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();
}
