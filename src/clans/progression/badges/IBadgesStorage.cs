using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge module as the badge screens and chat views see it.</summary>
public interface IBadgesStorage<T> : IBadgePictures where T : IBadge
{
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

    AddressableSprite? IBadgePictures.GetSmallSprite(string id, int level, int badgeOffset) => BadgeDataContainer.GetSmallSprite(id, level, badgeOffset);

    AddressableSprite? IBadgePictures.GetMediumSprite(string id, int level, int badgeOffset) => BadgeDataContainer.GetMediumSprite(id, level, badgeOffset);

    AddressableSprite? IBadgePictures.GetLargeSprite(string id, int level, int badgeOffset) => BadgeDataContainer.GetLargeSprite(id, level, badgeOffset);

    string? IBadgePictures.Describe(string id, int level, int badgeOffset) => GetLocalizedDescription(id, badgeOffset, level);
}
