/*
 * Checks local notifications from their scheduling on a pause to their removal, delivery or
 * opening, and the executor's timers as well. The class is itself the scheduler: on a pause the
 * feature asks it for a batch, built from the delays in dueIn, and a resume or a new start clears
 * what was scheduled. A hand-driven clock replaces the device's, so due times are exact and move
 * when a test advances them.
 */
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.Notifications;
using Vorlane.Notifications.Common;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class LocalNotificationTests : FeatureStage, ILocalNotificationScheduler
{
    private readonly DeviceClock clockBefore = Device.Time;
    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeSeconds(BackendStage.Noon));
    private LocalNotificationsFeature feature = null!;
    /// <summary>
    /// Read when a batch is enumerated, so a test can change it after the constructor has
    /// registered the scheduler.
    /// </summary>
    private int[] dueIn = [600];

    public LocalNotificationTests()
    {
        // The clock is replaced before the start, so the feature works with the manual one from
        // its first moment.
        Device.Time = clock;
        Start(events => [feature = new LocalNotificationsFeature(new(), events)]);
        feature.RegisterScheduler(this);
        // Registered twice on purpose: the schedules below still hold a single batch.
        feature.RegisterScheduler(this);
    }

    private static NotificationCentre Centre => NotificationCentre.Instance;

    private static IEnumerable<int> Schedule => Centre.Scheduled.Select(entry => (int)(entry.Notification.FireTime - Device.LocalNow).TotalSeconds);

    // The clock stands still, so every id of a batch comes from the same tick.
    [Theory]
    [InlineData(new[] { 1, -60, 2 }, new[] { 120 })]
    [InlineData(new[] { 3700, 3600 }, new[] { 3600, 3900 })]
    [InlineData(new[] { 30, 10, 20 }, new[] { 120, 420, 720 })]
    [InlineData(new[] { 1000, 1000, 5000 }, new[] { 1000, 1300, 5000 })]
    public void A_pause_schedules_the_batch_in_order_and_spaced_out_and_a_resume_removes_it(int[] asked, int[] expected)
    {
        // Times are sorted, kept at least 120 seconds away and 300 apart: 30, 10, 20 become 120,
        // 420, 720, and 3700 moves to 3900 behind 3600. Of 1, -60 and 2 a single entry is left.
        dueIn = asked;
        Application.Pause();
        Assert.Equal(expected, Schedule);
        Assert.All(Centre.Scheduled, entry => Assert.Equal(("channel_id", 1, true), (entry.Channel, entry.Notification.Number, entry.Id >= 0)));
        Application.Resume();
        Assert.Empty(Schedule);
    }

    [Fact]
    public void A_quit_after_a_pause_leaves_one_batch_which_outlives_the_game_until_its_next_start()
    {
        Application.Pause();
        clock.Advance(TimeSpan.FromSeconds(5));
        // Shutting down schedules again, five seconds later. The new batch replaces the old one,
        // or 595 would be listed beside 600.
        Application.ShutDown();
        FrameRunner.Reset();
        Assert.Equal([600], Schedule);

        // No scheduler is registered in this game, so the empty schedule is the work of the start
        // itself.
        Start(events => [new LocalNotificationsFeature(new(), events)]);
        Assert.Empty(Schedule);
    }

    [Fact]
    public void A_notification_that_falls_due_while_the_game_runs_is_dismissed()
    {
        List<string?> delivered = [];
        feature.Manager.NotificationDelivered += notification => delivered.Add(notification.Title);
        // Scheduled directly rather than by a pause, since the game has to be running when the
        // time comes.
        feature.Manager.ScheduleNotifications(Batch());
        clock.Advance(TimeSpan.FromSeconds(600));
        Frame();
        Assert.Equal(["Come back"], delivered);
        Assert.Empty(Centre.Displayed);
    }

    [Fact]
    public void A_tapped_notification_is_reported_once_with_its_data()
    {
        List<string> heard = [];
        feature.NotificationResponder!.OnNotificationResponded += tapped => heard.Add(tapped.Data.UserData["tickets"]);
        Application.Pause();
        // Opened before the resume, which would remove it from the schedule.
        Centre.Open(Centre.Scheduled[0]);
        Application.Resume();
        Run(0.3);
        Assert.Equal(["2"], heard);

        feature.NotificationResponder.OnNotificationResponded += _ => heard.Add("late");
        // Another round trip must not report the same tap again, not even to the handler just
        // added.
        Application.Pause();
        Application.Resume();
        Run(0.3);
        Assert.Equal(["2"], heard);
    }

    /// <summary>Tests reset the engine between games: a centre left behind would write into a data folder that is gone.</summary>
    [Fact]
    public void A_reset_leaves_the_old_centre_idle()
    {
        Application.Pause();
        var file = Path.Combine(Folders.Data, "notifications.json");
        Assert.True(File.Exists(file));

        FrameRunner.Reset();
        File.Delete(file);
        // One second past the due time: a centre still at work would deliver now and write the
        // file again.
        clock.Advance(TimeSpan.FromSeconds(601));
        Run(1);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void The_executor_counts_timers_in_scaled_time_and_delays_in_real_time_until_it_is_disposed_of()
    {
        var (executor, calls) = (AsyncExecutor.Instance, 0);
        using var timer = executor.StartTimer(0.5f)!;
        executor.ExecuteDelayed(() => calls++, 0.5f);
        executor.ExecuteDelayed(() => calls++, 2);
        Clock.TimeScale = 0.5f;
        // In 0.6 real seconds the 0.5 delay has fired, but at half speed the timer has counted
        // 0.3. After 0.5 more it stands at 0.55 and has elapsed.
        Run(0.6);
        Assert.Equal((1, false), (calls, timer.Elapsed));
        Run(0.5);
        Assert.True(timer.Elapsed);

        AsyncExecutor.DisposeInstance();
        // Passes the moment at which the second delay was due, to show that disposal dropped it.
        Run(2);
        Assert.Equal((1, null), (calls, executor.StartTimer(1)));
    }

    IEnumerable<IGameNotification> ILocalNotificationScheduler.CreateNotifications() => Batch();

    /// <summary>
    /// Evaluated lazily: each enumeration creates fresh notifications, timed from the clock at that
    /// moment.
    /// </summary>
    private IEnumerable<IGameNotification> Batch() => dueIn.Select(seconds =>
    {
        var notification = feature.CreateNotification();
        (notification.Title, notification.DeliveryTime) = ("Come back", Device.LocalNow.AddSeconds(seconds));
        notification.Data = new NotificationUserData("""{"tickets": 2}""");
        return notification;
    });

    public override void Dispose()
    {
        // The clock is static, so leaving the manual one in place would affect later tests.
        Device.Time = clockBefore;
        base.Dispose();
    }
}
