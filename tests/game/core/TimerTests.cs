/*
 * Checks that a countdown timer follows game time through absences, ends with a single callback,
 * and leaves the frame runner free to rest while it runs. Both tests start timers at the current
 * total time with an end 100 seconds later.
 */
using Vorlane.Chronometer;
using Timer = Vorlane.Utils.Timer;

namespace Vorlane.Game.Tests;

public sealed class TimerTests : GameStage
{
    [Fact]
    public void A_timer_counts_the_time_away_and_calls_back_once_unless_it_was_disposed()
    {
        Launch();
        var (now, calls) = (TimeModule.TotalTime, new List<string>());
        using var kept = new Timer(now, now + 100, () => calls.Add("kept"));
        new Timer(now, now + 100, () => calls.Add("disposed")).Dispose();

        Minimise(60);
        Assert.InRange(kept.TimerValue, 39, 40);
        Assert.Empty(calls);

        Minimise(60);
        // By now 120 of the 100 seconds have passed and the callback has run. Adding 30 must not
        // revive the timer, though another 60 seconds go by.
        kept.AddTime(30);
        Minimise(60);
        Assert.Equal(["kept"], calls);
        Assert.Equal(0, kept.TimerValue);
    }

    [Fact]
    public void A_running_timer_keeps_nothing_queued_so_a_screen_that_shows_no_countdown_may_rest()
    {
        Launch();
        var now = TimeModule.TotalTime;

        // Without the screens, whose animations would keep it busy anyway.
        FrameRunner.Reset();
        var calls = 0;
        using var timer = new Timer(now, now + 100, () => calls++);
        Frame();
        Frame();
        Assert.True(FrameRunner.IsAtRest);
        timer.Complete();
        Frame();
        Assert.Equal(1, calls);
    }
}
