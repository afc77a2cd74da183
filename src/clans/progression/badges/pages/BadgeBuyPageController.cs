/*
 * Sells purchasable badges and shows those bought, linking each cell's buy button to the player
 * badge storage. Inject comes before the first fill, since cells take their storage, alerts and
 * currency icons from the page. A tap on a locked cell raises its event with the badge id, which
 * goes on to BuyBadge.
 */
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The badges for sale: the next level of each, with its price in crystals, and the levels bought.</summary>
public sealed class BadgeBuyPageController(Func<BuyBadgeController> badgeElement, SceneObject badgesRoot, BadgeSections sections)
    : SectionedBadgePage<PlayerBadge, BuyBadgeController>(badgeElement, badgesRoot, sections)
{
    private SpritePack? hardCurrencyIcons;

    public void Inject(ClanCore core, NotificationsFeature? notifications, AlertsFeature? alerts, IBadgesStorage<PlayerBadge>? badgesStorage,
        LocalizationFeature? localization, SpritePack? currencyIcons)
    {
        Inject(core, notifications, alerts, badgesStorage, localization);
        hardCurrencyIcons = currencyIcons;
    }

    /// <summary>Failures are the module's to show; what a purchase changes comes back as a refill of every page.</summary>
    public void OnBuyBadgeButtonClicked(string badgeId) => (BadgesStorage as PlayerBadgesStorage)?.BuyBadge(badgeId, OnBuySuccess, null);

#pragma warning disable CA1822 // The purchase needs an answer to go ahead; what it shows comes with the refill.
    public void OnBuySuccess()
#pragma warning restore CA1822
    {
    }

    /// <summary>
    /// Refilling pools the cells already there, so an update before the start leaves no second set.
    /// </summary>
    protected override void OnStart() => UpdateBadges();

    protected override bool OffersToGet(BadgeType type) => type == BadgeType.Purchasable;

    protected override bool ShowsOwned(BadgeType type) => type == BadgeType.Purchasable;

    protected override void ProcessNewBadgeInstance(BuyBadgeController cell, IGameBadgeConfiguration gameBadge, IBadge? badge, int multiBadgesTargetLevel)
    {
        // Comes before the base call, so that a view update there finds the storage and icons;
        // without a storage the cell's UpdateView returns early.
        cell.Inject(BadgesStorage, Alerts, hardCurrencyIcons);
        base.ProcessNewBadgeInstance(cell, gameBadge, badge, multiBadgesTargetLevel);
        cell.OnBuyButtonClicked += OnBuyBadgeButtonClicked;
    }

    protected override void MoveBadgeInPool(BuyBadgeController cell)
    {
        base.MoveBadgeInPool(cell);
        // Pooled cells are used again: were the handler kept, a cell filled three times would call
        // BuyBadge three times for one tap.
        cell.OnBuyButtonClicked -= OnBuyBadgeButtonClicked;
    }
}
