using System.Collections.Concurrent;

namespace Vorlane.Engine;

/// <summary>The frame loop. A host (the window, the test driver or a test) calls <see cref="Frame"/>; all game code runs inside it.</summary>
public static class GameLoop
{
    private static readonly ConcurrentDictionary<Task, bool> Outside = new();
    // A sleeping host is woken at once; spinning first would cost a still screen more than the wait itself.
    private static readonly ManualResetEventSlim Arrived = new(initialState: false, spinCount: 0);
    private static LoopContext context = new();
    private static volatile bool framesWait;

    // The real time of the soonest frame that code watching the time has asked for since this frame began.
    private static double askedFrameAt = double.PositiveInfinity;

    /// <summary>Raised by <see cref="Reset"/>, for services that keep static state.</summary>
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

    /// <param name="seconds">Real seconds since the last frame.</param>
    /// <param name="slept">
    /// How much of them the host slept on purpose, such as between the frames of a screen at rest: scaled time takes all of that, where
    /// the rest of a long step counts as a hitch, through which animations slow down rather than jump.
    /// </param>
    public static void Frame(double seconds, double slept = 0)
    {
        Enter();
        Clock.Advance(seconds, slept);
        askedFrameAt = double.PositiveInfinity;
        Arrived.Reset();
        context.RunPosted();
        Scenes.RunRequests();
        Hooks.RunStarts();
        Input.Dispatch();
        Hooks.RunStarts();
        Hooks.RunUpdates();
        Log.Guard(Updated);
        Waiters.Resume();
        Tween.AdvanceAll();
        Observables.Tick();
        Hooks.RunStarts();
        Hooks.RunLateUpdates();
        Hooks.RunStarts();
        Layout.Flush();
        Waiters.ResumeAtEndOfFrame();
        Hooks.RunStarts();
        Layout.Flush();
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
    /// For a host between frames: whether the game is at rest, with no animation playing, no pointer down, and no input or work
    /// queued for the next frame, such as a routine or a task that goes on in it. The host may then look in less often, as long as it
    /// still comes at the next moment.
    /// </summary>
    public static bool IsAtRest => Stillness.IsAtRest;

    /// <summary>
    /// For a host between frames: the frames a second that what moves needs, when all that moves is animations slow enough to look
    /// the same at fewer frames than the host's own rate (<see cref="Tween.Paced"/>); zero for the host's own rate.
    /// </summary>
    public static int FramesPerSecondNeeded => Stillness.FramesPerSecondNeeded;

    /// <summary>
    /// For a host between frames that wants more than one of <see cref="IsAtRest"/>, <see cref="Engine.Stillness.IsAtRestButForAnimations"/>
    /// and <see cref="FramesPerSecondNeeded"/>: all three from one look at the input, the queue, the waiters and the observables.
    /// </summary>
    public static Stillness Stillness =>
        new(!Input.IsBusy && !context.HasPosted && !Waiters.AnyGoesOnNextFrame && askedFrameAt > Clock.RealTime && !Observables.AnyDueNextFrame);

    /// <summary>Whether a pointer is down or an animation plays elsewhere than below <paramref name="node"/>: what is seen may change.</summary>
    public static bool IsAnythingMovingBesides(SceneObject node) => Input.IsBusy || Tween.IsAnyPlayingOutside(node);

    /// <summary>
    /// For a host between frames: the real seconds from the start of the last frame to the soonest end of a timed wait still ahead,
    /// to where an animation begins or ends, to a timer's call or to a frame asked for with <see cref="FrameAfter"/>, so that a frame
    /// can come right then and not at the next tick; infinite when nothing is due.
    /// </summary>
    public static double SecondsToNextMoment()
    {
        var soonest = Math.Min(Math.Min(Waiters.SecondsToNext(), Tween.SecondsToNextMoment()), Observables.SecondsToNext());
        return askedFrameAt - Clock.RealTime is > 0 and var asked ? Math.Min(soonest, asked) : soonest;
    }

    /// <summary>
    /// For a host between frames: whether a routine or a task waits for a condition, which says nothing of when it will be met, so
    /// that a host at rest must look in every <see cref="ConditionsLookedAt"/>.
    /// </summary>
    public static bool WaitsForCondition => Waiters.AnyWaitsForCondition;

    /// <summary>How often, in real seconds, a host at rest looks at the conditions that routines and tasks wait for.</summary>
    public static TimeSpan ConditionsLookedAt { get; } = TimeSpan.FromSeconds(1.0 / 20);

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

    /// <summary>Destroys every object and drops all that was scheduled, as at the start of the process.</summary>
    public static void Reset()
    {
        Scenes.Clear();
        Tween.DropAll();
        Waiters.Clear();
        Hooks.Clear();
        Input.Clear();
        Outside.Clear();
        Clock.TimeScale = 1;
        askedFrameAt = double.PositiveInfinity;
        context = new LoopContext();
        Resetting?.Invoke();
        Enter();
    }

    private static void Deliver(Task work, Action deliver, Func<bool>? wakes = null)
    {
        Enter();
        var loop = context;
        var arrive = Lag.Loads > 0 ? () => DeliverLate(deliver).Forget() : deliver;
        var posted = work.ContinueWith(
            _ => loop.Post(_ => arrive(), null, wake: wakes?.Invoke() ?? true), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        Outside[posted] = true;
        posted.ContinueWith(
            task => Outside.TryRemove(task, out _), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static async Task DeliverLate(Action deliver)
    {
        await Wait.RealSeconds(Lag.Loads);
        deliver();
    }

    private sealed class LoopContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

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

        public bool HasPosted => !posted.IsEmpty;

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
                Log.Guard(item, static work => work.Callback(work.State));
        }
    }
}

/// <summary>What one look at the loop between frames found; see <see cref="GameLoop.Stillness"/>.</summary>
/// <param name="IsAtRestButForAnimations">
/// Whether all that kept the game from being <see cref="GameLoop.IsAtRest"/> at the look was animations, whose moments and ends the
/// host knows, and nothing that the player or a worker set going.
/// </param>
public readonly record struct Stillness(bool IsAtRestButForAnimations)
{
    /// <inheritdoc cref="GameLoop.IsAtRest"/>
    public bool IsAtRest => IsAtRestButForAnimations && !Tween.IsAnyPlaying;

    /// <inheritdoc cref="GameLoop.FramesPerSecondNeeded"/>
    public int FramesPerSecondNeeded => IsAtRestButForAnimations ? Tween.Pace : 0;
}
