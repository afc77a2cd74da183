using System.Runtime.InteropServices;

namespace Vorlane.Server;

/// <summary>
/// The file descriptors that the process may open: each connection takes one, and a process that has none left cannot start a thread
/// either, which the runtime does not survive. Known on Linux alone; elsewhere the system sets no such low bound by default.
/// </summary>
internal static partial class Descriptors
{
    private const int LimitOfOpenFiles = 7;

    /// <summary>The soft limit, which bounds the process, or null where it is not known.</summary>
    public static long? Limit => OperatingSystem.IsLinux() && GetLimit(LimitOfOpenFiles, out var limit) == 0 ? (long)Math.Min(limit.Soft, long.MaxValue) : null;

    /// <summary>
    /// Raises the soft limit to the hard one, which only the system's administrator can raise: a system gives each process a soft
    /// limit of 1,024 for programs that still watch their descriptors with a call that takes no more, as the runtime does not.
    /// Should the system refuse, the server bounds its connections by the limit as it stands (<see cref="Limit"/>).
    /// </summary>
    public static void RaiseToHardLimit()
    {
        if (OperatingSystem.IsLinux() && GetLimit(LimitOfOpenFiles, out var limit) == 0 && limit.Soft < limit.Hard)
            SetLimit(LimitOfOpenFiles, limit with { Soft = limit.Hard });
    }

    /// <summary>
    /// Lowers the soft limit, as an administrator may start the server with: how a test sees it raised again. False where the
    /// limit is not known.
    /// </summary>
    internal static bool LowerTo(long soft) =>
        OperatingSystem.IsLinux() && GetLimit(LimitOfOpenFiles, out var limit) == 0
            && SetLimit(LimitOfOpenFiles, limit with { Soft = (ulong)Math.Min(soft, (long)Math.Min(limit.Hard, long.MaxValue)) }) == 0;

    [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetLimit(int resource, out ResourceLimit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static partial int SetLimit(int resource, in ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct ResourceLimit(ulong Soft, ulong Hard);
}
