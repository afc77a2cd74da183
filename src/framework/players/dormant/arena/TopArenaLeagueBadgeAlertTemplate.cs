namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The top league's badge shines gold, where the other leagues' shine rose.</summary>
public static class TopArenaLeagueBadgeAlertTemplate
{
    public static TopArenaLeagueBadgeAlertController Build() =>
        Kit.Dialog("arenaTopLeagueDialog", out var fade,
            Kit.ArtCard(PVPArenaDialogKit.Badge(Theme.Gold, out var badge),
                Kit.CloseCross().As(out var close),
                Kit.Title("PVP_ARENA_TOP_LEAGUE_BADGE_TITLE"),
                PVPArenaDialogKit.Description().As(out var description),
                Kit.Actions(PVPArenaDialogKit.OkButton().As(out var ok))))
        .Add(new TopArenaLeagueBadgeAlertController(fade, badge, description, ok) { CloseButton = close });
}
