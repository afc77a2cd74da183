/*
 * Fills a horizontal strip with a clan's unlocked badges. SetData stores the clan, and UpdateView
 * refreshes the button and the crest before UpdateBadges rebuilds the cells. A rebuild moves the
 * shown cells to the pool, and Spawn draws on the pool before it creates a cell, so a cell is in
 * one of the two lists at a time. Inject has to come before SetData, as no badge is shown without
 * a storage.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// The strip of a clan's badges on its screen, in the order of the clan's list: the player's own clan's from the clan badges module,
/// another clan's from its record. Its cells are pooled and taken back oldest first.
/// </summary>
public sealed class ClanInfoBadgesController(
    Func<ClanInfoBadgeController> infoBadgeElement, SceneObject badgesRoot, SceneObject scrollObject, Button badgesFragmentButton, PredefinedIconView clanIconView)
    : Component
{
    private readonly List<ClanInfoBadgeController> spawnedBadges = [];
    private readonly List<ClanInfoBadgeController> badgesPool = [];
    private ClanCore? core;
    private IBadgesStorage<ClanBadge>? storage;
    private AlertsFeature? alerts;

    public Clan? Clan { get; private set; }

    public IReadOnlyList<ClanInfoBadgeController> SpawnedBadges => spawnedBadges;

    /// <summary>Says that the clan has no badge yet, while its strip is hidden.</summary>
    public SceneObject? Empty { get; init; }

    public Button BadgesFragmentButton => badgesFragmentButton;

    public void Inject(ClanCore clanCore, IBadgesStorage<ClanBadge>? badges, AlertsFeature? alertsFeature, bool badgesEnabled)
    {
        (core, storage, alerts) = (clanCore, badges, alertsFeature);
        if (!badgesEnabled)
            Object.Active = false;
    }

    public void SetData(Clan? clan)
    {
        Clan = clan;
        UpdateView();
    }

    public void UpdateView()
    {
        // A missing core counts as another clan's screen, which has no way to the badges page.
        badgesFragmentButton.Object.Active = core?.State.IsUserClan(Clan) == true;
        if (Clan is not null)
            clanIconView.SetIcon(Clan.Icon, core?.ClanIcons);
        UpdateBadges();
    }

    public void UpdateBadges()
    {
        foreach (var cell in spawnedBadges)
        {
            badgesPool.Add(cell);
            cell.Object.Active = false;
        }

        spawnedBadges.Clear();
        scrollObject.Active = false;
        // Holds for the early return below: with a clan but no storage the text shows, and with no
        // clan neither text nor strip does.
        Empty?.Active = Clan is not null;
        if (Clan is not { } clan || storage is null)
            return;

        var badges = core?.State.IsUserClan(clan) == true ? storage.BadgeList ?? [] : clan.Badges;
        foreach (var badge in badges)
        {
            if (!badge.Unlocked || storage.FindGameBadgeById(badge.Id) is not { } gameBadge)
                continue;
            if (!gameBadge.ShouldSplitLevels)
            {
                // A badge that is not split gets a single cell, with -1 in place of a level.
                Spawn(gameBadge, badge, -1);
                continue;
            }

            // Level 5 with a MaxLevel of 3 gives cells for 1, 2 and 3; level 0 gives none.
            for (var level = 1; level <= Math.Clamp(badge.Level, 0, gameBadge.MaxLevel); level++)
                Spawn(gameBadge, badge, level);
        }

        scrollObject.Active = spawnedBadges.Count > 0;
        Empty?.Active = spawnedBadges.Count == 0;
    }

    protected override void OnCreate()
    {
        scrollObject.Active = false;
        badgesFragmentButton.Object.Active = false;
    }

    private void Spawn(IGameBadgeConfiguration gameBadge, IBadge badge, int level)
    {
        ClanInfoBadgeController cell;
        // Cells may return in another order than before: after A to E, a refill of three leaves D
        // and E at the head of the pool, and the next refill starts with them.
        if (badgesPool is [var pooled, ..])
        {
            badgesPool.RemoveAt(0);
            cell = pooled;
            cell.Object.Active = true;
        }
        else
        {
            cell = badgesRoot.Attach(infoBadgeElement());
        }

        cell.Object.SetParent(badgesRoot);
        cell.Inject(storage, alerts);
        cell.SetData(gameBadge, badge, level);
        spawnedBadges.Add(cell);
    }
}
