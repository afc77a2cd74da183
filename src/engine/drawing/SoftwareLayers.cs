using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// Fades several graphics as one in software. Skia's own layers take fresh memory in every frame, and touching that costs
/// more than the drawing; these keep one buffer for each depth of nesting.
/// </summary>
internal static class SoftwareLayers
{
    private static readonly Stack<byte[]> Spare = [];

    /// <param name="bounds">In the canvas's present space, which may be moved by whole pixels but not scaled.</param>
    public static void Draw(SKCanvas canvas, SKRectI bounds, SKPaint fade, Action<SKCanvas> content)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;

        var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (!Spare.TryPop(out var buffer) || buffer.Length < info.BytesSize)
            buffer = GC.AllocateUninitializedArray<byte>((int)BitOperations.RoundUpToPowerOf2((uint)info.BytesSize), pinned: true);

        var pixels = Marshal.UnsafeAddrOfPinnedArrayElement(buffer, 0);
        using (var surface = SKSurface.Create(info, pixels))
        {
            surface.Canvas.Clear();
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            content(surface.Canvas);
        }

        using (var image = SKImage.FromPixels(info, pixels))
            canvas.DrawImage(image, bounds.Left, bounds.Top, SKSamplingOptions.Default, fade);
        Spare.Push(buffer);
    }
}
