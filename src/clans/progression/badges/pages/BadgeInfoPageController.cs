using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The badges the player earns by playing: those with a level still to reach, and every level reached but those bought.</summary>
public sealed class BadgeInfoPageController(Func<InfoBadgeController> badgeElement, SceneObject badgesRoot, BadgeSections sections)
    : SectionedBadgePage<PlayerBadge, InfoBadgeController>(badgeElement, badgesRoot, sections)
{
    /// <summary>A refill, so that an update before the page first showed leaves no second set of cells.</summary>
    protected override void OnStart() => UpdateBadges();

    protected override bool OffersToGet(BadgeType type) => type == BadgeType.Achievable;

    protected override bool ShowsOwned(BadgeType type) => type != BadgeType.Purchasable;
}
