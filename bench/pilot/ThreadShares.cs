using System.Globalization;

namespace Vorlane.Bench;

/// <summary>
/// The processor time of each of the game's threads so far, in nanoseconds, from the system's scheduler: a still screen's share of a
/// core is a few tenths of a percent, far below what the system's ticks can tell apart by thread.
/// </summary>
internal sealed class ThreadShares
{
    public const string Main = "the main thread";
    public const string Audio = "the audio thread";
    public const string Calls = "the calls to the server inside the game";
    public const string Others = "the other threads";

    /// <summary>Every kind, in the order the shares are told.</summary>
    public static readonly string[] Kinds = [Main, Audio, Calls, Others];

    // By the thread's id: what kind it is, and its time so far.
    private readonly Dictionary<string, (string Kind, long Nanoseconds)> byThread;

    private ThreadShares(Dictionary<string, (string Kind, long Nanoseconds)> byThread) => this.byThread = byThread;

    /// <summary>Nothing where the system does not tell.</summary>
    public static ThreadShares Now()
    {
        Dictionary<string, (string Kind, long Nanoseconds)> byThread = [];
        if (!OperatingSystem.IsLinux())
            return new(byThread);

        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var time = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0];
                var id = Path.GetFileName(task);
                byThread[id] = (KindOf(id, File.ReadAllText(Path.Combine(task, "comm")).Trim()), long.Parse(time, CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }

        return new(byThread);
    }

    /// <summary>Each kind of thread's share of a core between <paramref name="before"/> and this, in percent.</summary>
    public IEnumerable<(string Kind, double Percent)> Since(ThreadShares before, TimeSpan span) =>
        Kinds.Select(kind => (kind, 100.0 * byThread.Where(thread => thread.Value.Kind == kind)
            .Sum(thread => thread.Value.Nanoseconds - before.byThread.GetValueOrDefault(thread.Key).Nanoseconds) / (span.TotalMilliseconds * 1e6)));

    private static string KindOf(string id, string name) =>
        id == Environment.ProcessId.ToString(CultureInfo.InvariantCulture) ? Main
        : name.StartsWith("SDLAudio", StringComparison.Ordinal) ? Audio
        : name == "Web calls" ? Calls
        : Others;
}
