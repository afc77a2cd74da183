namespace Vorlane.Engine;

/// <summary>A moment to go on at. A routine yields it and a task awaits it: <c>await Wait.Seconds(1)</c>.</summary>
public sealed class Wait
{
    // Frame steps summed in floating point land a hair short of a round duration.
    internal const double Tolerance = 1e-6;

    private readonly Func<bool>? isOver;

    private Wait(Func<bool>? isOver) => this.isOver = isOver;

    public static Wait NextFrame { get; } = new(null);

    /// <summary>The end of this frame, after layout.</summary>
    public static Wait EndOfFrame { get; } = new(null);

    internal bool IsOver => isOver?.Invoke() ?? true;

    /// <summary>
    /// For a timed wait, the real seconds from the start of this frame to its end, so that the host can wake for it; infinite for
    /// any other, and for scaled time that stands still.
    /// </summary>
    internal double SecondsLeft => End is { } end
        ? Clock.InRealSeconds(InRealTime ? end - Clock.RealTime : end - Clock.Time, InRealTime)
        : double.PositiveInfinity;

    private double? End { get; init; }

    private bool InRealTime { get; init; }

    /// <summary>Only a condition can be met without waiting at all.</summary>
    internal bool CanSkip { get; private init; }

    public static Wait Seconds(double seconds)
    {
        var end = Clock.Time + seconds - Tolerance;
        return new(() => Clock.Time >= end) { End = end };
    }

    public static Wait RealSeconds(double seconds)
    {
        var end = Clock.RealTime + seconds - Tolerance;
        return new(() => Clock.RealTime >= end) { End = end, InRealTime = true };
    }

    public static Wait Until(Func<bool> condition) => new(condition) { CanSkip = true };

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
