using System.Globalization;
using System.Runtime.InteropServices;

namespace Vorlane.App;

/// <summary>
/// Much of the executable's code and of its libraries' is run once, as the game starts, and never again; left alone, the system counts
/// those pages in the game's memory until it runs short. Let go, they leave the game's memory but stay in the system's cache of files,
/// and a page that is needed again is mapped back from there at its next touch. Only pages that are still the file's own are let go:
/// those that the process changed, such as a library's relocated pointers, would be lost. And only those of the executable and its
/// libraries, which stay where they are mapped for as long as the process lives: a range let go of after it was unmapped and mapped
/// again for something else would lose that.
/// </summary>
public static partial class MappedPages
{
    private const int DontNeed = 4;
    private const int NotMapped = 12;

    /// <summary>The launch's own work (the settings' readers, the server's start, the first requests, the menu's entrance) is over by then.</summary>
    private static readonly TimeSpan AfterLaunch = TimeSpan.FromSeconds(3);

    /// <summary>How often the game looks whether its mapped pages have grown again, which costs a read of one line.</summary>
    private static readonly TimeSpan Between = TimeSpan.FromSeconds(10);

    /// <summary>
    /// What the game goes on using is mapped back after each hand-back, some megabytes, which costs milliseconds of processor: pages
    /// are handed back again only once as many more have gathered, as in a long busy stretch such as a story read on and on.
    /// </summary>
    private const long Growth = 4_000_000;

    private static int working;
    private static Timer? every;
    private static readonly LookSchedule Schedule = new(LookEverySoOften);

    /// <summary>The mapped pages held once those that the game uses had come back after the last hand-back; none before the first.</summary>
    private static long? settled;

    private static bool settling;

    /// <summary>For a host, once its first frame is due: hands the pages back once the launch is over, and whenever they have grown again.</summary>
    public static void Start() => every ??= new Timer(_ => Look(), null, AfterLaunch, Between);

    /// <summary>
    /// For a host, after each frame: whether its screen is at rest. A screen that comes to rest looks at once; once its pages have
    /// settled it is looked at no more until it is busy again, for a still screen touches nothing new.
    /// </summary>
    public static void Framed(bool resting)
    {
        if (every is not null && Schedule.Framed(resting))
            _ = Task.Run(Look);
    }

    private static void LookEverySoOften(bool looking)
    {
        var period = looking ? Between : Timeout.InfiniteTimeSpan;
        every?.Change(period, period);
    }

    private static void Look()
    {
        // A minimised game touches nothing, and its processor is better left alone.
        if (!OperatingSystem.IsLinux() || Application.IsPaused || Interlocked.Exchange(ref working, 1) == 1)
            return;

        try
        {
            var held = FileBytesHeld();
            if (settling)
                (settled, settling) = (held, false);
            else if (settled is not { } before || held - before >= Growth)
                (_, settling) = (HandBack(), true);

            // Before another look may begin and change what this one found.
            Schedule.Looked(settling);
        }
        finally
        {
            Volatile.Write(ref working, 0);
        }
    }

    /// <summary>The bytes of mapped files that the process holds, from <c>/proc/self/statm</c>; zero where it cannot be read.</summary>
    private static long FileBytesHeld()
    {
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return fields.Length > 2 && long.TryParse(fields[2], CultureInfo.InvariantCulture, out var pages) ? pages * Environment.SystemPageSize : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Each code mapping seen so far, by its line in the process's map (its range, permissions, offset, file and inode), and whether
    /// all its pages were still the file's own. Telling that takes the full <c>/proc/self/smaps</c>, whose figures the system counts
    /// page by page, tens of milliseconds of processor; the map's lines alone cost a fraction of one. A mapping that nothing can write
    /// to stays as it was judged, so the full figures are read again only once a mapping appears that was not there before.
    /// </summary>
    private static Dictionary<string, bool> judged = new(StringComparer.Ordinal);

    private static readonly Lock Gate = new();

    /// <summary>Lets go of the pages of every mapped file that are still the file's own. Returns how many mappings it let go of.</summary>
    public static int HandBack()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        lock (Gate)
        {
            try
            {
                var mapped = CodeMappings(File.ReadLines("/proc/self/maps"), Environment.ProcessPath).ToList();
                if (mapped.Exists(mapping => !judged.ContainsKey(mapping.Line)))
                    judged = Judge(File.ReadLines("/proc/self/smaps"), Environment.ProcessPath)
                        .ToDictionary(mapping => mapping.Line, mapping => mapping.Unchanged, StringComparer.Ordinal);

                var handed = 0;
                foreach (var (line, start, length) in mapped)
                {
                    if (!judged.GetValueOrDefault(line))
                        continue;
                    if (Advise(start, length, DontNeed) == 0)
                        handed++;
                    else if (Marshal.GetLastPInvokeError() is var error and not NotMapped)
                        Log.Warning(FormattableString.Invariant($"Could not let go of the mapped pages at {start:x}: error {error}."));
                }

                return handed;
            }
            catch (IOException exception)
            {
                Log.Warning($"Could not read which files the game maps, so their pages stay in its memory: {exception.Message}");
                return 0;
            }
        }
    }

    /// <summary>From the lines of <c>/proc/self/maps</c>, the mappings of the executable and of its libraries that the process cannot write to.</summary>
    private static IEnumerable<(string Line, nint Start, nint Length)> CodeMappings(IEnumerable<string> maps, string? executable)
    {
        foreach (var line in maps)
        {
            if (CodeMapping(line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries), executable) is var (start, length))
                yield return (line, start, length);
        }
    }

    /// <summary>
    /// From the lines of <c>/proc/self/smaps</c>, the mappings of the executable and of its libraries that the process cannot write to
    /// and whose pages are all still the file's own: code and read-only data. A mapping that holds a page of the process's own, or that
    /// it may write, is left.
    /// </summary>
    internal static IEnumerable<(nint Start, nint Length)> Unchanged(IEnumerable<string> smaps, string? executable) =>
        Judge(smaps, executable).Where(mapping => mapping.Unchanged).Select(mapping => (mapping.Start, mapping.Length));

    /// <summary>Each code mapping in the lines of <c>/proc/self/smaps</c>, and whether it holds no page of the process's own.</summary>
    private static IEnumerable<(string Line, nint Start, nint Length, bool Unchanged)> Judge(IEnumerable<string> smaps, string? executable)
    {
        (string Line, nint Start, nint Length, bool Unchanged)? candidate = null;
        foreach (var line in smaps)
        {
            // A mapping's first line: start-end perms offset device inode path. Its figures follow, each a name and a colon; only
            // the first lines are split, the figures being some twenty times as many.
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0 && line[space - 1] == ':')
            {
                if (line.StartsWith("Anonymous:", StringComparison.Ordinal) && line.AsSpan(space).Trim() is var value
                    && !value.StartsWith("0 ") && candidate is { } changed)
                    candidate = changed with { Unchanged = false };
                continue;
            }

            if (candidate is { } found)
                yield return found;
            candidate = CodeMapping(line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries), executable) is var (start, length)
                ? (line, start, length, true)
                : null;
        }

        if (candidate is { } last)
            yield return last;
    }

    private static (nint Start, nint Length)? CodeMapping(string[] fields, string? executable)
    {
        if (fields is not [var range, var permissions, _, _, var inode, var named] || permissions.Length < 4 || permissions[1] == 'w'
            || inode == "0" || named.Trim() is not ['/', ..] path || !(path == executable || IsLibrary(Path.GetFileName(path))))
            return null;

        var dash = range.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0 || !long.TryParse(range.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            || !long.TryParse(range.AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end) || end <= start)
            return null;

        return ((nint)start, (nint)(end - start));
    }

    private static bool IsLibrary(string name) =>
        name.EndsWith(".so", StringComparison.Ordinal) || name.Contains(".so.", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint start, nint length, int advice);
}
