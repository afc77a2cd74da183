/*
 * Builds the league dialog in one of two looks, which differ in name, art and the colour of the
 * league's line. The shared Build makes the layout and gives the controller its labels and
 * buttons.
 */
namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>A new league: a rising pennant in gold when the player went up, a quiet one in ice otherwise.</summary>
public static class PVPArenaLeagueChangedAlertTemplate
{
    /// <summary>
    /// A kept league gets the quiet look as well: from 3 to 3 has not risen, so Dropped is built,
    /// and the controller then writes the kept texts into it.
    /// </summary>
    public static PVPArenaLeagueChangedAlertController For(PVPArenaLeagueChangedAlert alert) => alert.LeagueChange.RisenUp ? Risen() : Dropped();

    public static PVPArenaLeagueChangedAlertController Risen() => Build("arenaLeagueRisenDialog", "arena_rise", Theme.Gold);

    public static PVPArenaLeagueChangedAlertController Dropped() => Build("arenaLeagueDroppedDialog", "arena_fall", Theme.Ice);

    /// <summary>
    /// The title and the button get no text key here, because the controller writes both on show.
    /// </summary>
    private static PVPArenaLeagueChangedAlertController Build(string name, string art, Color league) =>
        Kit.Dialog(name, out var fade,
            Kit.ArtCard(art,
                Kit.CloseCross().As(out var close),
                Kit.Title().As(out var title),
                Kit.Text(Theme.Overline with { Size = 14, Color = league, LetterSpacing = 1.2f }).Named("league").Centered().Lines(1).As(out var leagueName),
                PVPArenaDialogKit.Description().As(out var description),
                Kit.Actions(Kit.Button(ButtonStyle.Main, out var okLabel).Named("okButton").As(out var ok))))
        .Add(new PVPArenaLeagueChangedAlertController(fade, title, leagueName, description, ok, okLabel) { CloseButton = close });
}
