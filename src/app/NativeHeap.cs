using System.Runtime.InteropServices;

namespace Vorlane.App;

/// <summary>
/// Left alone, Linux's allocator keeps freed pictures in a heap for each thread that decoded one,
/// and the game doubles in size over a few stories.
/// </summary>
public static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 256 * 1024;

    /// <summary>Gives each large block pages of its own, which go back to the system when it is freed. Every host calls it first.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlock);
    }
}
