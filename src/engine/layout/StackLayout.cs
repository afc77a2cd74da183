/*
 * Lays children out one after another along Direction, and sizes each on its own across it.
 * Measure and Arrange both start from Measured, which lends two lists matched by index that must
 * be given back after use. Total folds the extents into the stack's own need, and Arrange compares
 * that with the object's size to shrink, align or stretch.
 */
namespace Vorlane.Engine;

/// <summary>A row or a column. Children get their preferred length, shrink towards their minimum, and share what is left by flexibility.</summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    public Axis Direction { get; } = direction;

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Children without a fixed length fill the stack across its direction. On for a column, off for a row.</summary>
    public bool Stretch { get; set => Set(ref field, value); } = direction == Axis.Vertical;

    /// <summary>Children keep the sizes they have, for rows that code or a tween resizes.</summary>
    public bool KeepsSizes { get; set => Set(ref field, value); }

    public override Extent Measure(Axis axis)
    {
        var (members, extents) = Measured(axis);
        // The children's flexibility is not passed up, so a flexible child does not by itself make
        // the stack grow in its parent.
        var total = Total(extents, axis) with { Flexible = 0 };
        GiveBack(members);
        GiveBack(extents);
        return total;
    }

    public override void Arrange(Axis axis)
    {
        var (members, extents) = Measured(axis);
        Arrange(axis, members, extents);
        GiveBack(members);
        GiveBack(extents);
    }

    private void Arrange(Axis axis, List<SceneObject> members, List<Extent> extents)
    {
        if (axis != Direction)
        {
            for (var i = 0; i < members.Count; i++)
            {
                var fills = !KeepsSizes && (extents[i].Flexible > 0 || (Stretch && members[i].Get<LayoutHint>()?.IsFixed(axis) != true));
                // The minimum wins over the room, so a child may overflow; otherwise the room is
                // the limit.
                var across = Math.Max(extents[i].Min, fills ? Room(axis) : Math.Min(Room(axis), extents[i].Preferred));
                Place(members[i], axis, AlignedStart(axis, across), across);
            }

            return;
        }

        var total = Total(extents, axis);
        var size = Object.Size.On(axis);
        var spare = Math.Max(0, size - total.Preferred);
        // Where the lengths lie between minimum (0) and preferred (1): totals of 100 and 200 with
        // a size of 150 give 0.5. Equal totals give 1 and avoid dividing by zero.
        var fullness = total.Preferred > total.Min ? Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        // Alignment counts only when no flexible child takes the spare room. AlignedStart adds the
        // padding itself, so it comes off the length here.
        var position = total.Flexible == 0 && spare > 0 ? AlignedStart(axis, total.Preferred - Padding.Total(axis)) : Padding.Leading(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var (min, preferred, flexible) = extents[i];
            // A spare of 60 between flexibilities 1 and 2 adds 20 and 40.
            var length = float.Lerp(min, preferred, fullness) + (flexible > 0 ? spare * flexible / total.Flexible : 0);
            Place(members[i], axis, position, length);
            position += length + Spacing;
        }
    }

    private (List<SceneObject> Members, List<Extent> Extents) Measured(Axis axis)
    {
        var members = Members();
        var extents = LendExtents();
        foreach (var child in members)
            extents.Add(ExtentOf(child, axis));
        return (members, extents);
    }

    private Extent ExtentOf(SceneObject child, Axis axis)
    {
        if (!KeepsSizes)
            return Layout.Measure(child, axis);

        // The stack is arranged before the child's own ContentFit runs, so the child's size may
        // still be out of date.
        var length = child.Get<ContentFit>()?.LengthOn(axis) ?? child.Size.On(axis);
        return new(length, length);
    }

    private Extent Total(List<Extent> extents, Axis axis)
    {
        var along = axis == Direction;
        var total = default(Extent);
        foreach (var (min, preferred, flexible) in extents)
        {
            total = along
                ? new(total.Min + min, total.Preferred + preferred, total.Flexible + flexible)
                : new(Math.Max(total.Min, min), Math.Max(total.Preferred, preferred));
        }

        var gaps = Padding.Total(axis) + (along ? Spacing * Math.Max(0, extents.Count - 1) : 0);
        return new(total.Min + gaps, total.Preferred + gaps, total.Flexible);
    }
}
