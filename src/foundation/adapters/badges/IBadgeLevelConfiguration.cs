using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>One level of a badge: its pictures, the value to reach and its price.</summary>
public interface IBadgeLevelConfiguration
{
    PictureReference? LargeIcon { get; }

    PictureReference? MediumIcon { get; }

    PictureReference? SmallIcon { get; }

    /// <summary>The localisation key of the unit of <see cref="UpgradeValue"/>.</summary>
    string? ValueUnitKey { get; }

    double UpgradeValue { get; }

    int Price { get; }

    void ApplyJson(JsonData data);
}
