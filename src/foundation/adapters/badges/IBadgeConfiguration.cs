using Vorlane.GameCore.Json;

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

/// <summary>A badge's rules in play, which remote configuration may change.</summary>
public interface IGameBadgeConfiguration
{
    string Id { get; }

    bool ShouldSplitLevels { get; }

    bool HasSynchronization { get; }

    int MaxLevel { get; }

    BadgeType BadgeType { get; }

    double GetUpgradeValue(int currentLevel);

    int? GetPrice(int currentLevel);

    void AddLevelConfiguration(int level, IBadgeLevelConfiguration levelData);

    void FromJson(JsonData data);
}

/// <summary>A set of shipped badges.</summary>
public interface IBadgeConfigurationRepository
{
    IEnumerable<IBadgeConfiguration> BadgeConfigurations { get; }
}
