using SkiaSharp;
using Svg.Skia;

namespace Vorlane.Pack;

/// <summary>Renders art/ADDRESS.svg to pictures/ADDRESS.png, or .jpg when it is large and opaque, at the drawing's own size.</summary>
internal static class PictureStep
{
    private const int LongestSide = 4096;
    private const int SmallestJpegArea = 512 * 512;

    private static readonly string Recipe =
        $"{PackCache.Recipe("pictures")} {typeof(SKSvg).Assembly.FullName} {typeof(SKBitmap).Assembly.FullName}";

    // Stickers travel in bundles of their own instead.
    public static void Run(PackContext pack) => pack.ForEach(Drawings(pack).Where(file => !StickerStep.Holds(file)), file =>
    {
        var picture = Render(pack, file);
        pack.Output.Add($"pictures/{file.Address}.{(picture is [0xFF, 0xD8, ..] ? "jpg" : "png")}", picture);
    });

    public static IEnumerable<SourceFile> Drawings(PackContext pack) => pack.Sources.Under("art", ".svg").Where(file => !file.IsSharedPart);

    /// <summary>The encoded picture, from the cache unless the drawing or something it includes has changed.</summary>
    public static byte[] Render(PackContext pack, SourceFile file, int scale = 1)
    {
        var svg = SvgLinker.Link(pack.Sources, file);
        return pack.Cache.Get($"{Recipe} x{scale} {svg}", () => Draw(file, svg, scale));
    }

    private static byte[] Draw(SourceFile file, string text, int scale)
    {
        using var svg = new SKSvg();
        var drawing = Parse(file, svg, text);
        var size = SKMatrix.CreateScale(scale, scale).MapRect(drawing.CullRect).Size.ToSizeI();
        if (size.Width is < 1 or > LongestSide || size.Height is < 1 or > LongestSide)
            throw file.At(1).Error($"give the <svg> element a width and a height of 1 to {LongestSide} pixels");

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(drawing);
        }

        // JPEG decodes several times faster than PNG; among PNG's row filters, Sub is the cheapest to undo.
        using var pixels = bitmap.PeekPixels();
        using var encoded = size.Width * size.Height >= SmallestJpegArea && pixels.ComputeIsOpaque()
            ? pixels.Encode(new SKJpegEncoderOptions(93, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 4));
        return encoded!.ToArray();
    }

    private static SKPicture Parse(SourceFile file, SKSvg svg, string text)
    {
        try
        {
            return svg.FromSvg(text) ?? throw new FormatException("it is no SVG drawing");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The SVG library has no exception type of its own for a bad value.
            throw file.At(1).Error($"mend the drawing: {error.Message}");
        }
    }
}
