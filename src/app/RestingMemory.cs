using System.Diagnostics;

namespace Vorlane.App;

/// <summary>
/// The runtime keeps the memory that the young objects of a busy moment took until it next collects, which on a still screen may be
/// minutes away: in a still clan chat it held 31 MB for 12 MB of live objects. A host hands it back when its screen comes to rest.
/// </summary>
public static class RestingMemory
{
    /// <summary>
    /// A full collection of a still clan chat takes about 10 ms of processor: one when a screen comes to rest, at most this often and
    /// only once the heap has grown again, costs a still screen little.
    /// </summary>
    private static readonly TimeSpan Between = TimeSpan.FromSeconds(30);

    private const long Growth = 4_000_000;

    /// <summary>For a host whose screen has just come to rest, between frames.</summary>
    public static void Rested()
    {
        if ((ManagedMemory.HandedBackAt is { } at && Stopwatch.GetElapsedTime(at) < Between)
            || GC.GetGCMemoryInfo().TotalCommittedBytes - ManagedMemory.CommittedThen < Growth)
            return;

        ManagedMemory.HandBack();
    }
}
