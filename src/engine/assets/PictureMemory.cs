using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>What the pictures hold in pixels now: decoded files, and the copies that images keep at the size they show them.</summary>
public static class PictureMemory
{
    private static long bytes;

    public static long Bytes => Interlocked.Read(ref bytes);

    internal static SKImage Holding(SKImage pixels)
    {
        Interlocked.Add(ref bytes, pixels.Info.BytesSize64);
        return pixels;
    }

    internal static void Free(SKImage? pixels)
    {
        if (pixels is null)
            return;

        Interlocked.Add(ref bytes, -pixels.Info.BytesSize64);
        pixels.Dispose();
    }
}
