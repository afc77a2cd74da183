using System.Diagnostics;

namespace Vorlane.Desktop;

/// <summary>The game in its window: events in, a frame, pixels out if any changed, and sleep until the next frame is due.</summary>
internal sealed class DesktopGame(GameWindow window, Speakers speakers, QuitSignals signals)
{
    /// <summary>How often a paused game looks for events where the driver cannot wait for them.</summary>
    private static readonly TimeSpan PausedPolling = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The longest a screen at rest sleeps while a sound that loops is played from memory, which only a frame feeds: well inside the
    /// shortest such sound.
    /// </summary>
    private static readonly TimeSpan FeedingLoops = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>What bounds a resting sleep: nothing, unless a frame must look in on its own.</summary>
    private TimeSpan? Longest => speakers.FeedsLoops ? FeedingLoops : FrameRunner.WaitsForCondition ? FrameRunner.ConditionsLookedAt : null;

    private readonly WindowInput input = new(window);
    private readonly bool driverWaits = Sdl.CanWaitForEvents;
    private readonly FramePace pace = new();
    private long lastFrame = Stopwatch.GetTimestamp();
    private TimeSpan slept;
    private bool handledEvents;
    private bool rested;
    private int sleepsOnEvents;

    /// <summary>For the benchmark: how long a frame's work took, and whether it changed any pixel.</summary>
    public static event Action<TimeSpan, bool>? FrameEnded;

    private static int FrameRate => Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;

    /// <summary>Opens the window, calls <paramref name="start"/> to fill the scenes, and returns when the game has quit.</summary>
    public static void Play(RendererChoice renderer, Action start)
    {
        using var signals = new QuitSignals();
        using var sdl = new Sdl();
        using var window = GameWindow.Open(renderer);
        using var speakers = new Speakers();
        Application.Host = new DesktopHost();
        SoundSource.Output = speakers;
        var game = new DesktopGame(window, speakers, signals);
        GameLoop.PostedFromOutside += game.WakeFromEvents;
        try
        {
            start();
            MappedPages.Start();
            game.Run();
        }
        catch
        {
            // A build compiled ahead of time ends at an exception that nothing catches before it runs a single finally block, so
            // the game saves here, on its way out. A fault of the save itself is logged and leaves the first one to go on.
            Log.Guard(game, ShutDown);
            throw;
        }

        ShutDown(game);
    }

    /// <summary>The game saves while the window and the speakers are still there.</summary>
    private static void ShutDown(DesktopGame game)
    {
        GameLoop.PostedFromOutside -= game.WakeFromEvents;
        Application.ShutDown();
    }

    private unsafe void Run()
    {
        while (true)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
            {
                handledEvents |= next.Type != SDL_EventType.SDL_EVENT_USER;
                Handle(next);
            }

            if (Application.IsQuitRequested || signals.WasReceived)
                return;

            if (Application.IsPaused)
                WaitForEvent();
            else
                Frame();
        }
    }

    private unsafe void WaitForEvent()
    {
        if (driverWaits)
            SDL_WaitEvent(null);
        else
            SDL_DelayNS((ulong)PausedPolling.TotalNanoseconds);
    }

    private void Frame()
    {
        var start = Stopwatch.GetTimestamp();
        StepLoop(start);
        speakers.Update();
        input.ReflectFocus();

        // A change that nothing shows, such as a countdown under the page on top, leaves the screen at rest.
        var (draws, waitedForDisplay) = window.Present();
        FrameEnded?.Invoke(Stopwatch.GetElapsedTime(start), draws);

        // A picture that waited for the display's refresh has kept the pace; sleeping the rest too would miss the next one. While
        // nothing moves but slow animations, the frames come at their pace.
        // A frame that took input is neither at rest nor only animated.
        var still = handledEvents ? default : FrameRunner.Stillness;
        var needed = still.FramesPerSecondNeeded;
        var paced = needed > 0 && needed < FrameRate;
        var frameTime = TimeSpan.FromSeconds(1.0 / (paced ? needed : FrameRate)) * (waitedForDisplay ? 0.75 : 1);
        var sleep = pace.After(start, Stopwatch.GetElapsedTime(start), draws, quiet: still.IsAtRest, frameTime,
            FrameRunner.SecondsToNextMoment(), Longest, onlyAnimated: still.IsAtRestButForAnimations);
        handledEvents = false;
        var resting = pace.IsResting;
        if (resting && !rested)
            RestingMemory.Rested();
        MappedPages.Framed(resting);
        rested = resting;
        if (sleep == TimeSpan.Zero)
            return;

        // What a worker hands the loop is taken by a frame right away: a chain of such steps, as at launch, waits for no tick.
        // One sleep a frame, in whole milliseconds, costs a still screen no more than the plain delay did.
        var asleep = Stopwatch.GetTimestamp();
        // A paced frame's longer sleep still takes the player's touch at once.
        if ((resting || paced) && driverWaits)
        {
            SleepUntilEvent(sleep, asleep);
        }
        else
        {
            GameLoop.SleepUntilPosted(TimeSpan.FromMilliseconds(Milliseconds(sleep)));
            slept += Stopwatch.GetElapsedTime(asleep);
        }
    }

    /// <summary>A screen at rest wakes for the player's first touch at once, and for a worker's answer through <see cref="WakeFromEvents"/>.</summary>
    private unsafe void SleepUntilEvent(TimeSpan? rest, long asleep)
    {
        Interlocked.Exchange(ref sleepsOnEvents, 1);
        var first = default(SDL_Event);
        var woken = !GameLoop.SleepUntilPosted(TimeSpan.Zero) && SDL_WaitEventTimeout(&first, Milliseconds(rest));
        Interlocked.Exchange(ref sleepsOnEvents, 0);
        slept += Stopwatch.GetElapsedTime(asleep);
        if (!woken || first.Type == SDL_EventType.SDL_EVENT_USER)
            return;

        // The frame that takes the touch would step over the whole rest, and what the touch starts, a key's animation or a press's
        // tint, would begin up to a resting frame along: a frame with nothing new in it first brings the clock up to now.
        StepLoop(Stopwatch.GetTimestamp());
        handledEvents = true;
        Handle(first);
    }

    /// <summary>A sleep as the waits take it: -1 for until woken, and no more than they can count.</summary>
    private static int Milliseconds(TimeSpan? sleep) => sleep is { } some ? (int)Math.Min(some.TotalMilliseconds, int.MaxValue - 1) : -1;

    /// <summary>Runs the game's frame over the time since the last one, of which the host slept <see cref="slept"/> on purpose.</summary>
    private void StepLoop(long now)
    {
        FrameRunner.Run(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds, slept.TotalSeconds);
        (lastFrame, slept) = (now, TimeSpan.Zero);
    }

    /// <summary>Called on a worker's thread; the wake is an event of no meaning, which the loop skips.</summary>
    private unsafe void WakeFromEvents()
    {
        if (Volatile.Read(ref sleepsOnEvents) == 0)
            return;

        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private void Handle(in SDL_Event received)
    {
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Input.CancelPointers();
                Application.Pause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when Application.IsPaused:
                Application.Resume();
                window.Invalidate();
                // The pause is not frame time.
                (lastFrame, slept) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Invalidate();
                break;
            default:
                input.Handle(received);
                break;
        }
    }
}
