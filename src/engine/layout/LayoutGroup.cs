namespace Vorlane.Engine;

/// <summary>Places its object's active children, and owns their anchors, positions and sizes.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasured
{
    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when they do not fill the room; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value); } = Anchor.TopLeft;

    public abstract Extent Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    public Tween PadTo(Insets end, float duration) => Tween.To(() => Padding, value => Padding = value, end, duration, Insets.Lerp).On(this);

    // Lists for the members and their extents, lent out and given back, so that laying out again, as a countdown does each
    // second, leaves nothing to collect. Measuring nests, so there is one for each depth.
    [ThreadStatic]
    private static Stack<List<SceneObject>>? spareMembers;

    [ThreadStatic]
    private static Stack<List<Extent>>? spareExtents;

    /// <summary>The children that it places, in a list lent until <see cref="GiveBack(List{SceneObject})"/>.</summary>
    protected List<SceneObject> Members()
    {
        var members = (spareMembers ??= []).TryPop(out var spare) ? spare : [];
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsMember(children[i]))
                members.Add(children[i]);
        }

        return members;
    }

    /// <summary>How many children it places.</summary>
    protected int MemberCount()
    {
        var count = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsMember(children[i]))
                count++;
        }

        return count;
    }

    private static bool IsMember(SceneObject child) => child.Active && child.Get<LayoutHint>() is not { Ignored: true, Enabled: true };

    protected static List<Extent> LendExtents() => (spareExtents ??= []).TryPop(out var spare) ? spare : [];

    protected static void GiveBack(List<SceneObject> members)
    {
        members.Clear();
        spareMembers?.Push(members);
    }

    protected static void GiveBack(List<Extent> extents)
    {
        extents.Clear();
        spareExtents?.Push(extents);
    }

    protected float Room(Axis axis) => Object.Size.On(axis) - Padding.Total(axis);

    /// <summary>The distance from the left or top edge at which something of this length starts.</summary>
    protected float AlignedStart(Axis axis, float length) =>
        Padding.Leading(axis) + ((Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y));

    protected static void Place(SceneObject child, Axis axis, float start, float length)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = child.SizeDelta.With(axis, length);
        var position = axis == Axis.Horizontal ? start + (length * child.Pivot.X) : -start - (length * (1 - child.Pivot.Y));
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
