using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// A list of badge cells, one a badge or, for a badge that splits its levels, one a level reached, in the order of the storage's badges.
/// Every refill pools all cells and takes them back oldest first, so that the same badges come out of the same cells in the same order.
/// </summary>
public abstract class BasePageController<TBadge, TCell>(Func<TCell> badgeElement, SceneObject badgesRoot) : Component
    where TBadge : IBadge
    where TCell : BaseBadgeController<TBadge>
{
    private readonly List<TCell> spawnedBadges = [];
    private readonly List<TCell> badgesPool = [];

    public IReadOnlyList<TCell> SpawnedBadges => spawnedBadges;

    public virtual bool UseMultiBadges => false;

    protected SceneObject BadgesRoot => badgesRoot;

    protected ClanCore? Core { get; private set; }

    protected NotificationsFeature? Notifications { get; private set; }

    protected AlertsFeature? Alerts { get; private set; }

    protected IBadgesStorage<TBadge>? BadgesStorage { get; private set; }

    protected LocalizationFeature? Localization { get; private set; }

    public void Inject(ClanCore core, NotificationsFeature? notifications, AlertsFeature? alerts, IBadgesStorage<TBadge>? badgesStorage,
        LocalizationFeature? localization) =>
        (Core, Notifications, Alerts, BadgesStorage, Localization) = (core, notifications, alerts, badgesStorage, localization);

    public virtual void SpawnBadges(IReadOnlyList<IGameBadgeConfiguration> badgeList)
    {
        foreach (var gameBadge in badgeList)
        {
            var badge = BadgesStorage?.FindBadgeById(gameBadge.Id);
            if (UseMultiBadges && gameBadge.ShouldSplitLevels)
            {
                for (var level = 1; level <= Math.Clamp(badge?.Level ?? 0, 0, gameBadge.MaxLevel); level++)
                    SpawnBadge(gameBadge, badge, null, level);
            }
            else
            {
                SpawnBadge(gameBadge, badge, null, -1);
            }
        }

        UpdateView();
    }

    public virtual bool SpawnBadge(IGameBadgeConfiguration gameBadge, IBadge? badge, SceneObject? root, int multiBadgesTargetLevel)
    {
        if (!CheckCanSpawnBadge(gameBadge, badge))
            return false;
        root ??= badgesRoot;
        var cell = TryGetBadgeFromPool() ?? root.Attach(badgeElement());

        // The same parent again makes the cell its last child, which keeps the cells in the order they came.
        cell.Object.SetParent(root);
        ProcessNewBadgeInstance(cell, gameBadge, badge, multiBadgesTargetLevel);
        spawnedBadges.Add(cell);
        return true;
    }

    /// <summary>Pools every cell and fills the page again from the storage.</summary>
    public virtual void UpdateBadges()
    {
        PoolAll();
        if (BadgesStorage is { } storage)
            SpawnBadges(storage.GameBadges);
    }

    public TCell? TryGetBadgeFromPool()
    {
        if (badgesPool is not [var cell, ..])
            return null;
        badgesPool.RemoveAt(0);
        cell.Object.Active = true;
        return cell;
    }

    protected void PoolAll()
    {
        foreach (var cell in spawnedBadges)
            MoveBadgeInPool(cell);
        spawnedBadges.Clear();
    }

    protected virtual void MoveBadgeInPool(TCell cell)
    {
        cell.Clear();
        badgesPool.Add(cell);
        cell.Object.Active = false;
    }

    protected virtual bool CheckCanSpawnBadge(IGameBadgeConfiguration gameBadge, IBadge? badge) => true;

    protected virtual void ProcessNewBadgeInstance(TCell cell, IGameBadgeConfiguration gameBadge, IBadge? badge, int multiBadgesTargetLevel) =>
        cell.Inject(BadgesStorage, Alerts);

    public virtual void UpdateView()
    {
        foreach (var cell in spawnedBadges)
            cell.UpdateView();
    }
}
