namespace Vorlane.Bench;

/// <summary>
/// What a frame costs, from its input to its pixels in the window, in a game that has just been launched.
/// Frames that draw nothing cost next to nothing, and are left out.
/// </summary>
internal static class Frames
{
    private const string Scrolling = "scrolling the menu";
    private const string Entering = "entering a story";
    private const string Reading = "reading";
    private const int Steps = 40;
    private const int Sweeps = 8;
    private const int NotchesInSweep = 12;

    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(ScrollAndRead);
        return [.. Of(Reading), .. Of(Scrolling), new($"{Entering}, longest", readings[Entering].Max(), "ms")];

        Figure[] Of(string activity) =>
        [
            new($"{activity}, median of {readings[activity].Length} frames", readings.Median(activity), "ms", AtMost: 4),
            new($"{activity}, 99th percentile", Figure.Percentile(readings[activity], 0.99), "ms", AtMost: 8),
            new($"{activity}, longest", readings[activity].Max(), "ms"),
        ];
    }

    private static async Task ScrollAndRead(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        await pilot.Pause();
        var activity = Scrolling;
        pilot.Drew += milliseconds => Pilot.Note(activity, milliseconds);

        Input.PointerMove(VirtualScreen.Size / 2);
        for (var notch = 0; notch < Sweeps * NotchesInSweep; notch++)
        {
            Input.Wheel(new Vector2(0, notch / NotchesInSweep % 2 == 0 ? -2 : 2));
            await pilot.Pause(0.1);
        }

        await pilot.Pause();
        activity = Entering;
        await pilot.ContinueStory();
        activity = Reading;
        for (var step = 0; step < Steps; step++)
            await pilot.ReadOn();
    }
}
