/*
 * Reads the texts under text/ into the shared term table, and writes that table out as text.json.
 * Reading and writing are separate calls because stories add terms to the same table: whatever is
 * added after the writing is left out. A term becomes an object by language, holding either a text
 * or its plural forms, and both kinds pass through the same check of placeholders and tying of
 * punctuation.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vorlane.Pack;

/// <summary>Merges text/*.yaml, and the terms that other steps add, into text.json.</summary>
internal static partial class TextStep
{
    private static readonly string[] PluralForms = ["one", "few", "many", "other"];

    public static void Read(PackContext pack)
    {
        foreach (var file in pack.Sources.Under("text", ".yaml"))
        {
            // The outer Collect covers reading the file, the inner one a single term, so a faulty
            // term is handled apart from its neighbours.
            pack.Problems.Collect(() =>
            {
                foreach (var (key, term) in Entry.Read(file).Fields)
                    pack.Problems.Collect(() => pack.Terms.Add(key.Text, ReadTerm(key, term), key.Place));
            });
        }
    }

    public static void Write(PackContext pack) => pack.Output.AddJson("text.json", pack.Terms.ToJson());

    private static JsonObject ReadTerm(Entry key, Entry term)
    {
        if (!term.IsMap)
            throw key.Error($"write {key.Text} as {{ en: ..., ru: ..., fr: ... }}");

        Require(key, term.OnlyTexts(TermTable.Languages), TermTable.Languages);
        var values = new JsonObject();
        foreach (var language in TermTable.Languages)
            values[language] = term[language].IsMap ? ReadPlural(key, term[language], language) : ReadText(key, term, language, language);

        return values;
    }

    private static JsonObject ReadPlural(Entry key, Entry forms, string language)
    {
        // Russian counts with three forms, as in 1 яблоко, 2 яблока, 5 яблок; the other languages
        // need two. Forms beyond the required ones are kept if given.
        Require(key, forms.OnlyTexts(PluralForms), language == "ru" ? ["one", "few", "many"] : ["one", "other"]);
        var values = new JsonObject();
        foreach (var form in PluralForms.Where(form => forms.Find(form) is not null))
            values[form] = ReadText(key, forms, form, language);

        return values;
    }

    /// <summary>
    /// The name picks the entry and the language picks the punctuation rules; they differ for
    /// plurals, as with "few" in "ru". Placeholders are checked first, so an error quotes the text
    /// as typed.
    /// </summary>
    private static string ReadText(Entry key, Entry texts, string name, string language) =>
        texts[name] is { IsText: true, Text: { Length: > 0 } text }
            ? Typography.TiePunctuation(language, CheckPlaceholders(key, texts[name], text))
            : throw texts[name].Error($"give {key.Text} a text for '{name}'");

    /// <summary>
    /// A text with numbered placeholders is formatted by the code that shows it, which throws on a malformed one; in any other text
    /// a brace can only belong to a named value.
    /// </summary>
    private static string CheckPlaceholders(Entry key, Entry entry, string text)
    {
        // One numbered placeholder puts the whole text under the rules of composite formatting, so
        // "{0} of {name}" is refused. Otherwise named values are removed and no brace may remain:
        // "{name}" passes, "{name" does not.
        if (NumberedPlaceholder().IsMatch(text))
        {
            try
            {
                _ = CompositeFormat.Parse(text);
            }
            catch (FormatException)
            {
                throw entry.Error($"mend the placeholders of {key.Text} in \"{text}\": write each as {{0}}, {{1}} and so on, and a brace of its own as {{{{ or }}}}");
            }
        }
        else if (NamedValue().Replace(text, "").IndexOfAny(['{', '}']) >= 0)
        {
            throw entry.Error($"mend the placeholders of {key.Text} in \"{text}\": write a value as {{name}}, in Latin letters");
        }

        return text;
    }

    [GeneratedRegex(@"\{\d")]
    private static partial Regex NumberedPlaceholder();

    /// <summary>
    /// Only letters count, so "{user_name}" is refused.
    /// </summary>
    [GeneratedRegex(@"\{[A-Za-z]+\}")]
    private static partial Regex NamedValue();

    private static void Require(Entry key, Entry texts, IReadOnlyList<string> names)
    {
        // Finds an absent name only; an empty text gets past here and is refused by ReadText.
        if (names.FirstOrDefault(name => texts.Find(name) is null) is { } missing)
            throw texts.Error($"add '{missing}' to {key.Text}");
    }
}
