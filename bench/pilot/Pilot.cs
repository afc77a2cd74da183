using System.Globalization;
using SDL;
using Vorlane.Desktop;

namespace Vorlane.Bench;

/// <summary>
/// The part of the benchmark that runs inside the game, compiled into a build of it of its own: it plays a script between the game's
/// frames, in real time, and prints each reading as a line. The time it takes to look at the screen is in no frame's cost.
/// </summary>
internal sealed partial class Pilot
{
    public const int Width = 540;
    public const int Height = 960;
    public const string ReadingMark = "reading";
    public const string FirstPicture = "first picture";
    public const string ArrivingInFirst = "pictures still on their way in the first picture";

    private const string OrdersVariable = "VORLANE_BENCH_ORDERS";

    private readonly long launchedAt;
    private TaskCompletionSource<double> nextFrame = new();

    private Pilot(long launchedAt) => this.launchedAt = launchedAt;

    /// <summary>Raised for each frame that drew something, with its cost in milliseconds.</summary>
    public event Action<double>? Drew;

    public double SecondsSinceLaunch => Stopwatch.GetElapsedTime(launchedAt).TotalSeconds;

    /// <summary>Makes a piloted game that starts right now play one of the <see cref="Scripts"/>.</summary>
    public static void Order(ProcessStartInfo game, Func<Pilot, Task> script) =>
        game.Environment[OrdersVariable] = FormattableString.Invariant($"{Scripts.NameOf(script)} {Stopwatch.GetTimestamp()}");

    /// <summary>Takes the controls if the bench gave orders, before the game starts.</summary>
    public static void Board()
    {
        if (Environment.GetEnvironmentVariable(OrdersVariable)?.Split(' ') is not [var name, var launchedAt])
            return;

        var pilot = new Pilot(long.Parse(launchedAt, CultureInfo.InvariantCulture));
        DesktopGame.FrameEnded += pilot.OnFrameEnded;
        _ = pilot.Fly(Scripts.Named(name));
    }

    public static void Note(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{ReadingMark}\t{name}\t{value}"));

    /// <summary>Goes on when the next frame is on screen, with its cost in milliseconds.</summary>
    public Task<double> NextFrame() => nextFrame.Task;

    private static unsafe void FitWindow()
    {
        using var windows = SDL3.SDL_GetWindows()!;
        var density = SDL3.SDL_GetWindowPixelDensity(windows[0]);
        SDL3.SDL_SetWindowSize(windows[0], (int)(Width / density), (int)(Height / density));
    }

    private async Task Fly(Func<Pilot, Task> script)
    {
        try
        {
            await NextFrame();
            Note(FirstPicture, SecondsSinceLaunch);
            Note(ArrivingInFirst, ScreenSurvey.PicturesArriving());
            FitWindow();
            await script(this);
            Application.Quit();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            Environment.Exit(1);
        }
    }

    private void OnFrameEnded(TimeSpan cost, bool drew)
    {
        if (drew)
            Drew?.Invoke(cost.TotalMilliseconds);

        // Without the game's context the script goes on right here, and not inside a later frame.
        SynchronizationContext.SetSynchronizationContext(null);
        Interlocked.Exchange(ref nextFrame, new()).SetResult(cost.TotalMilliseconds);
        GameLoop.Enter();
    }
}
