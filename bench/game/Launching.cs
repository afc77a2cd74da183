namespace Vorlane.Bench;

/// <summary>How long a player waits: from starting the process to a picture and to the menu, and from "continue" to a line.</summary>
internal static class Launching
{
    public const string Menu = "menu";
    public const int Launches = 5;

    private const string FirstLine = "first line";
    private const string Compiled = "methods compiled";
    private const string CompileTime = "compile time";

    public static async Task<Figure[]> Run()
    {
        using var newcomer = new Installation();
        var first = await newcomer.Play(ReachMenu);
        using var game = await Installation.OfReturningPlayer();
        var software = await game.Play(Continue, Launches);
        var auto = await game.Play(ReachMenu, Launches, renderer: "auto");
        return
        [
            new($"to the first picture, median of {Launches}", software.Median(Pilot.FirstPicture), "s", AtMost: 0.3),
            new("pictures still on their way in it, most", software[Pilot.ArrivingInFirst].Max(), "", AtMost: 0),
            new("to a menu that takes clicks, returning player", software.Median(Menu), "s", AtMost: 0.6),
            new("  methods compiled at run time by then", software.Median(Compiled), ""),
            new("  their compile time, all threads together", software.Median(CompileTime), "ms"),
            new("from \"continue\" to the first line", software.Median(FirstLine), "s", AtMost: 0.9),
            new("to the first picture with --renderer auto", auto.Median(Pilot.FirstPicture), "s"),
            new("to the menu with --renderer auto", auto.Median(Menu), "s"),
            new("to the menu, new player, once", first.Median(Menu), "s"),
        ];
    }

    public static async Task ReachMenu(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        Pilot.Note(Menu, pilot.SecondsSinceLaunch);
        Pilot.Note(Compiled, System.Runtime.JitInfo.GetCompiledMethodCount());
        Pilot.Note(CompileTime, System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
    }

    private static async Task Continue(Pilot pilot)
    {
        await ReachMenu(pilot);
        await pilot.OpenStory();
        var pressedAt = pilot.SecondsSinceLaunch;
        await pilot.Tap(Pilot.ReadButton);
        await pilot.SeeLine();
        Pilot.Note(FirstLine, pilot.SecondsSinceLaunch - pressedAt);
    }
}
