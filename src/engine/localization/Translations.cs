using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlane.Engine;

/// <summary>
/// The texts a player reads, in the player's language. A text names its parameters in letters, as in "{name}", so "{0}" is
/// left for the caller to format. The parameter "count" also picks the plural form.
/// </summary>
public static partial class Translations
{
    public const string CountParameter = "count";

    private static readonly HashSet<string> MissingKeys = [];

    public static event Action? LanguageChanged;

    public static Language Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LanguageChanged?.Invoke();
        }
    } = Language.English;

    /// <summary>The content's table, read when first needed; empty where there is no content. Null reads it again.</summary>
    [AllowNull]
    public static TranslationTable Table
    {
        get => field ??= File.Exists(TablePath) ? ReadTable() : new TranslationTable();
        set;
    }

    private static string TablePath => Path.Combine(Folders.Content, "text.json");

    /// <summary>Reads the content's table now.</summary>
    /// <exception cref="LaunchException">It is missing or damaged.</exception>
    public static void Load() => Table = ReadTable();

    public static bool Has(string key, Language? language = null) => Table.Find(key, language ?? Language) is not null;

    /// <summary>The key's text in the current language; failing that in English; failing that the key itself.</summary>
    public static string Get(string key, params ReadOnlySpan<(string Name, string Value)> parameters) => GetIn(Language, key, parameters);

    public static string Get(string key, long count) => Get(key, (CountParameter, count.ToString(CultureInfo.InvariantCulture)));

    public static string GetIn(Language language, string key, params ReadOnlySpan<(string Name, string Value)> parameters)
    {
        long? count = long.TryParse(ValueOf(CountParameter, parameters), CultureInfo.InvariantCulture, out var number) ? number : null;
        var text = Table.Find(key, language, count) ?? Table.Find(key, Language.English, count);
        if (text is null)
        {
            if (MissingKeys.Add(key))
                Log.Warning($"No text has the key \"{key}\".");
            return key;
        }

        if (parameters.IsEmpty)
            return text;

        // In one pass, so that braces in a player's name are not taken for another parameter.
        var values = parameters.ToArray();
        return Parameter().Replace(text, match => ValueOf(match.Groups[1].Value, values) ?? match.Value);
    }

    private static string? ValueOf(string name, ReadOnlySpan<(string Name, string Value)> parameters)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
                return parameter.Value;
        }

        return null;
    }

    private static TranslationTable ReadTable()
    {
        try
        {
            return TranslationTable.Parse(File.ReadAllText(TablePath));
        }
        catch (Exception exception) when (exception is JsonException || FileErrors.Is(exception))
        {
            throw new LaunchException($"The texts in {TablePath} cannot be read: {exception.Message}", exception);
        }
    }

    [GeneratedRegex(@"\{([A-Za-z]+)\}")]
    private static partial Regex Parameter();
}
