namespace Vorlane.Bench;

/// <summary>
/// What a frame costs, from its input to its pixels in the window, in a game that has just been launched.
/// Frames that draw nothing cost next to nothing, and are left out.
/// </summary>
internal static class Frames
{
    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(FrameScripts.ScrollAndRead);
        return [.. Of(FrameScripts.Reading), .. Of(FrameScripts.Scrolling), new($"{FrameScripts.Entering}, longest", readings[FrameScripts.Entering].Max(), "ms")];

        Figure[] Of(string activity) =>
        [
            new($"{activity}, median of {readings[activity].Length} frames", readings.Median(activity), "ms", AtMost: 4),
            new($"{activity}, 99th percentile", Figure.Percentile(readings[activity], 0.99), "ms", AtMost: 8),
            new($"{activity}, longest", readings[activity].Max(), "ms"),
        ];
    }
}
