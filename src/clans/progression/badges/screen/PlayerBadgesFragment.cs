/*
 * Ties the parts of the player's badges screen to the clans core and its badges storage. Inject
 * has to come first: it hands the services to the parts and subscribes to the storage's
 * OnBadgesUpdate. OnStart then gives the mark its profile, and OnDestroy ends the subscription.
 * The mark follows the same event by itself, which is why OnBadgeUpdate leaves it out.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The player's own badges: those he wears and may wear, those to earn, and those for sale. Every badges update refills all three.</summary>
public sealed class PlayerBadgesFragment(SceneObject container, ScrollView scroll, PlayerBadgesFragment.Pages pages) : ClanFragment(container, scroll)
{
    private ClanCore? core;
    private PlayerBadgesStorage? badgesStorage;

    public override ClanFragmentKind Kind => ClanFragmentKind.PlayerBadges;

    public Pages Parts => pages;

    public void Inject(ClanCore clanCore, ClanFullSettings settings, Model.Badges.CoreBadgeDataContainer? badgeDataContainer)
    {
        core = clanCore;
        // May be null: the parts then get no storage, and neither this fragment nor the mark
        // subscribes.
        badgesStorage = clanCore.State.PlayerBadges;
        var features = VLGC.Features;
        var (localization, notifications, alerts) = (features.Localization(), features.Notifications(), features.Alerts());
        pages.ActiveBadges.Inject(clanCore, notifications, alerts, badgesStorage, localization);
        pages.GetBadges.Inject(clanCore, notifications, alerts, badgesStorage, localization);
        pages.BuyBadges.Inject(clanCore, notifications, alerts, badgesStorage, localization, settings.HardCurPack);
        pages.TabSwitcher.Inject(clanCore, alerts, localization);
        pages.PlayerBadgeMark.Inject(settings.ProfileConfiguration.ProfileIcons, badgeDataContainer, badgesStorage);
        // Inject is meant for one call: OnDestroy removes a single handler, so a second
        // subscription would outlive the page.
        if (badgesStorage is not null)
            badgesStorage.OnBadgesUpdate += OnBadgeUpdate;
    }

    public void OnBadgeUpdate()
    {
        pages.ActiveBadges.UpdateBadges();
        pages.GetBadges.UpdateBadges();
        pages.BuyBadges.UpdateBadges();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A missing profile goes on as null, and the mark then keeps the look it was built with.
        pages.PlayerBadgeMark.SetData(core?.State.ProfileCache?.LocalPlayer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event would otherwise keep this fragment reachable and go on refilling destroyed
        // pages.
        if (badgesStorage is not null)
            badgesStorage.OnBadgesUpdate -= OnBadgeUpdate;
    }

    /// <summary>The screen's parts that its template builds.</summary>
    public sealed record Pages(
        PlayerBadgeMarkController PlayerBadgeMark,
        ActiveBadgePageController ActiveBadges,
        BadgeInfoPageController GetBadges,
        BadgeBuyPageController BuyBadges,
        TabSwitcher TabSwitcher);
}
