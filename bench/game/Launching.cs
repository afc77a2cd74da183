namespace Vorlane.Bench;

/// <summary>How long a player waits: from starting the process to a picture and to the menu, and from "continue" to a line.</summary>
internal static class Launching
{
    public const string FirstPicture = "first picture";
    public const string Menu = "menu";
    public const int Launches = 5;

    private const string FirstLine = "first line";

    public static async Task<Figure[]> Run()
    {
        using var newcomer = new Installation();
        var first = await newcomer.Play(ReachMenu);
        using var game = await Installation.OfReturningPlayer();
        var software = await game.Play(Continue, Launches);
        var auto = await game.Play(ReachMenu, Launches, renderer: "auto");
        return
        [
            new($"to the first picture, median of {Launches}", software.Median(FirstPicture), "s", AtMost: 0.6),
            new("to a menu that takes clicks, returning player", software.Median(Menu), "s", AtMost: 1.5),
            new("from \"continue\" to the first line", software.Median(FirstLine), "s", AtMost: 1),
            new("to the first picture with --renderer auto", auto.Median(FirstPicture), "s"),
            new("to the menu with --renderer auto", auto.Median(Menu), "s"),
            new("to the menu, new player, once", first.Median(Menu), "s"),
        ];
    }

    public static async Task ReachMenu(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        Pilot.Note(Menu, pilot.SecondsSinceLaunch);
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
