/*
 * Checks how absences, a wrong device date and a silent server affect the ticket countdown and the
 * start. The tests leave or restart the game for a set time, then compare the countdown, the
 * tickets and the number of requests to the time service. Requests are taken or cleared between
 * steps, so that each count covers one step.
 */
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>The game's time comes from the server, and it does without that only for so long.</summary>
public sealed class ClockTests
{
    private const string TimeService = "/time";

    [Fact]
    public async Task Tickets_come_with_the_time_away_but_not_with_the_devices_date()
    {
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.ReachMenu();
        // Also clears the first start's request, so that the counts in Expect begin at zero.
        Assert.Single(server.TakeRequests(TimeService));

        // Half a minute away is counted without asking the server; two minutes away cost one
        // request.
        await Expect(30, timeRequests: 0, () => game.LeaveFor(TimeSpan.FromSeconds(30)).ThenWait(1));
        await Expect(120, timeRequests: 1, () => game.LeaveFor(TimeSpan.FromSeconds(120)).ThenWait(1));
        // The date is a day ahead or behind after this restart, yet the countdown may lose just
        // the seconds played.
        await Expect(0, timeRequests: 1, async () =>
        {
            await game.Quit();
            game.Setup = game.Setup with { WrongDate = TimeSpan.FromDays(1) };
            await game.Start().Then(game => game.ReachMenu());
        });

        async Task Expect(int secondsAway, int timeRequests, Func<Task> leave)
        {
            // Leeway for the game time that passes while the steps themselves are carried out.
            const int MostSecondsPlayed = 8;
            var before = await game.TicketCountdown();
            await leave();
            Assert.Equal((3, timeRequests), (await game.Tickets(), server.TakeRequests(TimeService).Count));
            Assert.InRange((before - await game.TicketCountdown()).TotalSeconds, secondsAway, secondsAway + MostSecondsPlayed);
        }
    }

    [Fact]
    public async Task After_too_long_without_the_server_the_start_waits_for_it()
    {
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server, Settings = """{"clock": {"maxOfflineTime": 60}}""" });
        await game.ReachMenu().Then(game => game.Quit());

        server.Intercept = _ => Reply.Text("down", 503);
        await game.Start(away: TimeSpan.FromSeconds(30)).Then(game => game.ReachMenu());
        // The absences add up: 30 seconds fit into the limit of 60, but another 30 and the time
        // played exceed it.
        await game.Restart(away: TimeSpan.FromSeconds(30)).ThenSee("Try again").ThenWait(1).ThenShot("offline_too_long");
        server.Requests.Clear();
        await game.Tap("Try again").Then("Try again").ThenSee("Try again");
        Assert.Equal((2, false), (server.TakeRequests(TimeService).Count, await game.Shows("storiesTab")));

        server.Intercept = null;
        await game.Tap("Try again").Then(game => game.ReachMenu());
    }
}
