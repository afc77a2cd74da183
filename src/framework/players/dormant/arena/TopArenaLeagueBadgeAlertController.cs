/*
 * Fits the generic badge alert dialog to the top league's alert: the four views go straight to the
 * base class, and the overrides answer with a fixed description key and with the league and icon
 * carried by the alert.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

public sealed class TopArenaLeagueBadgeAlertController(CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button okButton)
    : PVPArenaLeagueBadgeAlertController<PVPArenaTopLeagueBadgeAlert>(canvasGroup, badgeImage, descriptionText, okButton)
{
    protected override string DescriptionKey => Constants.DescriptionKey;

    protected override int League(PVPArenaTopLeagueBadgeAlert alert) => alert.League;

    protected override AddressableSprite? Icon(PVPArenaTopLeagueBadgeAlert alert) => alert.Icon;

    public static class Constants
    {
        public const string DescriptionKey = "PVP_ARENA_TOP_LEAGUE_BADGE_DESC";
    }
}
