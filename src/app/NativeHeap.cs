using System.Runtime.InteropServices;

namespace Vorlane.App;

/// <summary>
/// Left alone, Linux's allocator keeps freed pictures in a heap for each thread that decoded one,
/// and the game doubles in size over a few stories.
/// </summary>
public static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int HeapCountOption = -8;
    private const int LargeBlock = 256 * 1024;

    // The small blocks that the workers free stay in heaps of their own: two heaps, against one for each core, hold 3 MB less while reading.
    private const int Heaps = 2;

    /// <summary>
    /// Gives each large block pages of its own, which go back to the system when it is freed, and shares few heaps among the threads.
    /// Every host calls it first.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
            return;

        var set = (delegate* unmanaged<int, int, int>)setOption;
        set(MapThresholdOption, LargeBlock);
        set(HeapCountOption, Heaps);
    }
}
