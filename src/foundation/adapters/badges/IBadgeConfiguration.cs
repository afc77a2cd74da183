namespace Vorlane.GameCore.Adapters;

/// <summary>A badge as it is shipped.</summary>
public interface IBadgeConfiguration
{
    string Id { get; }

    string Description { get; }

    BadgeType BadgeType { get; }

    int MaxLevel { get; }

    bool ShouldSplitLevels { get; }

    bool HasSynchronization { get; }

    IReadOnlyList<IBadgeLevelConfiguration> Levels { get; }

    IGameBadgeConfiguration AsGameBadge { get; }
}

/// <summary>A set of shipped badges.</summary>
public interface IBadgeConfigurationRepository
{
    IEnumerable<IBadgeConfiguration> BadgeConfigurations { get; }
}
