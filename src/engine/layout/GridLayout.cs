/*
 * Places children in equal cells, with a column count that may come from the object's current
 * width, so that width must be settled before a height is measured or arranged.
 */
namespace Vorlane.Engine;

/// <summary>Equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 shares the row out among the columns.</summary>
    public Vector2 CellSize { get; set => Set(ref field, value); }

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>
    /// The 0.01 keeps rounding from losing a column that just fits: room 320, cells 100 and spacing
    /// 10 give 330.01 / 110, so 3.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    public override Extent Measure(Axis axis)
    {
        // With Columns at 0 the grid asks for one column's width, as the real count depends on the
        // width it gets.
        var cells = axis == Axis.Horizontal ? Math.Max(1, Columns) : RowCount(MemberCount());
        var length = Span(axis, cells, CellSize.On(axis)) + Padding.Total(axis);
        return new(length, length);
    }

    public override void Arrange(Axis axis)
    {
        var members = Members();
        var columns = ColumnCount;
        var horizontal = axis == Axis.Horizontal;
        var cell = horizontal && CellSize.X == 0 ? (Room(axis) - (Spacing.X * (columns - 1))) / columns : CellSize.On(axis);
        var start = AlignedStart(axis, Span(axis, horizontal ? columns : RowCount(members.Count), cell));
        for (var i = 0; i < members.Count; i++)
            Place(members[i], axis, start + ((horizontal ? i % columns : i / columns) * (cell + Spacing.On(axis))), cell);
        GiveBack(members);
    }

    /// <summary>
    /// Rounds up: 7 cells in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    private int RowCount(int cells) => (cells + ColumnCount - 1) / ColumnCount;

    private float Span(Axis axis, int cells, float cell) => (cells * cell) + (Math.Max(0, cells - 1) * Spacing.On(axis));
}
