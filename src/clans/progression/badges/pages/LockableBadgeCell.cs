using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A cell of a sectioned page: locked and grey in the section of the badges still to get, in its own colours once reached.</summary>
public abstract class LockableBadgeCell<TBadge>(AddressableSpriteView iconImage) : BaseBadgeController<TBadge>(iconImage), ISectionedBadgeCell
    where TBadge : IBadge
{
    private bool locked;

    public BadgeSpawnType SpawnType { get; private set; }

    /// <summary>Only a change of the value changes the look.</summary>
    public bool Locked
    {
        get => locked;
        set
        {
            if (locked == value)
                return;
            locked = value;
            CheckLockMaterial();
        }
    }

    public void SetData(BadgeSpawnType spawnType, IGameBadgeConfiguration? gameBadge, IBadge? badge, int multiBadgesTargetLevel)
    {
        SpawnType = spawnType;
        SetData(gameBadge, badge, multiBadgesTargetLevel);
    }

    protected override void OnStart() => CheckLockMaterial();

    private void CheckLockMaterial() => IconImage.Image?.IsGrey = locked;
}
