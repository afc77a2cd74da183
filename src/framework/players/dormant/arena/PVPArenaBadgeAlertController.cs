/*
 * Supplies the shared league badge dialog with what is particular to this alert: the key of its
 * text, its league and its icon. The base writes the league into the text, shows the icon and
 * disposes of it.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

public sealed class PVPArenaBadgeAlertController(CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button okButton)
    : PVPArenaLeagueBadgeAlertController<PVPArenaBadgeAlert>(canvasGroup, badgeImage, descriptionText, okButton)
{
    protected override string DescriptionKey => Constants.DescriptionKey;

    protected override int League(PVPArenaBadgeAlert alert) => alert.League;

    protected override AddressableSprite? Icon(PVPArenaBadgeAlert alert) => alert.Icon;

    public static class Constants
    {
        public const string DescriptionKey = "PVP_ARENA_BADGE_ALERT_DESC";
    }
}
