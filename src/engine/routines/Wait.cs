namespace Vorlane.Engine;

/// <summary>A moment to go on at. A routine yields it and a task awaits it: <c>await Wait.Seconds(1)</c>.</summary>
public sealed class Wait
{
    // Frame steps summed in floating point land a hair short of a round duration.
    internal const double Tolerance = 1e-6;

    private readonly Func<bool>? isOver;

    // A timed wait's end, on the clock it waits by.
    private readonly double? end;
    private readonly bool inRealTime;

    private Wait(Func<bool>? isOver) => this.isOver = isOver;

    private Wait(double end, bool inRealTime) => (this.end, this.inRealTime) = (end, inRealTime);

    public static Wait NextFrame { get; } = new(null);

    /// <summary>The end of this frame, after layout.</summary>
    public static Wait EndOfFrame { get; } = new(null);

    internal bool IsOver => end is { } at ? Now >= at : isOver?.Invoke() ?? true;

    /// <summary>
    /// For a timed wait, the real seconds from the start of this frame to its end, so that the host can wake for it; infinite for
    /// any other, and for scaled time that stands still.
    /// </summary>
    internal double SecondsLeft => end is { } at ? Clock.InRealSeconds(at - Now, inRealTime) : double.PositiveInfinity;

    /// <summary>A condition that may come true without a word to the loop, so that a host at rest must look in now and then.</summary>
    internal bool IsCondition => isOver is not null && !IsMetInFrames;

    /// <summary>Its condition comes true inside a frame, or wakes the loop when it comes true outside, as a task's end does.</summary>
    private bool IsMetInFrames { get; init; }

    /// <summary>
    /// A frame's own condition already met, such as an animation or a task that ended after the routines had their turn in that
    /// frame: nothing else wakes a host for it, so it goes on in the next frame. Cheap to ask, unlike a condition of the caller's own.
    /// </summary>
    internal bool IsMetAlready => IsMetInFrames && IsOver;

    /// <summary>Only a condition can be met without waiting at all.</summary>
    internal bool CanSkip { get; private init; }

    private double Now => inRealTime ? Clock.RealTime : Clock.Time;

    public static Wait Seconds(double seconds) => new(Clock.Time + seconds - Tolerance, inRealTime: false);

    public static Wait RealSeconds(double seconds) => new(Clock.RealTime + seconds - Tolerance, inRealTime: true);

    public static Wait Until(Func<bool> condition) => new(condition) { CanSkip = true };

    /// <summary>The end of a task. One that ends on another thread wakes a host that sleeps between frames.</summary>
    internal static Wait ForTask(Task task)
    {
        if (!task.IsCompleted)
            task.ContinueWith(static _ => GameLoop.Wake(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return new(() => task.IsCompleted) { CanSkip = true, IsMetInFrames = true };
    }

    /// <summary>A condition that only the loop's own frames can make true, such as the end of an animation or of a routine.</summary>
    internal static Wait UntilInFrames(Func<bool> condition) => new(condition) { CanSkip = true, IsMetInFrames = true };

    public Task AsTask()
    {
        if (CanSkip && IsOver)
            return Task.CompletedTask;

        GameLoop.Enter();
        var waiter = new TaskWaiter(this);
        Waiters.Add(waiter);
        return waiter.Source.Task;
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    private sealed class TaskWaiter : Waiter
    {
        public TaskWaiter(Wait wait) => Await(wait);

        public TaskCompletionSource Source { get; } = new();

        public override bool IsRunning => !Source.Task.IsCompleted;

        internal override void Resume() => Source.SetResult();

        internal override void Fail(Exception exception) => Source.TrySetException(exception);
    }
}
