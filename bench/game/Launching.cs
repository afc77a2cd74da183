/*
 * Times launches on two data folders, one untouched and one on which a story has been begun.
 * `Play` restarts the game for each repeat and pools what the pilot notes, so the figures are
 * medians over launches. The new player's figure comes from a single launch, because the folder is
 * no longer new after it. Limits apply only to the software renderer's figures.
 */
namespace Vorlane.Bench;

/// <summary>How long a player waits: from starting the process to a picture and to the menu, and from "continue" to a line.</summary>
internal static class Launching
{
    public const int Launches = 5;

    public static async Task<Figure[]> Run()
    {
        using var newcomer = new Installation();
        var first = await newcomer.Play(LaunchScripts.ReachMenu);
        using var game = await Installation.OfReturningPlayer();
        // This script also notes the menu and compile readings, so one series of launches serves
        // both the menu and the first line.
        var software = await game.Play(LaunchScripts.Continue, Launches);
        var auto = await game.Play(LaunchScripts.ReachMenu, Launches, renderer: "auto");
        return
        [
            new($"to the first picture, median of {Launches}", software.Median(Pilot.FirstPicture), "s", AtMost: 0.3),
            new("pictures still on their way in it, most", software[Pilot.ArrivingInFirst].Max(), "", AtMost: 0),
            new("to a menu that takes clicks, returning player", software.Median(LaunchScripts.Menu), "s", AtMost: 0.6),
            new("  methods compiled at run time by then", software.Median(LaunchScripts.Compiled), ""),
            new("  their compile time, all threads together", software.Median(LaunchScripts.CompileTime), "ms"),
            new("from \"continue\" to the first line", software.Median(LaunchScripts.FirstLine), "s", AtMost: 0.9),
            new("to the first picture with --renderer auto", auto.Median(Pilot.FirstPicture), "s"),
            new("to the menu with --renderer auto", auto.Median(LaunchScripts.Menu), "s"),
            new("to the menu, new player, once", first.Median(LaunchScripts.Menu), "s"),
        ];
    }
}
