namespace Vorlane.GameCore.Features.PVPArena;

public static class PVPArenaBadgeAlertTemplate
{
    public static PVPArenaBadgeAlertController Build() =>
        Kit.Dialog("arenaBadgeDialog", out var fade,
            Kit.ArtCard(PVPArenaDialogKit.Badge(Theme.Rose, out var badge),
                Kit.CloseCross().As(out var close),
                Kit.Title("PVP_ARENA_BADGE_ALERT_TITLE"),
                PVPArenaDialogKit.Description().As(out var description),
                Kit.Actions(PVPArenaDialogKit.OkButton().As(out var ok))))
        .Add(new PVPArenaBadgeAlertController(fade, badge, description, ok) { CloseButton = close });
}
