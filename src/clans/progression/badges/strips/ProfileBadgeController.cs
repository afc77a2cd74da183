using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A badge level on a profile's strip: its small picture, a mark when it is the one worn, and its about dialog on a tap.</summary>
public sealed class ProfileBadgeController(AddressableSpriteView iconImage, SceneObject activeItem, Button alertButton) : BaseBadgeController<PlayerBadge>(iconImage)
{
    private bool selected;

    /// <summary>The picture's alpha; its colour stays.</summary>
    public float Opacity
    {
        get => IconImage.Image?.Color.A ?? 1;
        set => IconImage.Image?.Color = (IconImage.Image?.Color ?? Color.White).WithAlpha(value);
    }

    public bool Selected => selected;

    public void SetData(IGameBadgeConfiguration? gameBadge, IBadge? playerBadge, bool isSelected, int multiBadgesTargetLevel)
    {
        selected = isSelected;
        SetData(gameBadge, playerBadge, multiBadgesTargetLevel);
    }

    public override void UpdateView()
    {
        if (Badge is null || GameBadge is null)
        {
            Object.Active = false;
            return;
        }

        activeItem.Active = selected;
        IconImage.SetSprite(Storage?.BadgeDataContainer.GetSmallSprite(GameBadge.Id, CurrentLevel, (int)BadgeOffsetType.CurrentIcon));
    }

    protected override void OnCreate() => alertButton.Clicked += () =>
    {
        if (GameBadge is null)
            return;
        var (picture, text) = About();
        Alerts?.AddAlert(new PlayerBadgeAlert(picture, text, newAward: false));
    };
}
