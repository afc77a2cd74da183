using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vorlane.Pack;

/// <summary>Draws one picture of the emoji font, which holds each at one size: a flag, a face, a sequence joined into one.</summary>
internal static class EmojiPainter
{
    public const int NativeSide = 136;
    private const float FontSize = 109;

    /// <summary>Whether the font draws the text as a single picture of its own.</summary>
    public static bool HasPicture(SKShaper shaper, string text)
    {
        using var font = new SKFont(shaper.Typeface, FontSize);
        return shaper.Shape(text, font).Codepoints is [> 0];
    }

    /// <returns>A square PNG, or null when the font has no single picture for the text.</returns>
    public static byte[]? Draw(SKShaper shaper, string text, int side = NativeSide)
    {
        if (!HasPicture(shaper, text))
            return null;

        using var font = new SKFont(shaper.Typeface, FontSize);
        using var bitmap = new SKBitmap(NativeSide, NativeSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            canvas.Clear();
            canvas.DrawShapedText(shaper, text, 0, (NativeSide - font.Metrics.Ascent - font.Metrics.Descent) / 2, SKTextAlign.Left, font, paint);
        }

        using var sized = side == NativeSide ? null : bitmap.Resize(new SKImageInfo(side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var encoded = (sized ?? bitmap).Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
