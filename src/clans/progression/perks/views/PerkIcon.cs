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

    protected override void SetBlockedState() => IconImage.IsGrey = true;
}
