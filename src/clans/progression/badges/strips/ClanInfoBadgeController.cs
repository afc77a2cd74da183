using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A clan badge level on the strip of the clan's screen; a tap opens its about dialog.</summary>
public sealed class ClanInfoBadgeController(AddressableSpriteView iconImage, Button alertButton) : BaseBadgeController<ClanBadge>(iconImage)
{
    protected override void OnCreate() => alertButton.Clicked += () =>
    {
        if (GameBadge is null)
            return;
        var (picture, text) = About();
        Alerts?.AddAlert(new ClanBadgeAlert(picture, text, newAward: false));
    };
}
