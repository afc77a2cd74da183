namespace Vorlane.Clans.Controller.Badges;

/// <summary>The section of a sectioned badge page that a cell is made for.</summary>
public enum BadgeSpawnType
{
    CanGetRoot = 0,
    AlreadyHaveRoot = 1,
}

/// <summary>A cell of a sectioned page, which looks locked in the section of the badges still to get.</summary>
public interface ISectionedBadgeCell
{
    BadgeSpawnType SpawnType { get; }

    void SetData(BadgeSpawnType spawnType, GameCore.Adapters.IGameBadgeConfiguration? gameBadge, GameCore.Adapters.IBadge? badge, int multiBadgesTargetLevel);
}

/// <summary>The second section of a page and the pieces around both: their titles and the space between them.</summary>
public sealed record BadgeSections(SceneObject AlreadyHaveListRoot, SceneObject CanGetTitleText, SceneObject AlreadyHaveTitleText, SceneObject SpaceObject);
