using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>One shipped list of badges.</summary>
public sealed class CoreBadgesConfig(IReadOnlyList<BadgeConfigData> badgesConfig) : IBadgeConfigurationRepository
{
    public static CoreBadgesConfig Empty { get; } = new([]);

    public IReadOnlyList<BadgeConfigData> BadgesConfig => badgesConfig;

    public IEnumerable<IBadgeConfiguration> BadgeConfigurations => badgesConfig;
}

/// <summary>The player badges, in the four families that their progress comes from.</summary>
public sealed record UserBadgePackConfig(
    CoreBadgesConfig PlayerBadgesConfig, CoreBadgesConfig EventsBadgesConfig, CoreBadgesConfig WarehouseBadgesConfig, CoreBadgesConfig PerksBadgesConfig);

/// <summary>The clan badges, in the three families that the clans server awards.</summary>
public sealed record ClanBadgePackConfig(CoreBadgesConfig ClanBadgesConfig, CoreBadgesConfig ClanEventsBadgesConfig, CoreBadgesConfig ClanTopBadgesConfig);
