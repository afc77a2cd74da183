namespace Vorlane.Clans.Controller.Perks;

/// <summary>
/// The clans' own kind of perk icon: the perk's picture on a tile, grey under a lock while the game keeps it blocked. A game may name
/// another picture in its data under "picture".
/// </summary>
public sealed class PerkIcon(Image iconImage, SceneObject unlockedState, SceneObject lockedState) : PerkIconView(iconImage, unlockedState, lockedState)
{
    public const string PictureKey = "picture";

    private string? picture;

    protected override void InjectCustomData(IReadOnlyDictionary<string, object?> data) => picture = data.GetValueOrDefault(PictureKey) as string;

    protected override void SetAvailableState()
    {
        if (!string.IsNullOrEmpty(picture))
            IconImage.Address = picture;
        IconImage.IsGrey = false;
    }

    // A perk may be locked from the first time it is shown, so the lock lies over its own picture rather than over an empty tile.
    protected override void SetBlockedState()
    {
        IconImage.Address = string.IsNullOrEmpty(picture) ? IconPack?.SmallIcon?.Address : picture;
        IconImage.IsGrey = true;
    }
}
