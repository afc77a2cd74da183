using System.Globalization;

namespace Vorlane.Clans.Settings;

/// <summary>The "events"."battle" settings of the clan battle.</summary>
public sealed class BattleEventDefaults
{
    public BattleEventDefaults(JsonData json)
    {
        TimeToAlert = json["time_to_alert"].AsFloat;
        NumberOfPersonalPrizes = json["pers_prizes_count"].AsInt;
        var info = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in json["additional_info"].Members)
            info[key] = value.AsString;
        AdditionalInfo = info;
    }

    /// <summary>Seconds before the next battle from which the event counts as under way.</summary>
    public float TimeToAlert { get; }

    /// <summary>Places 1 to this of a battle's member top earn a personal reward.</summary>
    public int NumberOfPersonalPrizes { get; }

    /// <summary>Free texts and numbers for the game's own battle screens.</summary>
    public IReadOnlyDictionary<string, string> AdditionalInfo { get; }

    public string GetAdditionalString(string key, string defaultValue) => AdditionalInfo.GetValueOrDefault(key, defaultValue);

    public float GetAdditionalFloat(string key, float defaultValue) =>
        AdditionalInfo.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;
}
