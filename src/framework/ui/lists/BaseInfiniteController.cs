namespace Vorlane.UI;

/// <summary>
/// A list of any length that keeps item objects only near the visible area. It sits on a scroll view whose content is anchored at the
/// leading edge and as long as the viewport. Indexes run both ways from the one it was started at; it enforces its own ends.
/// </summary>
public abstract class BaseInfiniteController(Axis axis) : Component
{
    private readonly List<SceneObject> items = [];
    private float scrollPos;
    private int minIndex;
    private int maxIndex;

    public bool InitOnStart { get; init; }

    /// <summary>How far the live items reach, in viewport lengths.</summary>
    public float ReactSizeValue { get; init; } = 2;

    /// <summary>The gap before the first item when the list rests at its start.</summary>
    public float StartOverscroll { get; init; }

    public bool Initiated { get; private set; }

    public ScrollView Scroll => Object.Require<ScrollView>();

    /// <summary>Which way the coordinate runs as the index grows.</summary>
    private float Sign => axis == Axis.Horizontal ? 1 : -1;

    private float Reach => SizeOf(Scroll.Viewport) * ReactSizeValue;

    private float ReachBack => SizeOf(Scroll.Viewport) - Reach;

    private float Offset
    {
        get => PositionOf(Scroll.Content);
        set => Scroll.Content.AnchoredPosition = Scroll.Content.AnchoredPosition.With(axis, value);
    }

    private bool CanAddToStart => IsValidIndex(minIndex - 1) && Distance(items is [var first, ..] ? PositionOf(first) : 0) >= ReachBack;

    private bool CanAddToEnd => IsValidIndex(maxIndex + 1) && Distance(items is [.., var last] ? PositionOf(last) + SizeOf(last) : 0) <= Reach;

    private bool IsShort => !IsValidIndex(maxIndex + 1)
        && (items.Count == 0
            || (!IsValidIndex(minIndex - 1) && PositionOf(items[0]) * Sign >= 0 && SizeOf(Scroll.Content) > FarEdgeOf(items[^1]) * Sign));

    /// <summary>Starts the list, once, with this index at the content's origin.</summary>
    public void Initiate(int index)
    {
        if (Initiated)
            return;

        Layout.Flush();
        Scroll.Limits = ScrollLimits.None;
        Scroll.Axis = axis;
        InternalInitiate();
        ToIndex(index, init: true);
        Initiated = true;
    }

    /// <summary>Fills the list from a valid index; unless <paramref name="init"/>, the old items go and the content moves back first.</summary>
    public void ToIndex(int index, bool init)
    {
        if (!IsValidIndex(index))
            return;

        if (!init)
            UnloadAll();

        (minIndex, maxIndex) = (index, index - 1);
        TryAddToEnd(force: false);
        TryAddToStart();
        scrollPos = 0;
        maxIndex = Math.Max(maxIndex, minIndex);
    }

    public void ToTop() => ToIndex(0, init: false);

    public virtual void Reset() => ToTop();

    /// <summary>Runs one scroll step where the content is.</summary>
    public void Invalidate()
    {
        if (!Initiated)
            return;

        if (IsShort)
        {
            StopAt(0);
            return;
        }

        // The stop comes before the removal: one long step past an end would otherwise hand back every item.
        if ((axis == Axis.Horizontal) != (scrollPos >= Offset))
        {
            TryAddToStart();
            CheckForStoppingAtStart();
            TryRemoveAtEnd();
            if (!CanAddToEnd)
                CheckForStoppingAtEnd();
        }
        else
        {
            TryAddToEnd(force: false);
            CheckForStoppingAtEnd();
            TryRemoveAtStart();
            if (!CanAddToStart)
                CheckForStoppingAtStart();
        }

        scrollPos = Offset;
    }

    /// <summary>Adds the next index even when the end is already filled to the reach.</summary>
    public bool ForceAddNext() => TryAddToEnd(force: true);

    /// <summary>Hands an item back without taking it off the live items; the caller keeps those consistent.</summary>
    public void ForceReturnItem(SceneObject item, int index) => UnloadItem(item, index);

    protected override void OnCreate() => Scroll.Scrolled += _ => Invalidate();

    protected override void OnStart()
    {
        if (InitOnStart)
            Initiate(0);
    }

    protected abstract void InternalInitiate();

    protected abstract SceneObject GetItemByIndex(int index);

    protected abstract void UnloadItem(SceneObject item, int index);

    protected abstract void SetupParent(SceneObject item, SceneObject parent);

    protected abstract bool IsValidIndex(int index);

    protected virtual void OnItemAddedToStart(SceneObject item) => item.MoveToFront();

    protected virtual void OnItemAddedToEnd(SceneObject item) => item.MoveToBack();

    protected void UnloadAll()
    {
        for (var i = 0; i < items.Count; i++)
            UnloadItem(items[i], minIndex + i);

        items.Clear();
        StopAt(0);
    }

    private float PositionOf(SceneObject item) => item.AnchoredPosition.On(axis);

    private float SizeOf(SceneObject item) => item.Size.On(axis);

    private float FarEdgeOf(SceneObject item) => PositionOf(item) + (Sign * SizeOf(item));

    /// <summary>How far along the list a coordinate of the content lies from the viewport's leading edge.</summary>
    private float Distance(float position) => (position + Offset) * Sign;

    private bool TryAddToEnd(bool force)
    {
        var count = items.Count;
        for (; force ? IsValidIndex(maxIndex + 1) : CanAddToEnd; force = false)
        {
            var item = Prepare(++maxIndex);
            var last = items.LastOrDefault();
            Place(item, last, last is null ? Offset : FarEdgeOf(last));
            OnItemAddedToEnd(item);
            items.Add(item);
        }

        return items.Count > count;
    }

    private void TryAddToStart()
    {
        while (CanAddToStart)
        {
            var item = Prepare(--minIndex);
            var first = items.FirstOrDefault();
            Place(item, first, first is null ? Offset - SizeOf(item) : PositionOf(first) - (Sign * SizeOf(item)));
            OnItemAddedToStart(item);
            items.Insert(0, item);
        }
    }

    private SceneObject Prepare(int index)
    {
        var item = GetItemByIndex(index);
        SetupParent(item, Scroll.Content);
        item.Scale = Vector2.One;
        item.Active = true;
        if (item.Get<LayoutGroup>() is not null)
            Layout.Rebuild(item);

        return item;
    }

    private void Place(SceneObject item, SceneObject? neighbour, float position) =>
        item.AnchoredPosition = (neighbour?.AnchoredPosition ?? Vector2.Zero).With(axis, position);

    private void TryRemoveAtStart()
    {
        while (items is [var first, ..] && Distance(FarEdgeOf(first)) < ReachBack)
        {
            items.RemoveAt(0);
            UnloadItem(first, minIndex++);
        }
    }

    private void TryRemoveAtEnd()
    {
        while (items is [.., var last] && Distance(PositionOf(last)) > Reach)
        {
            items.RemoveAt(items.Count - 1);
            UnloadItem(last, maxIndex--);
        }
    }

    private void CheckForStoppingAtStart()
    {
        if (items is [var first, ..] && Distance(PositionOf(first)) - StartOverscroll is > 0 and var gap)
            StopAt(Offset - (Sign * gap));
    }

    private void CheckForStoppingAtEnd()
    {
        if (items is [.., var last] && Distance(FarEdgeOf(last)) - SizeOf(Scroll.Content) is < 0 and var gap)
            StopAt(Offset - (Sign * gap));
    }

    private void StopAt(float offset)
    {
        Offset = offset;
        Scroll.StopMovement();
    }
}
