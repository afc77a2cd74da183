/*
 * Checks how tickets refill with time and how spending and unlimited time affect them, with the
 * game launched for real. Each test sets a start through launch settings, lets time pass by
 * restarting or minimising, then compares the ticket count and the seconds to the next one.
 */
using Vorlane.Chronometer;

namespace Vorlane.Game.Tests;

/// <summary>A ticket takes 600 seconds, and five is the cap.</summary>
public sealed class TicketTests : GameStage
{
    private static TicketState State => World.TicketState;

    private static long SecondsToNext => State.CompliteTime - TimeModule.TotalTime;

    [Theory]
    [InlineData(1, 1950, 4, 450)]
    [InlineData(1, 500, 1, 100)]
    [InlineData(4, 10_000, 5, null)]
    [InlineData(7, 10_000, 7, null)]
    public void Time_away_restores_tickets_whether_the_game_was_closed_or_minimised(int before, long away, int after, int? secondsToNext)
    {
        Launch($$"""{"init_tickets": {{before}}}""");
        Restart(away);
        Check();

        // Going above the cap and spending back down to the start begins a full period, so the
        // second absence yields the same figures.
        State.AddTicket(10);
        State.TakeTicket(Tickets - before);
        Minimise(away);
        Check();

        // Nothing that was restored is restored again.
        Restart();
        Check();

        void Check()
        {
            Assert.Equal(after, Tickets);
            if (secondsToNext is { } expected)
                Assert.InRange(SecondsToNext, expected - 1, expected);
        }
    }

    [Fact]
    public void Each_period_gives_one_ticket_and_each_spend_begins_a_new_period()
    {
        Launch();
        Minimise(700);
        Assert.Equal((3, 600, 1200), (Tickets, SecondsToNext, State.CompliteTimeMax));

        Minimise(300);
        // A refused spend leaves the countdown alone; only the successful one restarts it at 600.
        Assert.False(State.TakeTicket(4));
        Assert.InRange(SecondsToNext, 299, 300);
        Assert.True(State.TakeTicket(1));
        Assert.Equal((2, 600), (Tickets, SecondsToNext));
    }

    [Fact]
    public void Unlimited_tickets_cost_nothing_across_a_restart_until_their_time_is_up()
    {
        Launch("""{"init_tickets": 0}""");
        State.SetUnlimitedTimer(5000);
        // The later call replaces the longer time: 210 seconds on, the 200 are over.
        State.SetUnlimitedTimer(200);
        Restart(100);
        Assert.True(State.TakeTicket(1));
        Assert.Equal(0, Tickets);

        Minimise(110);
        Assert.False(State.TakeTicket(1));
    }
}
