namespace Vorlane.Engine;

/// <summary>
/// Runs the frames. A host (the window, the test driver or a test) calls <see cref="Run"/>; all game code runs inside it, each part of
/// the engine in its turn, and between frames the host asks here whether it may rest and until when.
/// </summary>
public static class FrameRunner
{
    /// <summary>How often, in real seconds, a host at rest looks at the conditions that routines and tasks wait for.</summary>
    public static TimeSpan ConditionsLookedAt { get; } = TimeSpan.FromSeconds(1.0 / 20);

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
        new(!Input.IsBusy && GameLoop.IsQuiet && !Waiters.AnyGoesOnNextFrame && !Observables.AnyDueNextFrame);

    /// <summary>
    /// For a host between frames: whether a routine or a task waits for a condition, which says nothing of when it will be met, so
    /// that a host at rest must look in every <see cref="ConditionsLookedAt"/>.
    /// </summary>
    public static bool WaitsForCondition => Waiters.AnyWaitsForCondition;

    /// <param name="seconds">Real seconds since the last frame.</param>
    /// <param name="slept">
    /// How much of them the host slept on purpose, such as between the frames of a screen at rest: scaled time takes all of that, where
    /// the rest of a long step counts as a hitch, through which animations slow down rather than jump.
    /// </param>
    public static void Run(double seconds, double slept = 0)
    {
        GameLoop.BeginFrame(seconds, slept);
        Scenes.RunRequests();
        Hooks.RunStarts();
        Input.Dispatch();
        Hooks.RunStarts();
        Hooks.RunUpdates();
        GameLoop.RaiseUpdated();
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

    /// <summary>Whether a pointer is down or an animation plays elsewhere than below <paramref name="node"/>: what is seen may change.</summary>
    public static bool IsAnythingMovingBesides(SceneObject node) => Input.IsBusy || Tween.IsAnyPlayingOutside(node);

    /// <summary>
    /// For a host between frames: the real seconds from the start of the last frame to the soonest end of a timed wait still ahead,
    /// to where an animation begins or ends, to a timer's call or to a frame asked for with <see cref="GameLoop.FrameAfter"/>, so that a
    /// frame can come right then and not at the next tick; infinite when nothing is due.
    /// </summary>
    public static double SecondsToNextMoment() =>
        Math.Min(Math.Min(Waiters.SecondsToNext(), Tween.SecondsToNextMoment()), Math.Min(Observables.SecondsToNext(), GameLoop.SecondsToNextAsked()));

    /// <summary>Destroys every object and drops all that was scheduled, as at the start of the process.</summary>
    public static void Reset()
    {
        Scenes.Clear();
        Tween.DropAll();
        Waiters.Clear();
        Hooks.Clear();
        Input.Clear();
        Clock.TimeScale = 1;
        GameLoop.Restart();
    }
}
