using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Vorlane.Engine;

/// <summary>A text shaped and broken into lines once, then drawn any number of times in any colour. Its space has y down.</summary>
internal sealed class ShapedText : IDisposable
{
    private readonly TextBlock block = new() { FontMapper = Fonts.Instance, BaseDirection = TextDirection.Auto };
    private readonly Dictionary<IStyle, Color> spanColors = [];
    private readonly List<(string Name, int Index)> slots = [];

    // For each UTF-16 unit that shows, the code point that draws it, in the order of the text.
    private readonly List<int> shown = [];
    private List<(SKTextBlob Blob, Color? Color)>? blobs;
    private List<Rect>? glyphs;

    public ShapedText(IEnumerable<TextSpan> spans, TextStyle style, float size, float? width, int? maxLines, float alignment)
    {
        Size = size;
        (block.MaxWidth, block.MaxLines) = (width, maxLines);
        block.Alignment = alignment switch { 0 => TextAlignment.Left, 1 => TextAlignment.Right, _ => TextAlignment.Center };
        foreach (var span in spans.Where(span => span.Text.Length > 0).DefaultIfEmpty(new TextSpan(" ")))
        {
            var runStyle = new Style { FontFamily = style.Font, FontSize = size, LineHeight = style.LineHeight, LetterSpacing = style.LetterSpacing };
            if (span.Color is { } color)
                spanColors[runStyle] = color;

            if (span.Slot is not null)
            {
                runStyle.LetterSpacing = (span.Side ?? size) - FillerWidth(style.Font, size);
                slots.Add((span.Slot, block.Length));
                shown.Add(block.Length);
            }
            else
            {
                Note(span.Text, block.Length);
            }

            block.AddText(Printable(span.Text), runStyle);
        }

        block.Layout();
    }

    public float Size { get; }

    public float Width => block.MeasuredWidth;

    public float Height => block.MeasuredHeight;

    public int LineCount => block.LineCount;

    public bool IsCut => block.Truncated && block.Lines[^1].Runs.Any(run => run.RunKind == FontRunKind.Ellipsis);

    /// <summary>Whether a line ends inside a word, because the word alone is wider than the room.</summary>
    public bool SplitsWord => block.Lines.Skip(1).Any(line => line.Start > 0 && line.Start < block.Length && IsLetter(line.Start) && IsLetter(line.Start - 1));

    public IEnumerable<(string Name, Rect Area)> Slots => slots.SelectMany(slot => Areas(slot.Index, slot.Index + 1).Select(area => (slot.Name, area)));

    /// <summary>Where each unit that shows was set, up to where the text is cut.</summary>
    public List<Rect> Glyphs => glyphs ??= FindGlyphs();

    /// <summary>The line of the caret before this UTF-16 index.</summary>
    public Rect Caret(int index)
    {
        var caret = block.GetCaretInfo(new CaretPosition(ToCodePoint(index))).CaretRectangle;
        return new(caret.Left, caret.Top, 0, caret.Height);
    }

    public int IndexAt(Vector2 point) => block.CodePointToCharacterIndex(Math.Max(0, block.HitTest(point.X, point.Y).ClosestCodePointIndex));

    public IEnumerable<Rect> Selection(int from, int to) => Areas(ToCodePoint(from), ToCodePoint(to));

    public void Draw(SKCanvas canvas, Vector2 origin, Color color, SKPaint paint)
    {
        foreach (var (blob, own) in blobs ??= BuildBlobs())
        {
            paint.Color = (own is { } span ? span.WithAlpha(span.A * color.A) : color).ToSkia();
            canvas.DrawText(blob, origin.X, origin.Y, paint);
        }
    }

    public void Dispose() => blobs?.ForEach(static run => run.Blob.Dispose());

    /// <summary>Keeps the length, so that indexes hold: a lone surrogate becomes the replacement mark and a control character a space.</summary>
    private static string Printable(string text) =>
        string.Concat(text.EnumerateRunes().Select(rune => Rune.IsControl(rune) && rune.Value != '\n' ? " " : rune.ToString()));

    private static float FillerWidth(string font, float size)
    {
        using var measure = new SKFont(Fonts.Instance.Load(font), size);
        return measure.MeasureText(Markup.SlotFiller);
    }

    /// <summary>Blanks take no place; a pair of surrogates takes two, one for each unit.</summary>
    private void Note(string text, int start)
    {
        var codePoint = start;
        for (var i = 0; i < text.Length; i++, codePoint++)
        {
            var pair = char.IsSurrogatePair(text, i);
            if (!char.IsWhiteSpace(text[i]))
                shown.AddRange(pair ? [codePoint, codePoint] : [codePoint]);

            i += pair ? 1 : 0;
        }
    }

    private List<Rect> FindGlyphs()
    {
        var areas = new Dictionary<int, Rect>();
        foreach (var run in block.Lines.SelectMany(line => line.Runs).Where(run => run.RunKind != FontRunKind.Ellipsis))
        {
            for (var codePoint = run.Start; codePoint < run.End; codePoint++)
            {
                var (a, b) = (run.GetXCoordOfCodePointIndex(codePoint), run.GetXCoordOfCodePointIndex(codePoint + 1));
                areas[codePoint] = new(Math.Min(a, b), run.Line.YCoord, Math.Abs(b - a), run.Line.Height);
            }
        }

        return [.. shown.TakeWhile(areas.ContainsKey).Select(codePoint => areas[codePoint])];
    }

    private bool IsLetter(int index) => Rune.IsLetterOrDigit(new Rune(block.CodePoints[index]));

    private int ToCodePoint(int index) => Math.Min(block.Length, block.CharacterToCodePointIndex(index));

    private IEnumerable<Rect> Areas(int from, int to)
    {
        foreach (var run in block.Lines.SelectMany(line => line.Runs).Where(run => run.Start < to && run.End > from))
        {
            var (a, b) = (run.GetXCoordOfCodePointIndex(Math.Max(from, run.Start)), run.GetXCoordOfCodePointIndex(Math.Min(to, run.End)));
            yield return new(Math.Min(a, b), run.Line.YCoord, Math.Abs(b - a), run.Line.Height);
        }
    }

    private List<(SKTextBlob, Color?)> BuildBlobs()
    {
        var built = new List<(SKTextBlob, Color?)>();
        using var builder = new SKTextBlobBuilder();
        foreach (var run in block.Lines.SelectMany(line => line.Runs))
        {
            if (run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0)
            {
                using var font = new SKFont(run.Typeface, Size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
                built.Add((builder.Build()!, spanColors.TryGetValue(run.Style, out var color) ? color : null));
            }
        }

        return built;
    }
}
