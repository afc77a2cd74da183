/*
 * Hands the engine's colours, rectangles and matrices to Skia value by value, without turning the
 * y axis over.
 */
using System.Numerics;
using SkiaSharp;

namespace Vorlane.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Matrix3x2 keeps its translation in the third row and SKMatrix in the third column, hence the
    /// transposed order.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    extension(Appearance look)
    {
        /// <summary>The rectangle drawn in, from the top left corner.</summary>
        public SKRect Area => new(0, 0, look.Size.X, look.Size.Y);
    }

    private static byte Channel(float value) => (byte)((Math.Clamp(value, 0, 1) * 255) + 0.5f);
}
