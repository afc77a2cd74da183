using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Vorlane.Engine;

/// <summary>A text shaped and broken into lines once, then drawn any number of times in any colour. Its space has y down.</summary>
internal sealed class ShapedText : IDisposable
{
    // A text changed each second, such as a countdown, would otherwise leave a block and its lists behind it every time.
    [ThreadStatic]
    private static Stack<Parts>? spareParts;

    // What each text's runs are made into blobs with, on the thread that draws.
    [ThreadStatic]
    private static SKTextBlobBuilder? blobBuilder;

    [ThreadStatic]
    private static SKFont? blobFont;

    private readonly Parts parts = (spareParts ??= []).TryPop(out var spare) ? spare : new();
    private bool blobsBuilt;
    private List<Rect>? glyphs;
    private bool disposed;

    public ShapedText(IEnumerable<TextSpan> spans, TextStyle style, float size, float? width, int? maxLines, float alignment)
    {
        Size = size;
        (block.MaxWidth, block.MaxLines) = (width, maxLines);
        block.Alignment = alignment switch { 0 => TextAlignment.Left, 1 => TextAlignment.Right, _ => TextAlignment.Center };
        var any = false;
        foreach (var span in spans)
        {
            if (span.Text.Length > 0)
            {
                any = true;
                Add(span, style, size);
            }
        }

        if (!any)
            Add(new TextSpan(" "), style, size);

        block.Layout();
    }

    public float Size { get; }

    private TextBlock block => parts.Block;

    private Dictionary<IStyle, Color> spanColors => parts.SpanColors;

    private List<(string Name, int Index)> slots => parts.Slots;

    // For each UTF-16 unit that shows, the code point that draws it, in the order of the text.
    private List<int> shown => parts.Shown;

    public float Width => block.MeasuredWidth;

    public float Height => block.MeasuredHeight;

    public int LineCount => block.LineCount;

    public bool IsCut => block.Truncated && block.Lines[^1].Runs.Any(run => run.RunKind == FontRunKind.Ellipsis);

    /// <summary>Whether a line ends inside a word, because the word alone is wider than the room.</summary>
    public bool SplitsWord => block.Lines.Skip(1).Any(line => line.Start > 0 && line.Start < block.Length && IsLetter(line.Start) && IsLetter(line.Start - 1));

    /// <summary>Whether a character is in none of the fonts, and so is drawn as the empty box that stands for a missing letter.</summary>
    public bool LacksGlyphs => block.Lines.SelectMany(line => line.Runs).Any(run => run.RunKind == FontRunKind.Normal && run.Glyphs.AsSpan().Contains((ushort)0));

    /// <summary>Whether the text reads from the right, as its first letter does: Hebrew or Arabic, whatever follows it.</summary>
    public bool IsRightToLeft => block.Lines.SelectMany(line => line.Runs).Where(run => run.RunKind == FontRunKind.Normal)
        .OrderBy(run => run.Start).FirstOrDefault(run => Enumerable.Range(run.Start, run.Length).Any(index => Rune.IsLetter(new Rune(block.CodePoints[index]))))?.Direction == TextDirection.RTL;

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
        if (!blobsBuilt)
        {
            BuildBlobs();
            blobsBuilt = true;
        }

        foreach (var (blob, own) in parts.Blobs)
        {
            paint.Color = (own is { } span ? span.WithAlpha(span.A * color.A) : color).ToSkia();
            canvas.DrawText(blob, origin.X, origin.Y, paint);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        foreach (var (blob, _) in parts.Blobs)
            blob.Dispose();
        parts.Blobs.Clear();
        if (spareParts is { Count: < 8 } spare)
        {
            parts.Clear();
            spare.Push(parts);
        }
    }

    private void Add(in TextSpan span, TextStyle style, float size)
    {
        var runStyle = parts.StyleFor(style, size);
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

    /// <summary>Keeps the length, so that indexes hold: a lone surrogate becomes the replacement mark and a control character a space.</summary>
    private static string Printable(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsControl(rune) || rune == Rune.ReplacementChar)
                return string.Concat(text.EnumerateRunes().Select(rune => IsControl(rune) ? " " : rune.ToString()));
        }

        return text;

        static bool IsControl(Rune rune) => Rune.IsControl(rune) && rune.Value != '\n';
    }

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
            {
                shown.Add(codePoint);
                if (pair)
                    shown.Add(codePoint);
            }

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

    private void BuildBlobs()
    {
        var built = parts.Blobs;
        var font = blobFont ??= new() { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        var builder = blobBuilder ??= new();
        foreach (var line in block.Lines)
        {
            foreach (var run in line.Runs)
            {
                if (run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0)
                {
                    (font.Typeface, font.Size) = (run.Typeface, Size);
                    builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
                    built.Add((builder.Build()!, spanColors.TryGetValue(run.Style, out var color) ? color : null));
                }
            }
        }
    }

    /// <summary>What a shaped text is made of that can serve another once it is disposed.</summary>
    private sealed class Parts
    {
        private readonly List<Style> styles = [];
        private int stylesUsed;

        public TextBlock Block { get; } = new() { FontMapper = Fonts.Instance, BaseDirection = TextDirection.Auto };

        public Dictionary<IStyle, Color> SpanColors { get; } = [];

        public List<(string Name, int Index)> Slots { get; } = [];

        public List<int> Shown { get; } = [];

        public List<(SKTextBlob Blob, Color? Color)> Blobs { get; } = [];

        public Style StyleFor(TextStyle style, float size)
        {
            if (stylesUsed == styles.Count)
                styles.Add(new Style());

            var run = styles[stylesUsed++];
            (run.FontFamily, run.FontSize, run.LineHeight, run.LetterSpacing) = (style.Font, size, style.LineHeight, style.LetterSpacing);
            return run;
        }

        public void Clear()
        {
            Block.Clear();
            SpanColors.Clear();
            Slots.Clear();
            Shown.Clear();
            stylesUsed = 0;
        }
    }
}
