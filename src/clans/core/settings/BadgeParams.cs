namespace Vorlane.Clans.Settings;

/// <summary>The "player_badges" settings: the buy tab, the periodic badge check, and thresholds and prices that override the shipped ones.</summary>
public sealed class BadgeParams
{
    public BadgeParams(JsonData json)
    {
        StoreEnabled = json["store_enabled"].AsBool;
        StartWithBlockedPeriodicCheck = json["start_with_blocked_check"].AsBool;
        UpdateInterval = json["update_interval"].AsFloat;
        var overrides = new OrderedDictionary<string, JsonData>(StringComparer.Ordinal);
        foreach (var (id, levels) in json["badges"].Members)
            overrides.TryAdd(id, levels);
        BadgesData = overrides;
    }

    /// <summary>The player badges screen offers badge levels for crystals.</summary>
    public bool StoreEnabled { get; }

    /// <summary>No periodic check runs until the game unblocks it.</summary>
    public bool StartWithBlockedPeriodicCheck { get; }

    /// <summary>Seconds of game time between two periodic checks.</summary>
    public float UpdateInterval { get; }

    /// <summary>By badge id, in the file's order: level indexes ("0", "1" ...) to {"upgrade_value", "price"}.</summary>
    public IReadOnlyDictionary<string, JsonData> BadgesData { get; }
}
