using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>How a picture is drawn at another size, which in software costs ten times as much as copying it.</summary>
internal static class Resampling
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKSamplingOptions For(float zoom) => zoom < 0.5f ? Reduced : Smooth;
}
