using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Events;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Perks;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Resources;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller;

/// <summary>The pages of the badges, perks, shared resources and the clan battle, as the clans' screens open them.</summary>
public static class ProgressionScreens
{
    /// <summary>Each opens nothing while its module is off.</summary>
    public static IReadOnlyDictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>> ByKind { get; } =
        new Dictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>>
        {
            [ClanFragmentKind.PlayerBadges] = PlayerBadgesTemplate.Open,
            [ClanFragmentKind.ResourceRequest] = ResourceScreensTemplates.OpenRequest,
            [ClanFragmentKind.ResourceTake] = ResourceScreensTemplates.OpenTake,
            [ClanFragmentKind.BattleEvent] = ClanBattleTemplate.Open,
        };

    /// <summary>The player's own clan's screen on its Upgrades tab; nothing outside a clan or without the perks.</summary>
    public static void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options)
    {
        if (ClanCore.Instance?.State is { IsUserInClan: true, PerksStorage: not null, Clan: { } clan })
            stack.ShowClanInfo(clan, InfoType.Upgrades, options);
    }

    /// <summary>The clan events' cards, in the place that the landing keeps for them.</summary>
    public static void AddEventCards(SceneObject root, ClanCore core, ClanFullSettings settings, FragmentsSystem? stack, ErrorController? error) =>
        root.Add(new EventCardsContainer()).Inject(core, settings, stack, error);

    /// <summary>
    /// Puts into a clan's screen what its modules show: the badge strip on its Info page and its badges page, and its upgrades page. A place
    /// whose module is off stays empty, and the screen then keeps its tab hidden.
    /// </summary>
    public static void AddClanInfoPages(IClanInfoScreen screen)
    {
        if (ClanCore.Instance is not { } core)
            return;
        var features = VLGC.Features;
        var about = screen.About;
        if (core.State.Perks is { } perks)
        {
            var tab = screen.UpgradesPage.Attach(PerksTemplate.Build(out var current, out var detail));
            about.Attach(current).MoveToBack();

            screen.Body.Attach(detail);
            tab.UpgradeTabButton = screen.UpgradesTab;
            tab.Parts.Notificator.SetParent(screen.UpgradesTab);

            tab.Inject(core.Configuration.PerksConfig, features.Localization(), core, screen.Clan, perks, features.Chronometer(), screen);
        }

        if (core.State.ClanBadges is { } clanBadges)
        {
            var page = screen.BadgesPage.Attach(ClanBadgesTemplate.Page());
            page.Inject(core, features.Notifications(), features.Alerts(), clanBadges, features.Localization());
            var strip = about.Attach(ClanBadgesTemplate.Strip());
            strip.Object.MoveToBack();
            strip.Inject(core, clanBadges, features.Alerts(), badgesEnabled: true);
            strip.BadgesFragmentButton.Clicked += screen.OpenBadgesTab;
            screen.OnClanReload += strip.SetData;
            screen.OnClanReload += page.SetData;
        }
    }
}
