/*
 * Drives pooled infinite lists by moving their content or dragging, and checks which rows are
 * bound and where the content comes to rest. NewList builds a list 600 high with items 100 long
 * and starts it on the shared Rows adapter. Rows records the bound indexes and fails the test
 * itself when binding and unbinding don't pair up. The test framework makes a new instance for
 * each case, so the record starts empty.
 */
using Vorlane.Look;
using Vorlane.UI;

namespace Vorlane.Framework.Tests.Ui;

public sealed class ListTests : Stage
{
    private readonly Rows rows = new();

    [Fact]
    public void A_long_list_scrolls_both_ways_on_a_screenful_of_rows_and_stops_at_its_start()
    {
        var list = NewList(Axis.Vertical, count: 100_000, start: 0);
        // Six rows of 100 fill the height of 600; the other bound ones lie beyond the edge.
        Assert.Equal(Enumerable.Range(0, 15), rows.Bound.Order());

        // 50,000 at 100 a row brings up row 500. The way back is 1,000 longer, so the list has to
        // stop at 0 by itself.
        Scroll(list, 50_000);
        Assert.Contains(500, rows.Bound);
        Scroll(list, -51_000);
        Assert.Equal((0, 0), (rows.Bound.Min(), list.Scroll.Content.AnchoredPosition.Y));
        // With 100,000 rows behind it, the content may hold 30 objects at most, so scrolled-out
        // rows have to be reused or removed.
        Assert.InRange(list.Scroll.Content.Children.Count, 15, 30);
    }

    [Fact]
    public void One_long_step_past_an_end_stops_there_with_its_rows()
    {
        var list = NewList(Axis.Vertical, count: 30, start: 0);
        // Thirty rows take 3,000, less the 600 in view leaves 2,400 as the furthest rest, with row
        // 29 showing.
        foreach (var (jump, rest, row) in new[] { (9000, 2400, 29), (-9000, 0, 0) })
        {
            list.Scroll.Content.AnchoredPosition = new Vector2(0, jump);
            Run(0.1);
            Assert.Equal(rest, list.Scroll.Content.AnchoredPosition.Y);
            Assert.Contains(row, rows.Bound);
        }
    }

    /// <summary>
    /// Three items come to 300 and must not move. Fifty items opened at 48 have just two left from
    /// there on, but 48 more before them, so that list must still move the full 200.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(50, 48, 200)]
    public void Only_a_list_that_is_really_short_is_pinned(int count, int start, float moved)
    {
        var list = NewList(Axis.Horizontal, count, start);
        Scroll(list, 200);
        Assert.Equal(moved, list.Scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_reset_with_no_data_leaves_no_rows()
    {
        var list = NewList(Axis.Vertical, count: 30, start: 0);
        // With a count of zero no index is valid, so the reset has nothing to bind again.
        rows.Count = 0;
        list.Reset();
        Assert.Empty(list.Scroll.Content.Children);
    }

    /// <summary>
    /// Page 10 rests at 0 and pages are 100 wide. A drag of -160 is 1.6 pages and settles on 12, at
    /// -200; a drag of 60 settles on 9, at 100.
    /// </summary>
    [Theory]
    [InlineData(-40, true, 10)]
    [InlineData(-160, true, 12)]
    [InlineData(-160, false, 12)]
    [InlineData(60, false, 9)]
    public void A_paginator_settles_on_a_page_and_reports_it(float distance, bool slow, int page)
    {
        var list = NewList(Axis.Horizontal, count: 30, start: 10);
        var ended = new List<int>();
        var pager = list.Add(new ScrollPaginator { FullPageSize = false, PageSize = 100, IndexOffset = 10, MaxTimeMoveToPos = 0.3f });
        pager.OnEndMove.AddListener(ended.Add);
        Drag(new(200, 300), new(200 + distance, 300), rest: slow);
        Run(0.5);
        // Comparing the whole list also catches a page reported twice.
        Assert.Equal([page], ended);
        Assert.Equal((10 - page) * 100, list.Scroll.Content.AnchoredPosition.X);
    }

    private static void Scroll(BaseInfiniteController list, float distance)
    {
        // Moves in steps of 200 with a frame after each, so the list can rebind as it goes. A
        // distance that is no multiple of 200 is overshot: 300 would move 400.
        for (var done = 0; done < Math.Abs(distance); done += 200)
        {
            list.Scroll.Content.AnchoredPosition += Vector2.Zero.With(list.Scroll.Axis, Math.Sign(distance) * 200);
            Frame();
        }
    }

    private PooledInfiniteController NewList(Axis axis, int count, int start)
    {
        rows.Count = count;
        var list = Root.Attach(Kit.ListScroll(axis).DockTop(600).Add<PooledInfiniteController>(axis == Axis.Vertical
            ? new VerticalInfiniteController(() => new SceneObject().DockTop(100))
            : new HorizontalInfiniteController(() => new SceneObject().DockLeft(100))));
        // The adapter and its count have to be set before Initiate, which binds the first rows
        // from them.
        list.Adapter = rows;
        list.Initiate(start);
        return list;
    }

    private sealed class Rows : InfiniteAdapter
    {
        public int Count { get; set; }

        public HashSet<int> Bound { get; } = [];

        public override bool IsValidIndex(int index) => index >= 0 && index < Count;

        /// <summary>
        /// Add returns false for an index already in the set, so binding a row twice fails here, as
        /// does unbinding one that isn't bound.
        /// </summary>
        public override void BindItem(SceneObject item, int index, int type) => Assert.True(Bound.Add(index));

        public override void UnbindItem(SceneObject item, int index, int type) => Assert.True(Bound.Remove(index));
    }
}
