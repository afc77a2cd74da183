using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.Clans.Settings;

/// <summary>The perks' pictures: one pack a perk, by its id, the sphere, and the perk point in two sizes and a large one for the reset.</summary>
public sealed record PerksConfig(PredefinedIconsContainer PerkIcons, SpritePack SpherePack, SpritePack PointPack, PictureReference PointLargeIcon)
{
    private const int ShippedPerks = 6;

    /// <summary>This game's own pictures, for perk ids 1 to 6; any other id shows the default perk.</summary>
    public static PerksConfig Default { get; } = new(
        new PredefinedIconsContainer(Pack("default"), [Pack("default"), .. Enumerable.Range(1, ShippedPerks).Select(id => Pack($"{id}"))]),
        Pack("sphere"),
        Pack("point"),
        new PictureReference("clans/perks/point_large"));

    private static SpritePack Pack(string name) => new(BigIcon: new($"clans/perks/big/{name}"), SmallIcon: new($"clans/perks/{name}"));
}
