/*
 * Composes cells into one PNG grid. Paint first works out the cell width, the columns and the row
 * heights, because the surface needs its full size before anything is drawn. It then draws the
 * layers of each cell into one shared frame, with the caption beneath. It needs at least one cell.
 */
using SkiaSharp;

namespace Vorlane.Pack;

/// <summary>Encoded pictures, bottom first, that are drawn over each other above a caption.</summary>
internal sealed record SheetCell(string Caption, IReadOnlyList<byte[]> Layers);

/// <summary>Lays pictures out in a grid on the game's own ground colour.</summary>
internal static class SheetPainter
{
    private const int SheetWidth = 2000;
    private const int Gap = 12;
    private const int CaptionHeight = 22;
    private const int UsualCellWidth = 236;

    private static readonly SKColor Ground = new(0x2A, 0x1F, 0x4A);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static byte[] Paint(IReadOnlyList<SheetCell> cells, int? cellWidth, SourceFile? captionFont)
    {
        // The bottom layer sets the size, and the others are stretched to it. A cell without
        // layers counts as one pixel, so the divisions below still work.
        var sizes = cells.Select(cell => cell.Layers is [var first, ..] ? SKBitmap.DecodeBounds(first).Size : new SKSizeI(1, 1)).ToList();
        var width = Math.Clamp(cellWidth ?? (cells.Count <= 20 ? 384 : UsualCellWidth), 1, sizes.Max(size => size.Width));
        // This only shrinks, and multiplies before dividing to keep the proportions in integers:
        // 1000 by 1500 at width 384 becomes 384 by 576.
        var fitted = sizes.ConvertAll(size => size.Width <= width ? size : new SKSizeI(width, size.Height * width / size.Width));
        // At width 384, 2000 / 396 gives 5 columns; with fewer cells the sheet is narrower.
        var columns = Math.Clamp(SheetWidth / (width + Gap), 1, cells.Count);
        var rowHeights = fitted.Chunk(columns).Select(row => row.Max(size => size.Height) + CaptionHeight + Gap).ToList();

        using var surface = SKSurface.Create(new SKImageInfo(columns * (width + Gap) + Gap, rowHeights.Sum() + Gap));
        using var typeface = captionFont is null ? null : SKTypeface.FromFile(captionFont.FullPath);
        using var font = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = SKColors.White.WithAlpha(190), IsAntialias = true };
        surface.Canvas.Clear(Ground);
        for (var i = 0; i < cells.Count; i++)
        {
            // With 5 columns of width 384, cell 6 falls in column 1, and its middle is 12 + 396 +
            // 192 = 600.
            var middle = Gap + i % columns * (width + Gap) + width / 2;
            var top = Gap + rowHeights.Take(i / columns).Sum();
            var frame = SKRect.Create(middle - fitted[i].Width / 2, top, fitted[i].Width, fitted[i].Height);
            foreach (var layer in cells[i].Layers)
            {
                using var image = SKImage.FromEncodedData(layer);
                surface.Canvas.DrawImage(image, frame, Smooth);
            }

            surface.Canvas.DrawText(cells[i].Caption, middle, frame.Bottom + CaptionHeight - 5, SKTextAlign.Center, font, ink);
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        return png.ToArray();
    }
}
