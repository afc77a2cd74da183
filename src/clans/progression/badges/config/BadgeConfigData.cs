using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge as the game ships it: its levels with their pictures, its text and its kind. Entry i describes level i + 1.</summary>
public sealed class BadgeConfigData(
    string id, string description, BadgeType badgeType, bool multiBadges, bool dontSendOnServer, IReadOnlyList<BadgeLevelData> levelData)
    : IBadgeConfiguration
{
    public string Id => id;

    /// <summary>The key of a text that holds "{0}" for the level's value.</summary>
    public string Description => description;

    public BadgeType BadgeType => badgeType;

    public int MaxLevel => levelData.Count;

    /// <summary>Pages that allow it show one cell for each level reached.</summary>
    public bool ShouldSplitLevels => multiBadges;

    /// <summary>Only such badges tell the clans server of their new levels.</summary>
    public bool HasSynchronization => !dontSendOnServer;

    public IReadOnlyList<IBadgeLevelConfiguration> Levels => levelData;

    /// <summary>A new run-time copy every time: overrides change its own list of levels, whose entries start shared with this one.</summary>
    public IGameBadgeConfiguration AsGameBadge => new CoreBadge(id, multiBadges, !dontSendOnServer, levelData, levelData.Count, badgeType);
}
