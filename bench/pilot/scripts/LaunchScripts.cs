/*
 * Continue runs ReachMenu first, so it notes the menu's figures too; the rest scripts also call
 * ReachMenu to begin from the menu.
 */
namespace Vorlane.Bench;

/// <summary>From the start of the process to the menu, and from "continue" to a line.</summary>
internal static class LaunchScripts
{
    public const string Menu = "menu";
    public const string FirstLine = "first line";
    public const string Compiled = "methods compiled";
    public const string CompileTime = "compile time";

    public static async Task ReachMenu(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        Pilot.Note(Menu, pilot.SecondsSinceLaunch);
        // Without an argument, JitInfo totals cover all threads since the process began.
        Pilot.Note(Compiled, System.Runtime.JitInfo.GetCompiledMethodCount());
        Pilot.Note(CompileTime, System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
    }

    public static async Task Continue(Pilot pilot)
    {
        await ReachMenu(pilot);
        await pilot.OpenStory();
        // Taken after the story is opened, so that wait is left out: 5.0 s here and 6.2 s at the
        // line notes 1.2.
        var pressedAt = pilot.SecondsSinceLaunch;
        await pilot.Tap(Pilot.ReadButton);
        await pilot.SeeLine();
        Pilot.Note(FirstLine, pilot.SecondsSinceLaunch - pressedAt);
    }
}
