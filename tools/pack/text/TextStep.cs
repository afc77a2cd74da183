using System.Text.Json.Nodes;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack;

/// <summary>Merges text/*.yaml, and the terms that other steps add, into text.json.</summary>
internal static class TextStep
{
    private static readonly string[] PluralForms = ["one", "few", "many", "other"];

    public static void Read(PackContext pack)
    {
        foreach (var file in pack.Sources.Under("text", ".yaml"))
        {
            pack.Problems.Collect(() =>
            {
                foreach (var (key, term) in file.ReadYaml())
                    pack.Problems.Collect(() => pack.Terms.Add(key.ToString(), ReadTerm(file, key, term), file.At(key)));
            });
        }
    }

    public static void Write(PackContext pack) => pack.Output.Add("text.json", pack.Terms.ToJson());

    private static JsonObject ReadTerm(SourceFile file, YamlNode key, YamlNode term)
    {
        if (term is not YamlMappingNode languages)
            throw file.At(key).Error($"write {key} as {{ en: ..., ru: ..., fr: ... }}");
        CheckNames(file, key, languages, TermTable.Languages, required: TermTable.Languages);

        var values = new JsonObject();
        foreach (var language in TermTable.Languages)
        {
            values[language] = languages[language] is YamlMappingNode forms
                ? ReadPlural(file, key, forms, language)
                : Typography.TiePunctuation(language, ReadText(file, key, languages, language));
        }

        return values;
    }

    private static JsonObject ReadPlural(SourceFile file, YamlNode key, YamlMappingNode forms, string language)
    {
        CheckNames(file, key, forms, PluralForms, required: language == "ru" ? ["one", "few", "many"] : ["one", "other"]);
        var values = new JsonObject();
        foreach (var form in PluralForms.Where(form => forms.Children.ContainsKey(form)))
            values[form] = Typography.TiePunctuation(language, ReadText(file, key, forms, form));
        return values;
    }

    private static string ReadText(SourceFile file, YamlNode key, YamlMappingNode entries, string name) =>
        entries[name] is YamlScalarNode { Value: { Length: > 0 } text }
            ? text
            : throw file.At(entries[name]).Error($"give {key} a text for '{name}'");

    private static void CheckNames(
        SourceFile file, YamlNode key, YamlMappingNode entries, IReadOnlyList<string> allowed, IReadOnlyList<string> required)
    {
        // Between braces a comma ends a text, so the rest of it turns up here as a name.
        if (entries.Children.Keys.FirstOrDefault(name => !allowed.Contains(name.ToString())) is { } stray)
        {
            throw file.At(stray).Error(
                $"'{stray}' in {key} is none of {string.Join(", ", allowed)}; put a text that holds a comma or braces in quotes");
        }

        if (required.FirstOrDefault(name => !entries.Children.ContainsKey(name)) is { } missing)
            throw file.At(entries).Error($"add '{missing}' to {key}");
    }
}
