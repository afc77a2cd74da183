/*
 * Builds the two season-end dialogs, which share their layout and title and differ in name, art
 * and controller. Build makes the dialog and hands out its parts, and each public method then adds
 * the controller made from them.
 */
namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The season's end: a cup when it gave a badge, an empty wreath when it did not.</summary>
public static class PVPArenaSeasonEndedAlertTemplate
{
    public static PVPArenaSeasonEndedWithBadgeAlertController WithBadge() =>
        Build("arenaSeasonEndDialog", "arena_cup", "PVP_ARENA_SEASON_END_TITLE", out var fade, out var description, out var ok, out var close)
        .Add(new PVPArenaSeasonEndedWithBadgeAlertController(fade, description, ok) { CloseButton = close });

    public static PVPArenaSeasonEndedWithoutBadgeAlertController WithoutBadge() =>
        Build("arenaSeasonEndNoBadgeDialog", "arena_wreath", "PVP_ARENA_SEASON_END_TITLE", out var fade, out var description, out var ok, out var close)
        .Add(new PVPArenaSeasonEndedWithoutBadgeAlertController(fade, description, ok) { CloseButton = close });

    /// <summary>
    /// The out parts are set while the dialog is built. The callers may use them in the Add that
    /// follows, because C# evaluates the object of a call before the call's arguments.
    /// </summary>
    private static SceneObject Build(
        string name, string art, string titleKey, out CanvasGroup fade, out Label description, out Button ok, out Button close) =>
        Kit.Dialog(name, out fade,
            Kit.ArtCard(art,
                Kit.CloseCross().As(out close),
                Kit.Title(titleKey),
                PVPArenaDialogKit.Description().As(out description),
                Kit.Actions(PVPArenaDialogKit.OkButton().As(out ok))));
}
