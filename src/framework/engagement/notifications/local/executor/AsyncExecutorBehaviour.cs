/*
 * Counts down the listed timers on each update, until a timer's Dispose takes it off the list
 * through OnTimerDispose.
 */
namespace Vorlane.Notifications.Common;

/// <summary>Hosts the executor's routines, and ticks its timers in scaled time.</summary>
public sealed class AsyncExecutorBehaviour : Component, ITimerManager
{
    private readonly List<Timer> timers = [];

    public ITimer? StartTimer(float time)
    {
        if (IsDestroyed)
            return null;
        timers.Add(new Timer(this, time));
        return timers[^1];
    }

    public void OnTimerDispose(ITimer timer) => timers.RemoveAll(other => other == timer);

    protected override void OnUpdate()
    {
        foreach (var timer in timers)
        {
            timer.Tick(Clock.DeltaTime);
            // An elapsed timer stays listed until it is disposed of, but asks for no more frames.
            if (!timer.Elapsed)
                GameLoop.FrameAfter(timer.TimeLeft);
        }
    }

    protected override void OnDestroy() => timers.Clear();
}
