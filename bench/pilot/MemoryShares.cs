using System.Globalization;

namespace Vorlane.Bench;

/// <summary>Where the game's resident memory is, read from inside it, in megabytes.</summary>
internal static class MemoryShares
{
    public const string Managed = "managed heap, committed";
    public const string Pictures = "pictures' pixels";
    public const string Mapped = "mapped files: code, libraries, fonts";
    public const string Rest = "the rest: native heaps, stacks, buffers";

    public static readonly string[] Names = [Managed, Pictures, Mapped, Rest];

    /// <summary>The whole of it.</summary>
    public static double Total => Environment.WorkingSet / 1e6;

    public static IEnumerable<(string Name, double Megabytes)> Now()
    {
        var (anonymous, files) = Resident();
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6;
        var pictures = PictureMemory.Bytes / 1e6;
        return [(Managed, managed), (Pictures, pictures), (Mapped, files), (Rest, Math.Max(0, anonymous - managed - pictures))];
    }

    /// <summary>Anonymous and file-backed resident memory; on other systems the whole working set counts as anonymous.</summary>
    private static (double Anonymous, double Files) Resident()
    {
        if (!OperatingSystem.IsLinux())
            return (Total, 0);

        var fields = File.ReadLines("/proc/self/smaps_rollup").Select(line => line.Split(':', StringSplitOptions.TrimEntries))
            .Where(pair => pair is [_, var value] && value.EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1][..^3], CultureInfo.InvariantCulture) / 1e3);
        return (fields["Anonymous"], fields["Rss"] - fields["Anonymous"]);
    }
}
