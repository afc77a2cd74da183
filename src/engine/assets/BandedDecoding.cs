using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// Decodes a picture straight to the size it is shown at, a band of rows at a time, each band smoothed into place as soon as it is
/// read. The picture is never held whole at the size the codec gives: a place's was held at that size beside its shown copy.
/// </summary>
internal static class BandedDecoding
{
    // A band of a place's picture is about 200 kB.
    private const int BandRows = 64;

    // Rows kept beyond the two that smoothing reads for a shown row, so that rounding never has it read a row that is not there.
    private const int Spare = 1;

    /// <summary>Draws the codec's rows at <paramref name="decoded"/>'s size into a bitmap of <paramref name="shown"/>'s size.</summary>
    /// <returns>
    /// Null where the codec cannot give its rows in order from the top, or where shrinking this much needs the whole picture
    /// at once (to smooth it over more than two rows for each shown one).
    /// </returns>
    /// <exception cref="InvalidDataException">The file ends early, or is damaged.</exception>
    public static SKBitmap? Decode(SKCodec codec, SKImageInfo decoded, SKImageInfo shown, string name)
    {
        var scale = (float)shown.Height / decoded.Height;
        var across = (float)shown.Width / decoded.Width;
        var back = 1 / scale;
        var sampling = Resampling.For(scale);
        if (sampling != Resampling.Smooth || codec.StartScanlineDecode(decoded) != SKCodecResult.Success
            || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown)
            return null;

        var output = new SKBitmap(shown);
        try
        {
            using var canvas = new SKCanvas(output);
            canvas.Clear();
            using var band = new SKBitmap(decoded.WithSize(decoded.Width, Math.Min(decoded.Height, BandRows)));
            var rowBytes = band.RowBytes;

            // The band holds the codec's rows from first to next; the shown rows above done are drawn.
            var (first, next, done) = (0, 0, 0);
            while (done < shown.Height)
            {
                var count = Math.Min(band.Height - (next - first), decoded.Height - next);
                if (codec.GetScanlines(band.GetPixels() + ((next - first) * rowBytes), count, rowBytes) != count)
                    throw new InvalidDataException($"The picture \"{name}\" is damaged.");

                next += count;
                var end = done;
                while (end < shown.Height && (next == decoded.Height || Above(end) + 2 + Spare <= next))
                    end++;

                using (var pixmap = new SKPixmap(band.Info.WithSize(decoded.Width, next - first), band.GetPixels(), rowBytes))
                using (var rows = SKImage.FromPixels(pixmap))
                {
                    canvas.Save();
                    canvas.ClipRect(SKRect.Create(0, done, shown.Width, end - done));
                    canvas.SetMatrix(SKMatrix.CreateScaleTranslation(across, scale, 0, Offset(first)));
                    canvas.DrawImage(rows, 0, 0, sampling);
                    canvas.Restore();
                }

                done = end;
                var kept = Math.Clamp(Above(done) - Spare, first, next);
                band.GetPixelSpan()[((kept - first) * rowBytes)..((next - first) * rowBytes)].CopyTo(band.GetPixelSpan());
                first = kept;
            }
        }
        catch
        {
            output.Dispose();
            throw;
        }

        return output;

        // Where a band that starts at this row is drawn: the one offset that the drawing's inverse maps back to the row itself,
        // so that each shown row is smoothed from the same place in the decoded rows as when the picture is drawn whole.
        float Offset(int row)
        {
            var offset = row / back;
            for (var step = 0; step < 4 && offset * back != row; step++)
                offset = offset * back < row ? MathF.BitIncrement(offset) : MathF.BitDecrement(offset);
            return offset;
        }

        // The upper of the two decoded rows that a shown row is smoothed from.
        int Above(int row) => (int)MathF.Floor(((row + 0.5f) / scale) - 0.5f);
    }
}
