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
        using var codec = Open(SKCodec.Create(data), name);
        using var bitmap = Read(codec, DecodedAt(codec, null), name);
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
        // Read from the file as the codec goes, rather than held whole beside the pixels.
        using var stream = new SKFileStream(file);
        if (!stream.IsValid)
            throw new FileNotFoundException($"The picture \"{name}\" cannot be read.", file);

        using var codec = Open(SKCodec.Create(stream), name);
        var whole = codec.Info.Size;
        var size = new Vector2(whole.Width, whole.Height);
        var decoded = DecodedAt(codec, height);
        if (height is not { } shown || shown == decoded.Height || shown > whole.Height * MostEnlargement)
        {
            using var bitmap = Read(codec, decoded, name);
            return Trimmed(name, size, bitmap);
        }

        var target = decoded.WithSize(Math.Max(1, (int)MathF.Round(shown * size.X / size.Y)), shown);
        Picture picture;
        using (var scaled = BandedDecoding.Decode(codec, decoded, target, name))
            picture = scaled is null ? Resampled(name, size, Read(codec, decoded, name), target) : Trimmed(name, size, scaled);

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

    private static SKCodec Open(SKCodec? codec, string name) =>
        codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels
            ? codec
            : throw new InvalidDataException($"\"{name}\" is not a picture that can be shown.");

    /// <summary>The size and kind of pixels to decode at.</summary>
    /// <param name="height">
    /// The least height that will do. A JPEG is then decoded straight to the smallest of its eighths that is at least as high,
    /// which is quicker, and holds less on the way, than decoding it whole and shrinking it afterwards.
    /// </param>
    private static SKImageInfo DecodedAt(SKCodec codec, int? height)
    {
        var whole = codec.Info.Size;
        var decoded = whole;
        if (height is { } least && least < whole.Height && codec.EncodedFormat == SKEncodedImageFormat.Jpeg)
        {
            // The codec gives the eighth nearest to a scale asked for, which may be lower than the height wanted.
            for (var eighths = Math.Max(1, (int)Math.Ceiling(8.0 * least / whole.Height)); eighths < 8; eighths++)
            {
                if (codec.GetScaledDimensions(eighths / 8f) is { Height: var scaled } smaller && scaled >= least)
                {
                    decoded = smaller;
                    break;
                }
            }
        }

        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Bgra8888, alpha);
    }

    private static SKBitmap Read(SKCodec codec, SKImageInfo decoded, string name)
    {
        var bitmap = new SKBitmap(decoded);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"The picture \"{name}\" is damaged.");
        }

        return bitmap;
    }

    /// <summary>
    /// Resamples a whole decoded picture, for those that cannot be decoded a band at a time, straight into pixels that hold only
    /// its ink; frees the whole one.
    /// </summary>
    private static Picture Resampled(string name, Vector2 size, SKBitmap decoded, SKImageInfo target)
    {
        using (decoded)
        {
            var toTarget = SKMatrix.CreateScale((float)target.Width / decoded.Width, (float)target.Height / decoded.Height);
            var ink = target.Rect;
            if (decoded.AlphaType != SKAlphaType.Opaque)
            {
                var around = toTarget.MapRect(InkOf(decoded));
                var (left, top) = ((int)MathF.Floor(around.Left), (int)MathF.Floor(around.Top));
                ink = SKRectI.Intersect(new(left, top, (int)MathF.Ceiling(around.Right), (int)MathF.Ceiling(around.Bottom)), ink);
            }

            using var source = Sharing(decoded);
            using var bitmap = new SKBitmap(target.WithSize(ink.Width, ink.Height));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear();
                canvas.Translate(-ink.Left, -ink.Top);
                canvas.DrawImage(source, target.Rect, Resampling.For((float)target.Height / decoded.Height));
            }

            var toWhole = SKMatrix.CreateScale(size.X / target.Width, size.Y / target.Height);
            return new Picture(name, size, Sharing(bitmap), toWhole.MapRect(ink));
        }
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
