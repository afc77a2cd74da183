/*
 * Checks how anchors, stacks and labels settle sizes and positions under a root of 360 by 640
 * local units, shown at three world units to one. A test builds a small tree of SceneObjects and
 * attaches it to Root; where a stack is involved it runs Frame before reading sizes, because the
 * stack's layout is settled there. Anchored rects and lone labels are read straight after
 * attaching. Expected numbers come from the root's size, padding and spacing, so changing any of
 * these moves them. Y grows upwards, so a rect's Y is its bottom edge and Max.Y its top.
 */
namespace Vorlane.Engine.Tests;

public sealed class LayoutTests : Stage
{
    private static readonly TextStyle Style = new("Nunito_600SemiBold", 16, Color.White);

    [Fact]
    public void Anchored_local_and_world_positions_are_views_of_one_value()
    {
        var node = Root.Attach(new SceneObject().Sized(40, 20).At(Anchor.TopLeft, 10, -30));
        // The root's origin is its middle, so its top left corner is (-180, 320), and the offset
        // (10, -30) from there gives (-170, 290).
        Assert.Equal(new Vector2(-170, 290), node.LocalPosition);
        // World positions count from the root's bottom left: x is 10 * 3 = 30, the top edge is
        // (290 + 320) * 3 = 1830, and taking off the height of 60 leaves 1770.
        Assert.Equal(new Rect(30, 1770, 120, 60), node.WorldRect);

        // This is the root's top left corner in world units, the anchor itself, so the offset read
        // back must be zero.
        node.WorldPosition = new Vector2(0, 1920);
        Assert.Equal(0, node.AnchoredPosition.Length(), 0.01f);
        Assert.Equal(new Vector2(350, 630), node.Fill(5).Size);
    }

    [Fact]
    public void A_row_shares_out_what_is_left_and_closes_up_when_a_child_hides()
    {
        SceneObject[] cells = [new SceneObject().Wide(50), new SceneObject().Grow(), new SceneObject().Grow(3)];
        Root.Attach(new SceneObject("row", cells).Add(new StackLayout(Axis.Horizontal) { Spacing = 5, Padding = 10 }).DockTop(40));
        Frame();
        // Of 360, padding leaves 340 and two gaps leave 330. The fixed 50 comes off first, and the
        // remaining 280 is split 1 to 3 into 70 and 210.
        Assert.Equal([50, 70, 210], cells.Select(cell => cell.Size.X));

        cells[0].Active = false;
        Frame();
        // The hidden child gives up its width and its gap too: 340 less the one gap still needed
        // is 335.
        Assert.Equal(335, cells[1].Size.X + cells[2].Size.X);
    }

    /// <summary>
    /// Padding and two gaps take 30 from the row, and the children's own widths add up to 180. At
    /// 360 there is 330 to fill, so the spare 150 adds 50 to each child. At 120 there is only 90,
    /// half of 180, so each child is halved.
    /// </summary>
    [Theory]
    [InlineData(360, new float[] { 90, 130, 110 })]
    [InlineData(120, new float[] { 20, 40, 30 })]
    public void Children_that_share_keep_their_own_widths_and_split_the_rest_or_give_up_the_same_part_of_them(float width, float[] widths)
    {
        // MinWidth is zero so that the narrow row can press the children below their preferred
        // widths.
        SceneObject[] cells = [.. new float[] { 40, 80, 60 }.Select(own => new SceneObject().With(new LayoutHint { MinWidth = 0, PreferredWidth = own }).Share())];
        Root.Attach(new SceneObject("row", cells).Add(new StackLayout(Axis.Horizontal) { Spacing = 5, Padding = 10 }).Sized(width, 40));
        Frame();
        Assert.Equal(widths, cells.Select(cell => cell.Size.X));
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_text()
    {
        var label = new SceneObject().Add(new Label("one line", Style));
        var column = Root.Attach(new SceneObject("column", label).Add(new StackLayout(Axis.Vertical) { Padding = 8 }).DockTop());
        Frame();
        // Padding of 8 above and below is taken off, which leaves the height of one line to
        // measure the wrapped text by.
        var line = column.Object.Size.Y - 16;

        label.Text = string.Join(' ', Enumerable.Repeat("длинная строка", 7));
        Frame();
        Assert.Equal(3, label.LineCount);
        Assert.Equal((3 * line) + 16, column.Object.Size.Y, 2f);
    }

    [Fact]
    public void A_stack_that_keeps_sizes_makes_room_for_a_child_that_hugs_its_text()
    {
        // Only the height hugs the text; the width stays at 100, so the second line can show up in
        // nothing but the height.
        var (label, below) = (new SceneObject().Wide(100).Add(new Label("one", Style)).Hugging(width: false), new SceneObject().Sized(10));
        var column = Root.Attach(new SceneObject("column", label, below).Add(new StackLayout(Axis.Vertical) { KeepsSizes = true }).DockTop());
        Frame();
        label.Text = "one\ntwo";
        Frame();
        // The label's bottom edge must meet the top edge of the child below it, so the taller
        // label has pushed that child down without resizing it.
        Assert.Equal(label.Object.WorldRect.Y, below.WorldRect.Max.Y, 0.01f);
        Assert.Equal(label.Object.Size.Y + 10, column.Object.Size.Y);
    }

    [Fact]
    public void A_countdown_in_a_row_of_rows_is_laid_out_again_each_second_with_next_to_nothing_to_collect()
    {
        var time = new SceneObject("time").Wide(34).Add(new Label("04:59", Style with { Size = 11 }));
        var pill = new SceneObject("pill", new SceneObject().Sized(24), time.Object).Add(new StackLayout(Axis.Horizontal) { Spacing = 6 });
        var bar = Root.Attach(new SceneObject("bar", pill, new SceneObject().Sized(44)).Add(new StackLayout(Axis.Horizontal)).DockTop(44));
        Frame();

        // The same layout again takes nothing; a new time is shaped once, and HarfBuzz's buffers for that are most of what is left.
        var (relaid, total) = (0L, 0L);
        // Seconds 58 down to 41 make 18 rounds, the number the total is divided by below.
        for (var second = 58; second > 40; second--)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Invalidating the outermost row with no text changed measures layout alone. Both
            // counts start from the same reading, so the total includes this part.
            Layout.Invalidate(bar.Object);
            Layout.Flush();
            relaid += GC.GetAllocatedBytesForCurrentThread() - before;
            time.Text = $"04:{second}";
            Frame();
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The time's width stays at its fixed 34 whatever the digits are.
        Assert.Equal((0, "04:41", 34f), (relaid, time.Text, time.Object.Size.X));
        Assert.InRange(total / 18, 0, 1500);
    }

    [Fact]
    public void Resizes_that_a_rebuild_causes_elsewhere_are_laid_out_in_the_same_frame()
    {
        // One width follows a height that is settled after the widths; the other is set by a resize hook.
        SceneObject[] cells = [new SceneObject().Grow(), new SceneObject().Grow()];
        var square = new SceneObject("square", cells[0]).With(new StackLayout(Axis.Horizontal)).With(new AspectFit(AspectMode.InsideParent));
        var far = Root.Attach(new SceneObject("far", cells[1]).With(new StackLayout(Axis.Horizontal)));
        var row = new SceneObject("row", square).Tall(50).With(new Follower(far));
        Root.Attach(new SceneObject("column", row).With(new StackLayout(Axis.Vertical)).Fill());
        Frame();
        // The row's new height makes the square 80 wide, and its cell with it, while Follower
        // gives the other tree the same width. Both rebuilds must be done within the single Frame
        // that follows.
        row.Require<LayoutHint>().PreferredHeight = 80;
        Frame();
        Assert.Equal([80, 80], cells.Select(cell => cell.Size.X));
    }

    [Fact]
    public void A_column_closes_up_even_when_the_child_that_is_destroyed_lays_it_out_as_it_goes()
    {
        var leaving = new SceneObject().Tall(30).Add(new RoutineHost());
        // The owned disposable runs a layout while the child is being destroyed. If that used up
        // the column's pending rebuild while the child still counted, the column would stay 40
        // high instead of 10.
        leaving.Own(R3.Disposable.Create(Layout.Flush));
        var column = Root.Attach(new SceneObject("column", leaving, new SceneObject().Tall(10)).With(new StackLayout(Axis.Vertical)).DockTop());
        leaving.Object.Destroy();
        Frame();
        Assert.Equal(10, column.Size.Y);
    }

    [Theory]
    [InlineData("Short", false, false)]
    [InlineData("Somewhat longer", true, false)]
    [InlineData("Far too long to fit on one line", true, true)]
    public void A_text_shrinks_before_it_is_cut(string text, bool shrinks, bool cut)
    {
        var label = Root.Attach(new SceneObject().Sized(100, 30).Add(new Label(text, Style) { MaxLines = 1, MinSize = 11 }));
        // The middle case fits once it is below size 16, while the last still overflows at the
        // smallest size allowed, 11.
        Assert.Equal((shrinks, cut), (label.ShownSize < Style.Size, label.Overflows));
    }

    [Fact]
    public void Markup_is_plain_text_unless_switched_on_and_odd_characters_never_throw()
    {
        // The text mixes tags, a lone half of a surrogate pair, right-to-left letters, an emoji
        // and a null character; measuring it must not throw in either mode.
        var label = Root.Attach(new SceneObject().Sized(360, 90).Add(new Label("<color=#FF0000>a</color> <slot=gem> \ud800 שלום 🦋\0", Style)));
        var plain = label.PreferredSize.X;
        Assert.Empty(label.Slots);

        label.UsesMarkup = true;
        Assert.Equal("gem", Assert.Single(label.Slots).Name);
        // Once read as markup, the tags' own letters no longer take up width.
        Assert.True(label.PreferredSize.X < plain / 2);
    }

    [Fact]
    public void Markup_nests_colours_with_alpha_and_a_players_words_escaped_stay_as_they_are()
    {
        // Closing the inner colour returns to the outer one with its alpha of 0x80, or 128 / 255,
        // and the escaped bracket takes that colour as well. Text outside the tags has a null
        // colour.
        var spans = Markup.Parse("<color=#FF000080>a<color=#00FF00>b</color><lt>c</color>d").Where(span => span.Text.Length > 0);
        Assert.Equal(
            [("a", Color.Hex(0xFF0000, 128 / 255f)), ("b", Color.Hex(0x00FF00)), ("<", Color.Hex(0xFF0000, 128 / 255f)), ("c", Color.Hex(0xFF0000, 128 / 255f)), ("d", (Color?)null)],
            spans.Select(span => (span.Text, span.Color)));

        const string Words = "<color=red>x</color> <quad>";
        var label = Root.Attach(new SceneObject().Sized(360, 90).Add(new Label(Markup.Escape(Words), Style) { UsesMarkup = true }));
        var literal = Root.Attach(new SceneObject().Sized(360, 90).Add(new Label(Words, Style)));
        Assert.Equal(literal.PreferredSize, label.PreferredSize);
        // Spaces get no glyph entry, so the count is that of the other characters, brackets
        // included.
        Assert.Equal(Words.Count(unit => unit != ' '), label.Glyphs.Count);
        Assert.Empty(label.Slots);
    }

    /// <summary>
    /// Entries are counted per UTF-16 unit without spaces, and a quad counts as one. In the second
    /// case the letter takes index 0 and the butterfly 1 and 2, so the quad is at 3 and the last
    /// letter makes five.
    /// </summary>
    [Theory]
    [InlineData("ab <color=#00000000><quad width=0.5 height=0.5></color>!", 4, 2)]
    [InlineData("a\ud83e\udd8b <quad size=40 name=gem>b", 5, 3)]
    [InlineData("{high}x{low} <quad>", 4, 3)]
    public void A_label_tells_where_each_character_and_quad_landed(string text, int glyphs, int quad)
    {
        // Test data cannot carry half a surrogate pair.
        text = text.Replace("{high}", "\ud800", StringComparison.Ordinal).Replace("{low}", "\udc00", StringComparison.Ordinal);
        var label = Root.Attach(new SceneObject().Sized(360, 90).Add(new Label(text, Style) { UsesMarkup = true }));
        var (slot, found) = (Assert.Single(label.Slots), label.Glyphs);
        Assert.Equal(glyphs, found.Count);
        Assert.Equal(slot.Area, found[quad]);
        Assert.Equal(text.Contains("size=40") ? 40 : Style.Size, slot.Area.Width, 1f);
        // Neighbours may share an X, but none may lie to the left of the one before it.
        Assert.True(found.Zip(found.Skip(1)).All(pair => pair.First.X <= pair.Second.X));
        Assert.Equal(text.Contains("name=gem") ? "gem" : "", slot.Name);
    }

    /// <summary>
    /// Copies its own object's height to the width of an object in another tree, so that a resize
    /// during one layout causes a further one elsewhere.
    /// </summary>
    private sealed class Follower(SceneObject other) : Component
    {
        protected override void OnResize() => other.SetSize(Axis.Horizontal, Object.Size.Y);
    }
}
