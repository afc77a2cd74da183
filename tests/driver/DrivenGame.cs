using System.Collections.Concurrent;

namespace Vorlane.Driver;

/// <summary>The real app on a clock that moves only when told, with a note of what a screenshot cannot show.</summary>
internal sealed class DrivenGame : IDisposable
{
    // A sixtieth of a second, rounded up to whole ticks so that the wall clock never lags behind the frames.
    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly List<(string Clip, IVoice Voice)> loops = [];
    private readonly GameApp app;
    private readonly ManualDeviceClock clock;
    private readonly TimeSpan wrongDate;
    private DateTimeOffset keptTime;

    public DrivenGame(LaunchOptions options, TimeSpan away, TimeSpan wrongDate)
    {
        this.wrongDate = wrongDate;
        Log.Written += entry =>
        {
            if (entry.Severity == LogSeverity.Unhandled)
                Errors.Enqueue(entry.ToString());
        };
        SoundSource.Output = Listen();

        app = new GameApp(options, () => KeptClock.Load(away, wrongDate));
        clock = (ManualDeviceClock)Device.Time;
        app.Start();
    }

    public static double FrameSeconds => FrameTime.TotalSeconds;

    /// <summary>Unhandled exceptions that no answer has reported yet.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>The same for the clips that began to play.</summary>
    public ConcurrentQueue<string> Sounds { get; } = [];

    /// <summary>The loops that can be heard right now.</summary>
    public IEnumerable<string> Music => loops.Where(loop => loop.Voice is { IsPlaying: true, Volume: > 0 }).Select(loop => loop.Clip);

    public bool HasEnded { get; private set; }

    /// <summary>Runs whole frames, each after the outside work before it has ended. While minimised only the clock moves.</summary>
    public void Run(double seconds)
    {
        if (Application.IsPaused)
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            return;
        }

        for (var frames = (long)Math.Ceiling(seconds / FrameSeconds - 1e-6); frames > 0 && !Application.IsQuitRequested; frames--)
        {
            if (!GameLoop.WaitForOutsideWork(Patience))
                throw new CommandException($"A request or a load has not ended within {Patience}.");
            clock.Advance(FrameTime);
            FrameRunner.Run(FrameSeconds);
        }
    }

    /// <summary>Called before each answer: once the player hears that the game has ended, its files are complete and free.</summary>
    public void FinishCommand()
    {
        if (clock.GetUtcNow() != keptTime && KeptClock.Save(wrongDate))
            keptTime = clock.GetUtcNow();
        if (Application.IsQuitRequested)
            Dispose();
    }

    public void Dispose()
    {
        if (HasEnded)
            return;

        HasEnded = true;
        app.Dispose();
    }

    private SilentOutput Listen()
    {
        var output = new SilentOutput();
        output.Played += (clip, voice) =>
        {
            if (!File.Exists(clip.FilePath))
                Errors.Enqueue($"The content has no sound \"{clip.Name}\".");
            // Music starts unheard and fades in; an effect at no volume is a muted one.
            if (voice.IsPlaying || voice.Volume > 0)
                Sounds.Enqueue(clip.Name);
            if (voice.IsPlaying)
                loops.Add((clip.Name, voice));
        };
        return output;
    }
}
