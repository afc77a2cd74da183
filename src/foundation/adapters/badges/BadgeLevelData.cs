/*
 * Carries one badge level whose pictures and unit key are set at construction, while ApplyJson can
 * replace its two numbers later.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>A badge level as it is shipped. Remote configuration may change its value and price, never its pictures.</summary>
public sealed class BadgeLevelData(double upgradeValue = 0, int price = 0) : IBadgeLevelConfiguration
{
    public BadgeLevelData(JsonData data) : this() => ApplyJson(data);

    public BadgeLevelData(BadgeLevelData other) : this(other, other.UpgradeValue, other.Price) { }

    /// <summary>
    /// The copy runs before the JSON, so the other level's numbers act as defaults and that level
    /// itself stays unchanged.
    /// </summary>
    public BadgeLevelData(BadgeLevelData other, JsonData data) : this(other) => ApplyJson(data);

    public BadgeLevelData(BadgeLevelData other, double upgradeValue, int price) : this(upgradeValue, price) =>
        (LargeIcon, MediumIcon, SmallIcon, ValueUnitKey) = (other.LargeIcon, other.MediumIcon, other.SmallIcon, other.ValueUnitKey);

    public PictureReference? LargeIcon { get; init; }

    public PictureReference? MediumIcon { get; init; }

    public PictureReference? SmallIcon { get; init; }

    public string? ValueUnitKey { get; init; }

    public double UpgradeValue { get; private set; } = upgradeValue;

    public int Price { get; private set; } = price;

    public void ApplyJson(JsonData data)
    {
        // The current number is the fallback: with a price of 50 and JSON that has only
        // "upgrade_value", the price stays 50.
        UpgradeValue = data["upgrade_value"].DoubleOr(UpgradeValue);
        Price = data["price"].IntOr(Price);
    }
}
