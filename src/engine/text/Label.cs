using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// A text. It wraps at its object's width; one that is still too long shrinks down to <see cref="MinSize"/>,
/// and is then cut with an ellipsis after <see cref="MaxLines"/>.
/// </summary>
public sealed class Label : Graphic, IMeasured
{
    // Keeps a text from wrapping at exactly the width that it asked for.
    private const float Slack = 0.5f;
    private const float SizeStep = 0.5f;

    private ShapedText? natural;
    private Fitting? measured;
    private Fitting? shown;

    public Label(string? text, TextStyle style)
    {
        (Text, Style, Color) = (text, style, style.Color);
        Own(R3.Disposable.Create(Discard));
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Reshape(ref field!, value ?? ""); } = "";

    /// <summary>Its colour is only the first value of <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style { get; set => Reshape(ref field, value); }

    /// <summary>See <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Reshape(ref field, value); } = Anchor.Left;

    /// <summary>When false, a line runs on past the rectangle.</summary>
    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    public int? MaxLines { get; set => Reshape(ref field, value); }

    /// <summary>The size down to which the text shrinks to fit its rectangle and its lines; null never shrinks.</summary>
    public float? MinSize { get; set => Reshape(ref field, value); }

    /// <summary>Switches on the tags of <see cref="Markup"/>. Leave it off for a player's words, or put them in through <see cref="Markup.Escape"/>.</summary>
    public bool UsesMarkup { get; set => Reshape(ref field, value); }

    /// <summary>
    /// What a reader takes the text to say, as the screen's survey reports it: the text without its tags, unless whoever fills the label
    /// says otherwise, as when pictures stand in its rooms.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string PlainText { get => field ?? (UsesMarkup ? Markup.Plain(Text) : Text); set; }

    public Vector2 PreferredSize => new(Measure(Axis.Horizontal).Preferred, Measure(Axis.Vertical).Preferred);

    public int LineCount => Shaped.LineCount;

    /// <summary>The size after shrinking.</summary>
    public float ShownSize => Shaped.Size;

    /// <summary>Whether the text is cut, breaks inside a word or spills out of its rectangle.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Shaped, Object.Size);

    /// <summary>Whether a letter of the text is in none of the fonts, the game's or the system's, and so shows as an empty box.</summary>
    public bool LacksGlyphs => Shaped.LacksGlyphs;

    /// <summary>Whether the text's first letter reads from the right, so that the keys that move along it turn round.</summary>
    internal bool IsRightToLeft => Shaped.IsRightToLeft;

    /// <summary>Where the markup's picture slots lie, in the object's own space.</summary>
    public IEnumerable<(string Name, Rect Area)> Slots => Shaped.Slots.Select(slot => (slot.Name, ToLocal(slot.Area)));

    /// <summary>
    /// Where the characters that show lie, in the object's own space: one area for each UTF-16 unit of the text that is neither white space
    /// nor markup, so two alike for a pair of surrogates, and one for each picture slot. A text that is cut short ends the list there.
    /// </summary>
    public IReadOnlyList<Rect> Glyphs => Shaped.Glyphs.ConvertAll(ToLocal);

    internal (int From, int To, Color Color) Selection { get; set => Set(ref field, value); }

    internal override bool IsVisible => base.IsVisible && Text.Length > 0;

    internal override Rect Bounds
    {
        get
        {
            var shaped = Shaped;
            return new Rect(OriginOf(shaped), new Vector2(Wraps ? Object.Size.X : shaped.Width, shaped.Height)).Inflated(Style.Size / 3);
        }
    }

    private ShapedText Natural => natural ??= Shape(Style.Size, null);

    private ShapedText Shaped => Fit(ref shown, Object.Size);

    /// <summary>The text's top left corner from the rectangle's, with y down.</summary>
    private Vector2 Origin => OriginOf(Shaped);

    public Extent Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return new(0, Text.Length == 0 ? 0 : MathF.Ceiling(Natural.Width));

        var height = MathF.Ceiling(Fit(ref measured, Object.Size with { Y = float.PositiveInfinity }).Height);
        return new(MinSize is null ? height : 0, height);
    }

    internal Rect CaretAt(int index) => ToLocal(Shaped.Caret(index));

    internal int IndexAt(Vector2 local) =>
        Math.Min(Text.Length, Shaped.IndexAt(new Vector2(local.X - Object.Rect.X, Object.Rect.Max.Y - local.Y) - Origin));

    internal override void Draw(SKCanvas canvas, in Appearance look)
    {
        var shaped = Shaped;
        var origin = OriginOf(shaped);
        if (Selection is var (from, to, highlight) && from < to)
        {
            foreach (var area in shaped.Selection(from, to))
                canvas.DrawRect(new Rect(area.Min + origin, area.Size).ToSkia(), PaintOf(highlight, look.Alpha));
        }

        shaped.Draw(canvas, origin, Color.WithAlpha(Color.A * look.Alpha), PaintOf(Color, 1));
    }

    private Vector2 OriginOf(ShapedText shaped) =>
        new(Wraps ? 0 : (Object.Size.X - shaped.Width) * Alignment.X, (Object.Size.Y - shaped.Height) * (1 - Alignment.Y));

    private static bool Fits(ShapedText text, Vector2 room) =>
        !text.IsCut && !text.SplitsWord && text.Width <= room.X + Slack && (text.Height <= room.Y + Slack || text.LineCount == 1);

    private Rect ToLocal(Rect area) => new(Object.Rect.X + Origin.X + area.X, Object.Rect.Max.Y - Origin.Y - area.Max.Y, area.Width, area.Height);

    private ShapedText Fit(ref Fitting? cached, Vector2 room)
    {
        if (!Wraps)
            return Natural;

        // The height matters only to a text that may shrink, and only when the text does not fit it as measured.
        if (float.IsFinite(room.Y) && Fit(ref measured, room with { Y = float.PositiveInfinity }) is var free
            && (MinSize is null || free.Height <= room.Y + Slack))
        {
            return free;
        }

        if (cached?.Room != room)
        {
            Release(cached);

            // A line on the left that fits is what the measure already shaped: a text changed each second is shaped once.
            if (Alignment.X == 0 && Natural is { LineCount: 1, IsCut: false } natural && natural.Width <= room.X && !Text.Contains('\n'))
            {
                cached = new Fitting(room, natural, IsNatural: true);
                return natural;
            }

            var text = Shape(Style.Size, room.X);
            while (text.Size - SizeStep >= MinSize && !Fits(text, room))
            {
                var smaller = Shape(text.Size - SizeStep, room.X);
                text.Dispose();
                text = smaller;
            }

            cached = new Fitting(room, text);
        }

        return cached.Text;
    }

    private static void Release(Fitting? fitting)
    {
        if (fitting is { IsNatural: false })
            fitting.Text.Dispose();
    }

    private ShapedText Shape(float size, float? width) => new(
        UsesMarkup ? Markup.Parse(Text) : [new TextSpan(Text)],
        Style,
        size,
        width is { } room ? Math.Max(room, size) + Slack : null,
        MaxLines,
        width is null ? 0 : Alignment.X);

    private void Reshape<T>(ref T field, T value)
    {
        if (Set(ref field, value))
        {
            Discard();
            if (IsRunning)
                Layout.Invalidate(Object);
        }
    }

    private void Discard()
    {
        natural?.Dispose();
        Release(measured);
        Release(shown);
        (natural, measured, shown) = (null, null, null);
    }

    /// <param name="IsNatural">Its text is the label's natural shape, which is disposed of as that, not as this.</param>
    private sealed record Fitting(Vector2 Room, ShapedText Text, bool IsNatural = false);
}
