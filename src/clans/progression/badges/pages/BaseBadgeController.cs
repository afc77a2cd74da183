using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>One badge at one level, on any badge page or strip. It releases its picture when it is cleared or destroyed.</summary>
public abstract class BaseBadgeController<TBadge>(AddressableSpriteView iconImage) : Component where TBadge : IBadge
{
    protected AddressableSpriteView IconImage => iconImage;

    protected IBadgesStorage<TBadge>? Storage { get; private set; }

    protected AlertsFeature? Alerts { get; private set; }

    public IGameBadgeConfiguration? GameBadge { get; private set; }

    /// <summary>None when the badge is not owned.</summary>
    public IBadge? Badge { get; private set; }

    /// <summary>The level that a cell of a badge split into levels stands for; -1 for one that stands for the whole badge.</summary>
    public int MultiBadgesTargetLevel { get; private set; } = -1;

    public string? BadgeId => Badge?.Id;

    public int CurrentLevel => GameBadge is { ShouldSplitLevels: true } && MultiBadgesTargetLevel != -1 ? MultiBadgesTargetLevel : Badge?.Level ?? 0;

    public void Inject(IBadgesStorage<TBadge>? storage, AlertsFeature? alerts) => (Storage, Alerts) = (storage, alerts);

    public void SetData(IGameBadgeConfiguration? gameBadge, IBadge? badge, int multiBadgesTargetLevel)
    {
        (GameBadge, Badge, MultiBadgesTargetLevel) = (gameBadge, badge, multiBadgesTargetLevel);
        UpdateView();
    }

    /// <summary>An owned badge shows the medium picture of its level; a cell without one hides.</summary>
    public virtual void UpdateView()
    {
        if (Badge is null || GameBadge is null)
        {
            Object.Active = false;
            return;
        }

        iconImage.SetSprite(Storage?.BadgeDataContainer.GetMediumSprite(GameBadge.Id, CurrentLevel, (int)BadgeOffsetType.CurrentIcon));
    }

    public void Clear() => iconImage.Clear();

    /// <summary>The large picture and the text of this cell's level, or of the level <paramref name="offset"/> away.</summary>
    protected (AddressableSprite? Picture, string? Text) About(int offset = (int)BadgeOffsetType.CurrentIcon) => GameBadge is { } badge && Storage is { } storage
        ? (storage.BadgeDataContainer.GetLargeSprite(badge.Id, CurrentLevel, offset), storage.GetLocalizedDescription(badge.Id, offset, CurrentLevel, badge))
        : (null, null);

    protected override void OnDestroy() => Clear();
}
