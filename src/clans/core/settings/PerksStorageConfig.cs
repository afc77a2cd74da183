namespace Vorlane.Clans.Settings;

/// <summary>The "perks" settings. Anything missing reads 0.</summary>
public sealed class PerksStorageConfig(JsonData json)
{
    /// <summary>Seconds from one perks validation to the next.</summary>
    public long ValidateInterval { get; } = json["validate_interval"].AsLong;

    /// <summary>Crystals that a reset of the clan's perks costs.</summary>
    public PDouble PerksResetCost { get; } = json["perks_reset_cost"].AsDouble;

    /// <summary>The spheres that fill the bar while the server has named no figure.</summary>
    public long DefaultMaxSpheres { get; } = json["default_max_spheres"].AsLong;
}
