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
