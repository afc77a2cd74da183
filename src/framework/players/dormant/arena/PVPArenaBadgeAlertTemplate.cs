/*
 * Builds the badge dialog in a rose light by giving the shared BadgeDialog a factory for its
 * controller.
 */
namespace Vorlane.GameCore.Features.PVPArena;

public static class PVPArenaBadgeAlertTemplate
{
    public static PVPArenaBadgeAlertController Build() =>
        PVPArenaDialogKit.BadgeDialog("arenaBadgeDialog", Theme.Rose, "PVP_ARENA_BADGE_ALERT_TITLE",
            (fade, badge, description, ok, close) => new PVPArenaBadgeAlertController(fade, badge, description, ok) { CloseButton = close });
}
