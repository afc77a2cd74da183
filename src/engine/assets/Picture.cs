using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A decoded picture. Its transparent margins take no memory, so a face on a whole portrait's frame is cheap.</summary>
public sealed class Picture : IDisposable
{
    private const long MostPixels = 4096 * 4096;

    private Picture(string name, Vector2 size, SKImage pixels, SKRect covered) => (Name, Size, Pixels, Covered) = (name, size, pixels, covered);

    public string Name { get; }

    /// <summary>In pixels, margins included.</summary>
    public Vector2 Size { get; }

    public float AspectRatio => Size.X / Size.Y;

    /// <summary>A destroyed picture draws as nothing.</summary>
    public bool IsDestroyed { get; private set; }

    internal SKImage Pixels { get; }

    /// <summary>Where <see cref="Pixels"/> lie in the whole picture.</summary>
    internal SKRect Covered { get; }

    internal bool IsOpaque => Pixels.AlphaType == SKAlphaType.Opaque;

    /// <summary>Reads a PNG, JPEG or WebP on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture of a sane size.</exception>
    public static Picture Decode(ReadOnlySpan<byte> bytes, string name = "picture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            throw new InvalidDataException($"\"{name}\" is not a picture that can be shown.");

        var opaque = codec.Info.AlphaType == SKAlphaType.Opaque;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException($"The picture \"{name}\" is damaged.");

        var covered = opaque ? bitmap.Info.Rect : InkOf(bitmap);
        using var all = bitmap.PeekPixels();
        using var ink = all.ExtractSubset(covered)!;
        return new Picture(name, new Vector2(bitmap.Width, bitmap.Height), SKImage.FromPixelCopy(ink), covered);
    }

    public byte[] EncodePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.DrawImage(Pixels, Covered, SKSamplingOptions.Default);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(SKPngEncoderOptions.Default)!;
        return png.ToArray();
    }

    public void Dispose()
    {
        IsDestroyed = true;
        Pixels.Dispose();
        DrawList.Invalidate();
    }

    private static SKRectI InkOf(SKBitmap bitmap)
    {
        var bytes = bitmap.GetPixelSpan();
        int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = bytes.Slice(y * bitmap.RowBytes, bitmap.Width * 4);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first / 4), Math.Max(right, (row.LastIndexOfAnyExcept((byte)0) / 4) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        // A clear rim keeps the edges soft when the picture is scaled down.
        const int Rim = 6;
        return right == 0 ? new SKRectI(0, 0, 1, 1) : SKRectI.Intersect(new SKRectI(left - Rim, top - Rim, right + Rim, bottom + Rim), bitmap.Info.Rect);
    }
}
