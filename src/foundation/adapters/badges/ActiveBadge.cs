/*
 * Holds a badge id with its level and converts the pair to and from JSON.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>The badge that a player displays.</summary>
public sealed class ActiveBadge(string? id, int level)
{
    public ActiveBadge(JsonData? data) : this(null, 0) => FromJson(data);

    public string? Id { get; set; } = id;

    public int Level { get; set; } = level;

    public JsonData ToJson() => new() { ["id"] = Id ?? "", ["level"] = Level };

    public void FromJson(JsonData? data)
    {
        // Absent data leaves both properties untouched, so the JSON constructor then ends with a
        // null id and level 0.
        if (data is not { HasValue: true })
            return;
        Id = data["id"].StringOr(null);
        Level = data["level"].AsInt;
    }
}
