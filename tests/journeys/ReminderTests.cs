/*
 * Reads the reminders from the game's notifications.json after it is minimised, restored and quit,
 * as seconds from the game's own clock.
 */
using System.Text.Json.Nodes;

namespace Vorlane.Journeys;

public sealed class ReminderTests
{
    [Fact]
    public async Task Two_reminders_wait_while_the_player_is_away_and_none_while_playing()
    {
        // Three tickets are missing, at ten minutes each; afterwards the last is less than two minutes off.
        using var game = await Game.StartFresh(Setup.Ferry);
        // Of 1800 seconds 1700 pass, which leaves 100, yet the first reminder is expected at 120;
        // the second comes after a day.
        await game.StartStory("The Ferry").Then(_ => game.LeaveFor(TimeSpan.FromSeconds(1700))).ThenWait(1);

        await game.Minimise();
        Assert.Equal([120, 86400], SecondsToReminders(game));
        await game.Restore();
        Assert.Empty(SecondsToReminders(game));
        await game.Wait(1).Then(_ => game.Minimise()).Then(_ => game.Quit());
        Assert.Equal([120, 86400], SecondsToReminders(game));
    }

    /// <summary>
    /// Fire times are compared with local time, and rounding absorbs fractions of a second.
    /// </summary>
    private static IEnumerable<double> SecondsToReminders(Game game) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "notifications.json")))!.AsArray()
            .Select(entry => Math.Round(((DateTime)entry!["notification"]!["fireTime"]! - game.Now.LocalDateTime).TotalSeconds));
}
