using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// A badge page in two sections: above, the badges with a level still to reach, locked and aiming at the next level; below, the levels
/// reached. Which badges each section takes, and where the owned badges come from, are the page's own.
/// </summary>
public abstract class SectionedBadgePage<TBadge, TCell>(Func<TCell> badgeElement, SceneObject badgesRoot, BadgeSections sections)
    : BasePageController<TBadge, TCell>(badgeElement, badgesRoot)
    where TBadge : IBadge
    where TCell : BaseBadgeController<TBadge>, ISectionedBadgeCell
{
    private BadgeSpawnType lastSpawnType;

    public int SpawnedCanGetBadgesCount { get; private set; }

    public int SpawnedAlreadyGetBadgesCount { get; private set; }

    public override bool UseMultiBadges => true;

    /// <summary>Says why the page is empty, while neither section has a cell.</summary>
    public SceneObject? EmptyView { get; init; }

    public override void SpawnBadges(IReadOnlyList<IGameBadgeConfiguration> badgeList)
    {
        foreach (var gameBadge in badgeList)
        {
            lastSpawnType = BadgeSpawnType.CanGetRoot;
            SpawnBadge(gameBadge, FindOwned(gameBadge.Id), null, -1);
        }

        UpdateView();
    }

    /// <summary>A cell aiming at the next level, then one for each level reached, or one for the badge when it keeps its levels together.</summary>
    public override bool SpawnBadge(IGameBadgeConfiguration gameBadge, IBadge? badge, SceneObject? root, int multiBadgesTargetLevel)
    {
        if (base.SpawnBadge(gameBadge, badge, root, -1))
            SpawnedCanGetBadgesCount++;
        if (badge is not { Unlocked: true })
            return true;

        lastSpawnType = BadgeSpawnType.AlreadyHaveRoot;
        if (gameBadge.ShouldSplitLevels)
        {
            for (var level = 1; level <= Math.Clamp(badge.Level, 0, gameBadge.MaxLevel); level++)
            {
                if (base.SpawnBadge(gameBadge, badge, sections.AlreadyHaveListRoot, level))
                    SpawnedAlreadyGetBadgesCount++;
            }
        }
        else if (base.SpawnBadge(gameBadge, badge, sections.AlreadyHaveListRoot, -1))
        {
            SpawnedAlreadyGetBadgesCount++;
        }

        return true;
    }

    public override void UpdateBadges()
    {
        (SpawnedCanGetBadgesCount, SpawnedAlreadyGetBadgesCount) = (0, 0);
        base.UpdateBadges();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        var (canGet, alreadyHave) = (SpawnedCanGetBadgesCount > 0, SpawnedAlreadyGetBadgesCount > 0);
        BadgesRoot.Active = sections.CanGetTitleText.Active = canGet;
        sections.AlreadyHaveListRoot.Active = sections.AlreadyHaveTitleText.Active = alreadyHave;
        sections.SpaceObject.Active = canGet && alreadyHave;
        EmptyView?.Active = !canGet && !alreadyHave;
    }

    /// <summary>The owned badge of this id, wherever the page takes them from.</summary>
    protected virtual IBadge? FindOwned(string id) => BadgesStorage?.FindBadgeById(id);

    /// <summary>Whether a badge of this kind is offered in the section of those still to get.</summary>
    protected abstract bool OffersToGet(BadgeType type);

    /// <summary>Whether a reached level of a badge of this kind is shown.</summary>
    protected abstract bool ShowsOwned(BadgeType type);

    protected override bool CheckCanSpawnBadge(IGameBadgeConfiguration gameBadge, IBadge? badge) => lastSpawnType switch
    {
        BadgeSpawnType.CanGetRoot => (badge?.Level ?? 0) < gameBadge.MaxLevel && OffersToGet(gameBadge.BadgeType),
        BadgeSpawnType.AlreadyHaveRoot => badge is { Unlocked: true } && ShowsOwned(gameBadge.BadgeType),
        _ => true,
    };

    protected override void ProcessNewBadgeInstance(TCell cell, IGameBadgeConfiguration gameBadge, IBadge? badge, int multiBadgesTargetLevel)
    {
        base.ProcessNewBadgeInstance(cell, gameBadge, badge, multiBadgesTargetLevel);
        cell.SetData(lastSpawnType, gameBadge, badge, multiBadgesTargetLevel);
    }

    /// <summary>Pools every cell and resets the counts, for a page that has nothing to show.</summary>
    protected void Empty()
    {
        (SpawnedCanGetBadgesCount, SpawnedAlreadyGetBadgesCount) = (0, 0);
        PoolAll();
        UpdateView();
    }
}
