using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>
/// A perk's icon, available or blocked. Its picture is the pack of the perks' icons at the perk's id; a game's own kind of icon decides
/// what the two states look like and what its extra data mean.
/// </summary>
public abstract class PerkIconView(Image iconImage, SceneObject unlockedState, SceneObject lockedState) : Component
{
    private PredefinedIconsContainer? iconsContainer;
    private IGameAdapter? gameAdapter;

    public GamePerk? GamePerk { get; private set; }

    public PerkData? PerkData { get; private set; }

    protected Image IconImage => iconImage;

    /// <summary>The perks' pictures at this perk's id, or their default.</summary>
    protected SpritePack? IconPack => iconsContainer?.GetIconByIndexOrDefault(PerkData is { } perk ? (int)perk.Id : -1);

    public void Inject(PredefinedIconsContainer? icons, IGameAdapter? game) => (iconsContainer, gameAdapter) = (icons, game);

    public void SetPerk(GamePerk? gamePerk, PerkData? perkData)
    {
        (GamePerk, PerkData) = (gamePerk, perkData);
        if (perkData is not null)
            InjectCustomData(gameAdapter?.GetPerkIconData(perkData.Id) ?? new Dictionary<string, object?>());
    }

    public void Show(bool useBigIcon)
    {
        unlockedState.Active = true;
        lockedState.Active = false;
        var pack = IconPack;
        iconImage.Address = (useBigIcon ? pack?.BigIcon : pack?.SmallIcon)?.Address;
        SetAvailableState();
    }

    public void ShowBlocked()
    {
        unlockedState.Active = false;
        lockedState.Active = true;
        SetBlockedState();
    }

    protected abstract void InjectCustomData(IReadOnlyDictionary<string, object?> data);

    protected abstract void SetAvailableState();

    protected abstract void SetBlockedState();
}
