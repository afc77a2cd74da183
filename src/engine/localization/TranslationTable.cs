using System.Text.Json;

namespace Vorlane.Engine;

/// <summary>
/// Texts by key and language, read from {"KEY": {"en": "text", "ru": {"one": ..., "few": ..., "many": ...}}}.
/// </summary>
public sealed class TranslationTable
{
    private const string AnyCount = "other";

    private readonly Dictionary<(string Key, string Language, string Form), string> texts = [];
    private readonly Dictionary<(string Key, string Language), string> fallbacks = [];

    /// <exception cref="JsonException">The text is not a table of this shape.</exception>
    public static TranslationTable Parse(string json)
    {
        var table = new TranslationTable();
        using var document = JsonDocument.Parse(json);
        try
        {
            foreach (var term in document.RootElement.EnumerateObject())
            {
                foreach (var language in term.Value.EnumerateObject())
                    table.Add(term.Name, language.Name, language.Value);
            }
        }
        catch (InvalidOperationException exception)
        {
            throw new JsonException("Expected an object of keys, each an object of languages, each a text or plural forms.", exception);
        }

        return table;
    }

    /// <summary>The text in the plural form for the count, else its general form; null when the language lacks the key.</summary>
    public string? Find(string key, Language language, long? count = null) =>
        count is { } number && texts.TryGetValue((key, language.Code, language.PluralForm(number)), out var text)
            ? text
            : fallbacks.GetValueOrDefault((key, language.Code));

    private void Add(string key, string language, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            fallbacks[(key, language)] = value.GetString() ?? "";
            return;
        }

        foreach (var form in value.EnumerateObject())
            fallbacks[(key, language)] = texts[(key, language, form.Name)] = form.Value.GetString() ?? "";
        if (texts.TryGetValue((key, language, AnyCount), out var general))
            fallbacks[(key, language)] = general;
    }
}
