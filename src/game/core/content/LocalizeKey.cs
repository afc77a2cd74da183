using System.Text.Json.Serialization;

namespace Vorlane.Game.UI;

/// <summary>A term of the text table, as content, configuration and screens carry it. In JSON: {"key": "..."}.</summary>
public sealed record LocalizeKey([property: JsonPropertyName("key")] string Key = "")
{
    /// <summary>A note that narrows the search for a term while authoring; never stored.</summary>
    [JsonIgnore]
    public string Filter { get; init; } = "";

    /// <summary>"English", "Russian" or "French": picks among the texts of a step or an answer.</summary>
    public static string GetLanguage() => Translations.Language.Name;
}
