using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>A decoded picture. Its transparent margins take no memory, so a face on a whole portrait's frame is cheap.</summary>
public sealed class Picture : IDisposable
{
    private const long MostPixels = 4096 * 4096;
    private const float MostEnlargement = 1.1f;

    // Only while the pixels are not the file's own.
    private (string File, int Height)? resampled;

    private Picture(string name, Vector2 size, SKImage pixels, SKRect covered) =>
        (Name, Size, Pixels, Covered) = (name, size, PictureMemory.Holding(pixels), covered);

    public string Name { get; }

    /// <summary>In pixels, margins included.</summary>
    public Vector2 Size { get; }

    public float AspectRatio => Size.X / Size.Y;

    /// <summary>A destroyed picture draws as nothing.</summary>
    public bool IsDestroyed { get; private set; }

    internal SKImage Pixels { get; private set; }

    /// <summary>Where <see cref="Pixels"/> lie in the whole picture.</summary>
    internal SKRect Covered { get; private set; }

    internal bool IsOpaque => Pixels.AlphaType == SKAlphaType.Opaque;

    /// <summary>Reads a PNG, JPEG or WebP on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture of a sane size.</exception>
    public static Picture Decode(ReadOnlySpan<byte> bytes, string name = "picture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var bitmap = Read(data, name, out _);
        return Trimmed(name, new Vector2(bitmap.Width, bitmap.Height), bitmap);
    }

    public byte[] EncodePng()
    {
        Sharpen(1);
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.DrawImage(Pixels, Covered, SKSamplingOptions.Default);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(SKPngEncoderOptions.Default)!;
        return png.ToArray();
    }

    public void Dispose()
    {
        if (IsDestroyed)
            return;

        (IsDestroyed, resampled) = (true, null);
        PictureMemory.Free(Pixels);
        DrawList.Invalidate();
    }

    /// <summary>Reads a file, resampled to the height it will be shown at if that is given: it takes less memory, and draws as a copy.</summary>
    internal static Picture Load(string file, string name, int? height = null)
    {
        using var stream = File.OpenRead(file);
        using var data = SKData.Create(stream);
        using var decoded = Read(data, name, out var whole, height);
        var size = new Vector2(whole.Width, whole.Height);
        if (height is not { } shown || shown == decoded.Height || shown > whole.Height * MostEnlargement)
            return Trimmed(name, size, decoded);

        using var source = Sharing(decoded);
        using var bitmap = new SKBitmap(decoded.Info.WithSize(Math.Max(1, (int)MathF.Round(shown * size.X / size.Y)), shown));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(source, bitmap.Info.Rect, Resampling.For((float)shown / decoded.Height));
        }

        var picture = Trimmed(name, size, bitmap);
        picture.resampled = (file, shown);
        return picture;
    }

    /// <summary>Brings back the detail that <see cref="Load"/> left out, if it would show at this zoom.</summary>
    internal void Sharpen(float zoom)
    {
        if (resampled is not var (file, height) || Size.Y * zoom <= height + 1)
            return;

        resampled = null;
        var full = Load(file, Name);
        PictureMemory.Free(Pixels);
        (Pixels, Covered) = (full.Pixels, full.Covered);
    }

    /// <param name="whole">The picture's own size.</param>
    /// <param name="height">
    /// The least height that will do. A JPEG is then decoded straight to a smaller size where it has one that is at least as high,
    /// which is quicker, and holds less on the way, than decoding it whole and shrinking it afterwards.
    /// </param>
    private static SKBitmap Read(SKData? data, string name, out SKSizeI whole, int? height = null)
    {
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            throw new InvalidDataException($"\"{name}\" is not a picture that can be shown.");

        whole = codec.Info.Size;
        var decoded = whole;
        if (height is { } least && least < whole.Height && codec.EncodedFormat == SKEncodedImageFormat.Jpeg
            && codec.GetScaledDimensions((float)least / whole.Height) is { Height: var scaled } smaller && scaled >= least)
            decoded = smaller;

        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = new SKBitmap(decoded.Width, decoded.Height, SKColorType.Bgra8888, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"The picture \"{name}\" is damaged.");
        }

        return bitmap;
    }

    private static Picture Trimmed(string name, Vector2 size, SKBitmap bitmap)
    {
        if (bitmap.AlphaType == SKAlphaType.Opaque)
            return new Picture(name, size, Sharing(bitmap), SKRect.Create(size.X, size.Y));

        var covered = InkOf(bitmap);
        using var all = bitmap.PeekPixels();
        using var ink = all.ExtractSubset(covered)!;
        var toWhole = SKMatrix.CreateScale(size.X / bitmap.Width, size.Y / bitmap.Height);
        return new Picture(name, size, SKImage.FromPixelCopy(ink), toWhole.MapRect(covered));
    }

    private static SKImage Sharing(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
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
