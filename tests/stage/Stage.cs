using System.Collections.Concurrent;

namespace Vorlane.Testing;

/// <summary>
/// A fresh engine inside the test's own process, with a clock that moves only when told. Points are units of a 360 × 640 layout from its
/// top left. The engine is process-wide, so a project that uses this imports Stage.props. Disposing fails on any
/// unhandled exception that the test did not take.
/// </summary>
public class Stage : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private const float PixelsPerUnit = 3;

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly DataFolder data;
    private int taken;

    public Stage()
    {
        FrameRunner.Reset();
        data = DataFolder.OpenTemporary();
        Log.Written += log.Enqueue;
        Root = Scenes.Keep("stage", new Canvas { ScaleFactor = PixelsPerUnit });
    }

    /// <summary>A canvas to attach templates to.</summary>
    public SceneObject Root { get; }

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>The messages logged so far.</summary>
    public IEnumerable<string> Lines => log.Select(entry => entry.Message);

    /// <summary>The texts on screen, back to front.</summary>
    public static IEnumerable<string> Texts => ScreenSurvey.Take().Select(seen => seen.Text).OfType<string>();

    public static void Frame()
    {
        if (!GameLoop.WaitForOutsideWork(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("A load or a request never ended.");

        FrameRunner.Run(FrameSeconds);
    }

    public static void Run(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Frame();
    }

    /// <summary>Runs enough frames for a chain of requests or loads to end.</summary>
    public static void Settle() => Run(20 * FrameSeconds);

    public static void RunUntil(Func<bool> done, double atMostSeconds = 10)
    {
        for (var end = Clock.RealTime + atMostSeconds; !done(); Frame())
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"Not done after {atMostSeconds} s. On screen: {string.Join(" | ", Texts)}");
        }
    }

    /// <summary>Runs frames until the task has ended, and answers its result.</summary>
    public static T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    public static void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Presses where the object is, and so hits whatever a player would.</summary>
    public static void Tap(SceneObject target) => TapScreen(target.WorldRect.Center);

    /// <summary>Taps the topmost thing on screen with this text or object name.</summary>
    public static void Tap(string textOrName) => TapScreen(
        (ScreenSurvey.Take().FindLast(seen => seen.Text == textOrName || seen.Object.Name == textOrName)
            ?? throw new InvalidOperationException($"\"{textOrName}\" is not on screen, only: {string.Join(" | ", Texts)}")).Area.Center);

    public static void Tap(float x, float y) => TapScreen(ToScreen(new(x, y)));

    /// <summary>With <paramref name="rest"/> the finger stops before it lifts, and flings nothing.</summary>
    public static void Drag(Vector2 from, Vector2 to, bool rest = false)
    {
        const int Steps = 12;
        Input.PointerDown(ToScreen(from));
        Frame();
        for (var step = 1; step <= Steps; step++)
        {
            Input.PointerMove(ToScreen(Vector2.Lerp(from, to, (float)step / Steps)));
            Frame();
        }

        Run(rest ? 0.5 : 0);
        Input.PointerUp(ToScreen(to));
        Frame();
    }

    public static void Type(string text)
    {
        Input.Text(text);
        Frame();
    }

    public static void Press(Key key, bool shift = false)
    {
        Input.KeyDown(key, shift);
        Frame();
    }

    /// <summary>Writes artifacts/screens/<paramref name="name"/>.png.</summary>
    public static void Shot(string name) => Renderer.Screenshot(Repository.Screenshot(name));

    public static Vector2 ToScreen(Vector2 point) => new(point.X * PixelsPerUnit, VirtualScreen.Size.Y - (point.Y * PixelsPerUnit));

    /// <summary>The unhandled exceptions since the last call, which then no longer fail the test.</summary>
    public IReadOnlyList<Exception> TakeUnhandled()
    {
        var fresh = log.Where(entry => entry.Severity == LogSeverity.Unhandled).Skip(taken).Select(entry => entry.Exception!).ToList();
        taken += fresh.Count;
        return fresh;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        FrameRunner.Reset();
        SynchronizationContext.SetSynchronizationContext(null);
        Log.Written -= log.Enqueue;
        data.Dispose();
        if (TakeUnhandled() is [_, ..] unexpected)
            throw new AggregateException("The game logged unhandled exceptions.", unexpected);
    }

    private static void TapScreen(Vector2 point)
    {
        Input.PointerDown(point);
        Frame();
        Input.PointerUp(point);
        Frame();
    }
}
