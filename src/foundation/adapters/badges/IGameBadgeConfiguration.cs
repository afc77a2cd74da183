/*
 * Describes a badge's rules by level and lets callers add levels or load JSON.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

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

    /// <summary>
    /// The number is passed separately because the level data does not carry its own.
    /// </summary>
    void AddLevelConfiguration(int level, IBadgeLevelConfiguration levelData);

    void FromJson(JsonData data);
}
