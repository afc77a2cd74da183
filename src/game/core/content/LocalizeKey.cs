using System.Text.Json.Serialization;

namespace Vorlane.Game.UI;

/// <summary>A term of the text table, as content, configuration and screens carry it. In JSON: {"key": "..."}.</summary>
public sealed record LocalizeKey([property: JsonPropertyName("key")] string Key = "")
{
    /// <summary>A note that narrows the search for a term while authoring; never stored.</summary>
    [JsonIgnore]
    public string Filter { get; init; } = "";

    /// <summary>"English", "Russian" or "French".</summary>
    public static string GetLanguage() => Translations.Language.Name;

    /// <summary>Steps and answers carry their own texts instead of a key. Any other language has none.</summary>
    internal static string Pick(string? language, string english, string russian, string french) => language switch
    {
        "English" => english,
        "Russian" => russian,
        "French" => french,
        _ => "",
    };
}
