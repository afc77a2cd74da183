using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>An owned badge level that the player may wear by his name; its mark says that he does.</summary>
public sealed class ActiveBadgeController(AddressableSpriteView iconImage, Button button, SceneObject activeImage) : BaseBadgeController<PlayerBadge>(iconImage)
{
    public event Block<ActiveBadgeController>? OnButtonClicked;

    public SceneObject ActiveImage => activeImage;

    public void SetButtonActive(bool active) => activeImage.Active = active;

    protected override void OnCreate() => button.Clicked += () => OnButtonClicked.SafeInvoke(this);
}
