using System.Collections;

namespace Vorlane.Notifications.Common;

/// <summary>Runs routines, delayed calls and timers for notification code that has no component of its own.</summary>
public sealed class AsyncExecutor : ITimerProvider
{
    private static AsyncExecutor? instance;

    private readonly AsyncExecutorBehaviour behaviour;

    static AsyncExecutor() => GameLoop.Resetting += () => instance = null;

    /// <summary>The new executor becomes the shared one.</summary>
    public AsyncExecutor(AsyncExecutorBehaviour behaviour)
    {
        this.behaviour = behaviour;
        instance = this;
    }

    public static AsyncExecutor Instance => instance ?? new(Scenes.Keep("SceneNotificationsAsyncExecutor", new AsyncExecutorBehaviour()));

    /// <summary>Ends whatever the shared executor was running.</summary>
    public static void DisposeInstance()
    {
        instance?.behaviour.Remove();
        instance = null;
    }

    public void ExecuteAsync(IEnumerator func) => behaviour.StartRoutine(func);

    /// <param name="delay">Seconds of real time.</param>
    public void ExecuteDelayed(Block? delayedBlock, float delay) => ExecuteAsync(Delayed(delayedBlock, delay));

    public ITimer? StartTimer(float time) => behaviour.StartTimer(time);

    private static IEnumerator Delayed(Block? block, float delay)
    {
        yield return Wait.RealSeconds(delay);
        block.SafeInvoke();
    }
}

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

    protected override void OnUpdate() => timers.ForEach(static timer => timer.Tick(Clock.DeltaTime));

    protected override void OnDestroy() => timers.Clear();
}
