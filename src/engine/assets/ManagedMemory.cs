using System.Diagnostics;
using System.Runtime;

namespace Vorlane.Engine;

/// <summary>
/// The objects of a screen that lived a while reach the runtime's oldest generation, and when the screen goes they are counted in
/// the game's memory until the runtime next collects that generation, which it does only once that generation has grown enough:
/// entering and leaving a story went on adding 5 to 9 MB to the heap between such collections. The game hands that memory back at
/// moments when a pause goes unseen.
/// </summary>
public static class ManagedMemory
{
    private static long handedBackAt;

    /// <summary>When the memory was last handed back, as a <see cref="Stopwatch"/> timestamp; null for never.</summary>
    public static long? HandedBackAt => Volatile.Read(ref handedBackAt) is var at && at != 0 ? at : null;

    /// <summary>What the heap held in the system's memory just after the last hand-back.</summary>
    public static long CommittedThen { get; private set; }

    /// <summary>
    /// Collects every generation, compacting them, and gives the system back the pages left free: about 10 ms of the main thread
    /// for the game's heap, during which every other managed thread waits too.
    /// </summary>
    public static void HandBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CommittedThen = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Volatile.Write(ref handedBackAt, Stopwatch.GetTimestamp());
    }
}
