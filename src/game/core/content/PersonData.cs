using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.UI;

namespace Vorlane.Game.Configs;

/// <summary>One of a story's cast, drawn from layers: body, outfit, face and hair.</summary>
public sealed class PersonData : ScriptableEntity<PersonData>
{
    /// <summary>The author's label. Players see <see cref="NameKey"/>.</summary>
    public string PersonName { get; init; } = "";

    /// <summary>The hero, whom the player names and dresses.</summary>
    public bool IsMain { get; init; }
    public LocalizeKey NameKey { get; init; } = new();

    /// <summary>At most one of each type.</summary>
    public IReadOnlyList<PersonImage> PersonImages { get; init; } = [];

    /// <summary>A person starts in the first outfit of the first set.</summary>
    public IReadOnlyList<ClothesSet> Sets { get; init; } = [];

    [JsonIgnore]
    public PersonsConfig? Parent { get; internal set; }
}
