namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The top league's badge shines gold, where the other leagues' shine rose.</summary>
public static class TopArenaLeagueBadgeAlertTemplate
{
    public static TopArenaLeagueBadgeAlertController Build() =>
        PVPArenaDialogKit.BadgeDialog("arenaTopLeagueDialog", Theme.Gold, "PVP_ARENA_TOP_LEAGUE_BADGE_TITLE",
            (fade, badge, description, ok, close) => new TopArenaLeagueBadgeAlertController(fade, badge, description, ok) { CloseButton = close });
}
