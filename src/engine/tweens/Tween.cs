using System.Runtime.CompilerServices;

namespace Vorlane.Engine;

/// <summary>
/// A value that moves over time. It starts by itself, runs on inactive objects and dies with its target.
/// Awaiting it ends when it completes or is killed.
/// </summary>
public abstract class Tween : IPlaying
{
    /// <summary>For <see cref="Looping"/>.</summary>
    public const int Forever = -1;

    private static readonly List<Tween> Playing = [];

    private TaskCompletionSource? ended;
    private Action? completed;
    private Action? stepped;
    private object? target;
    private object? key;
    private double elapsed;
    private float delay;
    private int loops = 1;
    private int framesPerSecond;
    private bool backAndForth;
    private bool realTime;
    private bool begun;
    private bool inSequence;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0, duration);
        Curve = ease;
        Playing.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>One loop's length, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal float Length => delay + (Duration * Math.Max(1, loops));

    /// <summary>Where the last lap ends on the tween's own time line; never, for one that loops forever.</summary>
    private double End => loops == Forever ? double.PositiveInfinity : Length;

    private Ease Curve { get; set; }

    /// <summary>Moves any value. The start is read when the tween begins, after its delay.</summary>
    public static Tween To<T>(Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> mix) =>
        new ValueTween<T>(read, write, _ => end, duration, mix);

    public static Tween To(Func<float> read, Action<float> write, float end, float duration) => To(read, write, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) => To(read, write, end, duration, Vector2.Lerp);

    public static Tween To(Func<Color> read, Action<Color> write, Color end, float duration) => To(read, write, end, duration, Color.Lerp);

    /// <summary>Calls the action after a while of scaled time, or of real time with <see cref="InRealTime"/>.</summary>
    public static Tween Delayed(float seconds, Action action) => new TweenSequence().ThenWait(seconds).OnComplete(action);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills the tweens with this target or key. An object also stands for its components.</summary>
    public static void Kill(object targetOrKey)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].BelongsTo(targetOrKey))
                Playing[i].Kill();
        }
    }

    public static bool IsAnimating(object targetOrKey) => Playing.Exists(tween => tween.IsPlaying && tween.BelongsTo(targetOrKey));

    /// <summary>The curve; a value tween has <see cref="Ease.OutQuad"/> unless told otherwise.</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>
    /// For a motion slow enough to look the same at <paramref name="perSecond"/> frames a second, such as a slow pulse or fade: while
    /// nothing faster moves, the host draws no more often than that.
    /// </summary>
    public Tween Paced(int perSecond)
    {
        framesPerSecond = Math.Max(0, perSecond);
        return this;
    }

    /// <summary>Only a single value can go back and forth; a sequence spells out its way back.</summary>
    public Tween Looping(int times = Forever, bool backAndForth = false)
    {
        if (backAndForth && this is TweenSequence)
            throw new NotSupportedException("A sequence cannot play backwards.");

        (loops, this.backAndForth) = (times, backAndForth);
        return this;
    }

    /// <summary>Sets the target. When that is a scene object or a component, the tween dies with it.</summary>
    public Tween On(object owner)
    {
        target = owner;
        return this;
    }

    /// <summary>A second handle for <see cref="Kill(object)"/>, beside the target.</summary>
    public Tween Keyed(object handle)
    {
        key = handle;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween OnStep(Action action)
    {
        stepped += action;
        return this;
    }

    /// <summary>Leaves the value where it is, skips the completion and resumes an awaiter.</summary>
    public virtual void Kill()
    {
        IsPlaying = false;
        ended?.TrySetResult();
    }

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        loops = Math.Max(1, loops);
        Seek(Length);
    }

    public Task AsTask()
    {
        GameLoop.Enter();
        return IsPlaying ? (ended ??= new()).Task : Task.CompletedTask;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { inSequence: false } tween)
                tween.Seek(tween.elapsed + (tween.realTime ? Clock.RealDeltaTime : Clock.DeltaTime));
        }

        Playing.RemoveAll(static tween => !tween.IsOwnPlaying);
    }

    internal static void DropAll() => Playing.Clear();

    /// <summary>Whether any animation, waiting on its delay or not, has yet to end.</summary>
    internal static bool IsAnyPlaying => Playing.Exists(static tween => tween.IsOwnPlaying);

    /// <summary>
    /// The frames a second that the playing animations need: the fastest pace among them, zero for the host's own rate, which one
    /// without a pace, or none at all, asks for.
    /// </summary>
    internal static int Pace
    {
        get
        {
            var fastest = 0;
            foreach (var tween in Playing)
            {
                if (!tween.IsOwnPlaying)
                    continue;
                if (tween.framesPerSecond == 0)
                    return 0;

                fastest = Math.Max(fastest, tween.framesPerSecond);
            }

            return fastest;
        }
    }

    /// <summary>Whether an animation plays that belongs to nothing below <paramref name="node"/>.</summary>
    internal static bool IsAnyPlayingOutside(SceneObject node) =>
        Playing.Exists(tween => tween.IsOwnPlaying && !tween.IsWithin(node));

    /// <summary>
    /// Real seconds from the start of this frame to the soonest moment at which a playing tween begins after its delay or ends, or a
    /// sequence starts or ends a member; infinite when none is due.
    /// </summary>
    internal static double SecondsToNextMoment()
    {
        var soonest = double.PositiveInfinity;
        foreach (var tween in Playing)
        {
            if (!tween.IsOwnPlaying)
                continue;

            soonest = Math.Min(soonest, Clock.InRealSeconds(tween.NextMoment(tween.elapsed) - tween.elapsed, tween.realTime));
        }

        return soonest;
    }

    internal void JoinSequence() => inSequence = true;

    /// <summary>Plays on its own, not as a member of a sequence, which plays its members itself.</summary>
    private bool IsOwnPlaying => IsPlaying && !inSequence;

    /// <summary>Lets a looping sequence play this member again, from the start value it first read.</summary>
    internal virtual void Rewind() => (IsPlaying, ended) = (true, IsPlaying ? ended : null);

    internal void Seek(double time)
    {
        if (target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true })
            Kill();

        elapsed = time;
        if (!IsPlaying || time + Wait.Tolerance < delay)
            return;

        var done = time + Wait.Tolerance >= End;
        var laps = done || Duration == 0 ? Math.Max(1, loops) : Math.Max(0, time - delay) / Duration;
        var lap = done ? Math.Max(1, loops) - 1 : (int)laps;
        var progress = (float)(laps - lap);
        try
        {
            if (!begun)
            {
                begun = true;
                Begin();
            }

            Apply(Curve.At(backAndForth && lap % 2 == 1 ? 1 - progress : progress), lap);
            stepped?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            Kill();
        }

        if (done && IsPlaying)
        {
            IsPlaying = false;
            Log.Guard(completed);
            ended?.TrySetResult();
        }
    }

    private protected virtual void Begin()
    {
    }

    /// <summary>Within a lap a single value moves smoothly; a sequence has its members' moments.</summary>
    private protected virtual double NextMomentInLap(double time) => double.PositiveInfinity;

    /// <summary>The first moment on this tween's own time line after <paramref name="time"/> that a frame should not miss.</summary>
    internal double NextMoment(double time)
    {
        if (time + Wait.Tolerance < delay)
            return delay;

        if (time + Wait.Tolerance >= End || Duration <= 0)
            return double.PositiveInfinity;

        var lapStart = delay + (Math.Floor((time - delay + Wait.Tolerance) / Duration) * Duration);
        return Math.Min(End, lapStart + NextMomentInLap(time - lapStart));
    }

    private protected abstract void Apply(float progress, int lap);

    private bool IsWithin(SceneObject node) => target switch
    {
        Component component => !component.IsDestroyed && component.Object.IsWithin(node),
        SceneObject owner => owner.IsWithin(node),
        _ => false,
    };

    private bool BelongsTo(object owner) =>
        !inSequence && (target == owner || Equals(key, owner) || (target is Component component && component.Object == owner));
}

internal sealed class ValueTween<T>(Func<T> read, Action<T> write, Func<T, T> endFrom, float duration, Func<T, T, float, T> mix)
    : Tween(duration, Ease.OutQuad)
{
    private T start = default!;
    private T end = default!;

    private protected override void Begin() => end = endFrom(start = read());

    private protected override void Apply(float progress, int lap) => write(progress == 1 ? end : mix(start, end, progress));
}
