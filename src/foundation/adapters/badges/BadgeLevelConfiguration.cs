/*
 * Takes pictures and unit key from another level once, at construction, so a later ApplyJson on
 * that source does not change this copy.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>A fixed copy of a badge level, with a value and a price of its own.</summary>
public sealed class BadgeLevelConfiguration(IBadgeLevelConfiguration other, double upgradeValue, int price) : IBadgeLevelConfiguration
{
    public BadgeLevelConfiguration(IBadgeLevelConfiguration other) : this(other, other.UpgradeValue, other.Price) { }

    public PictureReference? LargeIcon { get; } = other.LargeIcon;

    public PictureReference? MediumIcon { get; } = other.MediumIcon;

    public PictureReference? SmallIcon { get; } = other.SmallIcon;

    public string? ValueUnitKey { get; } = other.ValueUnitKey;

    public double UpgradeValue { get; } = upgradeValue;

    public int Price { get; } = price;

    /// <summary>
    /// No property here has a setter, so code that holds just the interface must not send JSON to
    /// this type.
    /// </summary>
    public void ApplyJson(JsonData data) => throw new NotSupportedException("A fixed badge level is never read from JSON.");
}
