namespace Vorlane.Engine;

/// <summary>A routine or a task that is parked on a <see cref="Wait"/>.</summary>
public abstract class Waiter
{
    private Wait wait = Wait.NextFrame;
    private long since;

    public abstract bool IsRunning { get; }

    internal bool IsDue(bool atEndOfFrame) => atEndOfFrame
        ? wait == Wait.EndOfFrame
        : wait != Wait.EndOfFrame && since < Clock.FrameCount && wait.IsOver;

    internal double SecondsLeft => IsRunning ? wait.SecondsLeft : double.PositiveInfinity;

    /// <summary>Waits for a condition, which may be met at any moment without a word.</summary>
    internal bool WaitsForCondition => IsRunning && wait.IsCondition;

    /// <summary>Goes on in the next frame whenever that comes: it waits for that frame, for a time gone by already, or for an end already come.</summary>
    internal bool GoesOnNextFrame => IsRunning && (wait == Wait.NextFrame || wait.SecondsLeft <= 0 || wait.IsMetAlready);

    internal abstract void Resume();

    internal abstract void Fail(Exception exception);

    private protected void Await(Wait next)
    {
        wait = next;
        since = Clock.FrameCount;
    }
}

/// <summary>Everything that waits, resumed in the order in which it started.</summary>
internal static class Waiters
{
    private static readonly List<Waiter> All = [];

    public static void Add(Waiter waiter) => All.Add(waiter);

    public static void Resume() => Run(atEndOfFrame: false);

    public static void ResumeAtEndOfFrame() => Run(atEndOfFrame: true);

    public static void Clear() => All.Clear();

    public static bool AnyGoesOnNextFrame => All.Exists(static waiter => waiter.GoesOnNextFrame);

    public static bool AnyWaitsForCondition => All.Exists(static waiter => waiter.WaitsForCondition);

    /// <summary>
    /// Real seconds from the start of this frame to the end of the soonest timed wait still ahead; infinite when none waits. A wait
    /// already over, begun in this frame, is one for the next frame.
    /// </summary>
    public static double SecondsToNext()
    {
        var soonest = double.PositiveInfinity;
        foreach (var waiter in All)
        {
            if (waiter.SecondsLeft is > 0 and var left)
                soonest = Math.Min(soonest, left);
        }

        return soonest;
    }

    private static void Run(bool atEndOfFrame)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var waiter = All[i];
            try
            {
                if (waiter.IsRunning && waiter.IsDue(atEndOfFrame))
                    waiter.Resume();
            }
            catch (Exception exception)
            {
                waiter.Fail(exception);
            }
        }

        All.RemoveAll(static waiter => !waiter.IsRunning);
    }
}
