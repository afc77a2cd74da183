/*
 * Runs R3's frame callbacks and timers from one shared list, Work, instead of from threads or
 * system timers. Install makes the two providers R3's defaults; from then on LoopFrames and
 * LoopTime add items to Work, and each Tick advances them once. An item leaves the list when its
 * MoveNext returns false or throws, or when the game loop resets. SecondsToNext and
 * AnyDueNextFrame read the same list to tell when a timer next needs a frame.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using R3;

namespace Vorlane.Engine;

/// <summary>Puts R3's frame and time operators, and its unhandled errors, on the engine's loop.</summary>
internal static class Observables
{
    private static readonly List<IFrameRunnerWorkItem> Work = [];

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "R3 reads its defaults when a subscription is made, which can precede the first frame.")]
    internal static void Install()
    {
        ObservableSystem.DefaultFrameProvider = new LoopFrames();
        ObservableSystem.DefaultTimeProvider = new LoopTime();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Unhandled);
        GameLoop.Resetting += Work.Clear;
    }

    internal static void Tick()
    {
        // The count is taken up front, so an item that a callback adds during this pass waits for
        // the next Tick. Each removal lowers both i and count, which keeps those additions out and
        // skips no neighbour.
        for (int i = 0, count = Work.Count; i < count; i++)
        {
            if (!Step(Work[i]))
            {
                Work.RemoveAt(i--);
                count--;
            }
        }
    }

    /// <summary>Real seconds from the start of this frame to the soonest timer's call still ahead; infinite when none is set.</summary>
    internal static double SecondsToNext()
    {
        var soonest = double.PositiveInfinity;
        foreach (var item in Work)
        {
            // Timers already due are left out here, as AnyDueNextFrame reports them.
            if (item is LoopTimer { Due: var due } && due > Clock.Time)
                soonest = Math.Min(soonest, Clock.InRealSeconds(due - Clock.Time, inRealTime: false));
        }

        return soonest;
    }

    /// <summary>Whether a timer's call is due already, and so goes on in the next frame.</summary>
    internal static bool AnyDueNextFrame => Work.Exists(static item => item is LoopTimer { Due: var due } && due <= Clock.Time);

    private static bool Step(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(Clock.FrameCount);
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            // False drops the item, so even a repeating timer ends once its callback throws.
            return false;
        }
    }

    private sealed class LoopFrames : FrameProvider
    {
        public override long GetFrameCount() => Clock.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => Work.Add(callback);
    }

    private sealed class LoopTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Clock.Time * TimeSpan.TicksPerSecond);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new LoopTimer(callback, state);
            timer.Change(dueTime, period);
            Work.Add(timer);
            return timer;
        }
    }

    private sealed class LoopTimer(TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double due;
        private double interval;
        private bool disposed;

        /// <summary>The scaled time of the next call; infinite when none is set.</summary>
        public double Due => disposed ? double.PositiveInfinity : due;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : Clock.Time + dueTime.TotalSeconds;
            // A zero or infinite period gives an infinite interval, so the first call pushes due
            // to infinity and the timer fires once.
            interval = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!disposed && Clock.Time >= due)
            {
                // Moved on before the callback, so that a Change made inside it stands. Adding to
                // due rather than to the current time avoids drift: due 1.0 with interval 0.1 at
                // time 1.35 becomes 1.1, and the missed calls follow one per Tick.
                due += interval;
                callback(state);
            }

            // A timer that has fired stays listed until disposed, so Change can set it again.
            return !disposed;
        }

        /// <summary>
        /// Only marks the timer; Tick takes it out, since removal here could shift the list during
        /// its pass.
        /// </summary>
        public void Dispose() => disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
