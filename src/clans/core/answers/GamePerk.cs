namespace Vorlane.Clans.Model.Perks;

/// <summary>A perk of a clan at its level; 0 is not bought.</summary>
public sealed class GamePerk(long id, int level)
{
    public long Id { get; } = id;

    public int Level { get; set; } = level;

    public static GamePerk FromJson(JsonData record) => new(record["perk_id"].AsLong, record["level"].AsInt);

    public JsonData ToJson() => new() { ["perk_id"] = Id, ["level"] = Level };
}
