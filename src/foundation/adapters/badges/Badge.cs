using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>What the badges of players and of clans share, including the stored type and level.</summary>
public abstract class Badge(string id) : IBadge
{
    public const string TypeKey = "tp";
    public const string LevelKey = "lvl";

    public string Id { get; } = id;

    public BadgeType Type { get; set; }

    public int Level { get; set; }

    public double CurrentProgressValue { get; set; }

    public bool Unlocked => Level > 0;

    public virtual JsonData ToJson() => new() { [TypeKey] = (int)Type, [LevelKey] = Level };

    public virtual void FromJson(JsonData node)
    {
        Type = (BadgeType)node[TypeKey].AsInt;
        Level = node[LevelKey].AsInt;
    }
}
