using Vorlane.Clans.Model;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// A clan's badges on its screen: those the clan may still earn, and the levels it holds, the player's own clan's from the clan badges
/// module and another clan's from its record. It fills only when the screen gives it its clan.
/// </summary>
public sealed class ClanBadgesController(Func<ClanBadgeController> badgeElement, SceneObject badgesRoot, BadgeSections sections)
    : SectionedBadgePage<ClanBadge, ClanBadgeController>(badgeElement, badgesRoot, sections)
{
    private IReadOnlyList<IBadge> clanBadgeList = [];

    public Clan? Clan { get; private set; }

    public void SetData(Clan? clan)
    {
        Clan = clan;
        UpdateBadges();
    }

    /// <summary>Without a clan the page empties, titles and all.</summary>
    public override void UpdateBadges()
    {
        if (Clan is not { } clan || BadgesStorage is not { } storage)
        {
            Empty();
            return;
        }

        clanBadgeList = Core?.State.IsUserClan(clan) == true ? storage.BadgeList ?? [] : clan.Badges;
        base.UpdateBadges();
    }

    /// <summary>The last of the id's entries, should the list hold it twice.</summary>
    protected override IBadge? FindOwned(string id) => clanBadgeList.LastOrDefault(badge => badge.Id == id);

    protected override bool OffersToGet(BadgeType type) => type == BadgeType.Achievable;

    protected override bool ShowsOwned(BadgeType type) => true;
}
