using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge module as the badge screens and chat views see it.</summary>
public interface IBadgesStorage<T> where T : IBadge
{
    /// <summary>Owned badges or the active badge changed.</summary>
    event Block? OnBadgesUpdate;

    bool CanSetActiveBadge { get; }

    CoreBadgeDataContainer BadgeDataContainer { get; }

    /// <summary>Every badge configured, in the order added: the order of all cells.</summary>
    IReadOnlyList<IGameBadgeConfiguration> GameBadges { get; }

    /// <summary>The owned badges; none where the module has nobody to own them, as the clan badges outside a clan.</summary>
    IReadOnlyList<T>? BadgeList { get; }

    IGameBadgeConfiguration? FindGameBadgeById(string? id);

    IBadge? FindBadgeById(string? id);

    /// <summary>The text of level <paramref name="badgeLevel"/> + <paramref name="levelOffset"/>; none for a badge that is not configured.</summary>
    string? GetLocalizedDescription(string? id, int levelOffset, int badgeLevel, IGameBadgeConfiguration? gameBadge = null);

    void UpdateBadges();
}
