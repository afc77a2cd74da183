using System.Collections.Concurrent;

namespace Vorlane.Engine;

/// <summary>
/// The loop that all game code runs in, as the parts below the frame see it: work handed in from other threads, the frames asked for by
/// code that watches the time, and the reset. <see cref="FrameRunner"/> runs each frame over it.
/// </summary>
public static class GameLoop
{
    private static readonly ConcurrentDictionary<Task, bool> Outside = new();
    // A sleeping host is woken at once; spinning first would cost a still screen more than the wait itself.
    private static readonly ManualResetEventSlim Arrived = new(initialState: false, spinCount: 0);
    private static LoopContext context = new();
    private static volatile bool framesWait;

    // The real time of the soonest frame that code watching the time has asked for since this frame began.
    private static double askedFrameAt = double.PositiveInfinity;

    /// <summary>Raised by <see cref="FrameRunner.Reset"/>, for services that keep static state.</summary>
    public static event Action? Resetting;

    /// <summary>Raised once a frame after the components' updates, for services that are not components.</summary>
    public static event Action? Updated;

    /// <summary>Makes the calling thread the main one: what it awaits from now on continues inside a frame.</summary>
    public static void Enter()
    {
        if (SynchronizationContext.Current != context)
            SynchronizationContext.SetSynchronizationContext(context);
        context.Owner = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// For a host between frames: sleeps until another thread posts to the loop, such as a worker's answer that a start-up step
    /// waits for, or until the time is up. True when something came; the host may then run the next frame at once.
    /// </summary>
    public static bool SleepUntilPosted(TimeSpan timeout) => Arrived.Wait(timeout);

    /// <summary>
    /// Raised on another thread when it hands the loop work, after <see cref="SleepUntilPosted"/> has been woken: a host that sleeps
    /// elsewhere, such as on the window's events, wakes there too.
    /// </summary>
    public static event Action? PostedFromOutside;

    /// <summary>
    /// For code that watches the time in its updates, such as a countdown, a timeout or a clock: asks for a frame once
    /// <paramref name="seconds"/> of scaled time have passed, so that a host whose screen is at rest comes then and not later. It holds
    /// until the next frame, whenever that comes, in which the code asks again if it still waits; none left asks for the next frame.
    /// What changes only with the player's input or with work handed to the loop needs no asking: either brings a frame at once.
    /// </summary>
    public static void FrameAfter(double seconds) => FrameAfterRealSeconds(Clock.InRealSeconds(seconds, inRealTime: false));

    /// <inheritdoc cref="FrameAfter"/>
    public static void FrameAfterRealSeconds(double seconds)
    {
        if (!double.IsNaN(seconds))
            askedFrameAt = Math.Min(askedFrameAt, Clock.RealTime + Math.Max(0, seconds));
    }

    /// <summary>
    /// Wakes a host that sleeps between frames, as <see cref="Post"/> does, when called on another thread than the loop's: for work
    /// done elsewhere whose end a frame looks for, such as a task that a routine waits on. Safe from any thread.
    /// </summary>
    public static void Wake() => WakeFromOutside(context.Owner);

    /// <summary>Wakes a sleeping host, unless the caller is the loop's own thread, which is awake already.</summary>
    private static void WakeFromOutside(int loopThread)
    {
        if (Environment.CurrentManagedThreadId == loopThread)
            return;

        Arrived.Set();
        PostedFromOutside?.Invoke();
    }

    /// <summary>Runs the action at the start of a later frame. Safe from any thread.</summary>
    public static void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// Registers work that runs outside the loop and answers its outcome in a later frame, never at once.
    /// A host that owns the clock waits for such work before it lets time pass.
    /// </summary>
    /// <param name="isNews">
    /// For work whose outcome often changes nothing that the screen shows, such as a question asked again and again: an outcome for
    /// which it is false, asked on the thread that ends the work, is handed over at the next frame that comes for anything else, without
    /// waking a host that sleeps between frames. Without it, every outcome wakes the host.
    /// </param>
    public static Task<T> Track<T>(Task<T> work, Func<T, bool>? isNews = null)
    {
        var outcome = new TaskCompletionSource<T>();
        Deliver(work, () => outcome.SetFromTask(work), isNews is null ? null : () => !work.IsCompletedSuccessfully || IsNews(isNews, work.Result));
        return outcome.Task;

        static bool IsNews(Func<T, bool> isNews, T result)
        {
            try
            {
                return isNews(result);
            }
            catch (Exception fault)
            {
                // Whatever the look found, the outcome itself still reaches the loop, at once.
                Log.Unhandled(fault);
                return true;
            }
        }
    }

    /// <inheritdoc cref="Track{T}(Task{T}, Func{T, bool})"/>
    public static Task Track(Task work)
    {
        var outcome = new TaskCompletionSource();
        Deliver(work, () => outcome.SetFromTask(work));
        return outcome.Task;
    }

    /// <summary>
    /// Blocks until the tracked work has ended; false when the time ran out first. A host that calls it owns the clock, and lets no time
    /// pass while work is out (<see cref="FramesWaitForOutsideWork"/>).
    /// </summary>
    public static bool WaitForOutsideWork(TimeSpan timeout)
    {
        framesWait = true;
        return Outside.IsEmpty || Task.WaitAll([.. Outside.Keys], timeout);
    }

    /// <summary>
    /// Whether the host waits for the tracked work before each frame, as one that owns the clock does: work that may go on for as long
    /// as nothing happens elsewhere, such as a question that a server holds until its answer changes, would stop its clock.
    /// </summary>
    public static bool FramesWaitForOutsideWork => framesWait;

    /// <summary>The start of a frame: the time moves on, and what was handed in from outside runs.</summary>
    internal static void BeginFrame(double seconds, double slept)
    {
        Enter();
        Clock.Advance(seconds, slept);
        askedFrameAt = double.PositiveInfinity;
        Arrived.Reset();
        context.RunPosted();
    }

    internal static void RaiseUpdated() => Log.Guard(Updated);

    /// <summary>Nothing is handed in for the next frame, and no frame was asked for before now.</summary>
    internal static bool IsQuiet => !context.HasPosted && askedFrameAt > Clock.RealTime;

    /// <summary>Real seconds from the start of this frame to a frame asked for, or to held work that falls due; infinite when none.</summary>
    internal static double SecondsToNextAsked() =>
        Math.Min(askedFrameAt - Clock.RealTime is > 0 and var asked ? asked : double.PositiveInfinity, context.SecondsToHeld());

    /// <summary>Drops all that was handed in and asked for, and tells the services that keep static state, as at the start of the process.</summary>
    internal static void Restart()
    {
        Outside.Clear();
        askedFrameAt = double.PositiveInfinity;
        context = new LoopContext();
        Resetting?.Invoke();
        Enter();
    }

    private static void Deliver(Task work, Action deliver, Func<bool>? wakes = null)
    {
        Enter();
        var loop = context;
        var arrive = Lag.Loads > 0 ? () => loop.Hold(Lag.Loads, deliver) : deliver;
        var posted = work.ContinueWith(
            _ => loop.Post(_ => arrive(), null, wake: wakes?.Invoke() ?? true), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        Outside[posted] = true;
        posted.ContinueWith(
            task => Outside.TryRemove(task, out _), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private sealed class LoopContext : SynchronizationContext
    {
        // Frame steps summed in floating point land a hair short of a round duration.
        private const double Tolerance = 1e-6;

        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

        // Outcomes held back by a staged lag, each with the real time it is due at; only the loop's own thread touches them.
        private readonly List<(double Due, Action Work)> held = [];

        /// <summary>The thread that runs the frames; what it posts itself waits for the next frame as ever.</summary>
        public int Owner { get; set; }

        public override void Post(SendOrPostCallback d, object? state) => Post(d, state, wake: true);

        /// <summary>Without <paramref name="wake"/>, the work waits for the next frame that comes for anything else.</summary>
        public void Post(SendOrPostCallback d, object? state, bool wake)
        {
            posted.Enqueue((d, state));
            if (wake)
                WakeFromOutside(Owner);
        }

        /// <summary>On the loop's thread: runs the work at the first frame that begins <paramref name="seconds"/> of real time from now.</summary>
        public void Hold(double seconds, Action work) => held.Add((Clock.RealTime + seconds - Tolerance, work));

        public bool HasPosted => !posted.IsEmpty || held.Exists(static work => work.Due <= Clock.RealTime);

        public double SecondsToHeld()
        {
            var soonest = double.PositiveInfinity;
            foreach (var (due, _) in held)
            {
                if (due - Clock.RealTime is > 0 and var left)
                    soonest = Math.Min(soonest, left);
            }

            return soonest;
        }

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            if (held.Count > 0)
            {
                var due = held.FindAll(static work => work.Due <= Clock.RealTime);
                held.RemoveAll(static work => work.Due <= Clock.RealTime);
                foreach (var (_, work) in due)
                    Log.Guard(work);
            }

            for (var count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
                Log.Guard(item, static work => work.Callback(work.State));
        }
    }
}
