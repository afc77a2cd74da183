using Vorlane.Clans.Controller.Panels;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>The player's name and avatar as they will look with a badge just earned, which stands in for the active one.</summary>
/// <remarks>The block's placeholder is never shown: the badge's own place is all it draws.</remarks>
public sealed class PlayerInfoBadgeController(Label nickname, PredefinedIconView profileIcon, SceneObject badgeIconContainer, AddressableSpriteView badgeIconImage)
    : PlayerInfoController(nickname, profileIcon, null, null, null)
{
    private AddressableSprite? badgeIcon;

    /// <summary>Takes over the handle, whose picture then shows in the badge's place.</summary>
    public void SetData(AddressableSprite? icon)
    {
        badgeIcon = icon;
        UpdateView();
    }

    public override void UpdateBadgeView()
    {
        badgeIconContainer.Active = true;
        badgeIconImage.SetSprite(badgeIcon);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        badgeIcon?.Dispose();
        badgeIcon = null;
    }
}
