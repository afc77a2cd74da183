namespace Vorlane.Engine;

/// <summary>
/// The words that templates place things with. Inside a row or a column only the sizes and <see cref="Grow"/> count;
/// elsewhere an object is pinned with <see cref="At"/>, <see cref="Fill"/> or a dock.
/// </summary>
public static class Placement
{
    public static T Named<T>(this T item, string name) where T : IPlaced => item.Do(node => node.Name = name);

    public static T Hidden<T>(this T item) where T : IPlaced => item.Do(node => node.Active = false);

    /// <summary>Hands the piece to the template's own variable, in the middle of the tree.</summary>
    public static T As<T>(this T item, out T variable) where T : IPlaced => variable = item;

    /// <summary>Sets properties that have no word of their own.</summary>
    public static T Set<T>(this T item, Action<T> change) where T : IPlaced
    {
        change(item);
        return item;
    }

    /// <summary>Adds a component and goes on with the piece.</summary>
    public static T With<T>(this T item, Component component) where T : IPlaced => item.Do(node => node.Add(component));

    /// <summary>Adds a component to the piece's object and goes on with the component.</summary>
    public static T Add<T>(this Component item, T component) where T : Component => item.Object.Add(component);

    public static T Holding<T>(this T item, params IEnumerable<SceneObject> children) where T : IPlaced
    {
        foreach (var child in children)
            child.SetParent(item.Object);

        return item;
    }

    /// <summary>Gives the piece a canvas group to fade it by.</summary>
    public static T Fading<T>(this T item, out CanvasGroup group, float alpha = 1) where T : IPlaced
    {
        group = item.Object.GetOrAdd<CanvasGroup>();
        group.Alpha = alpha;
        return item;
    }

    /// <summary>Lets taps through the piece and all inside it.</summary>
    public static T Untouchable<T>(this T item) where T : IPlaced => item.Do(node => node.GetOrAdd<CanvasGroup>().BlocksHits = false);

    public static T Clipped<T>(this T item, float radius = 0) where T : IPlaced => item.With(new Clip(radius));

    public static T Sized<T>(this T item, float width, float height) where T : IPlaced => item.Wide(width).Tall(height);

    public static T Sized<T>(this T item, float side) where T : IPlaced => item.Sized(side, side);

    public static T Wide<T>(this T item, float width) where T : IPlaced =>
        item.Hint(hint => hint.MinWidth = hint.PreferredWidth = width).Do(node => node.SizeDelta = node.SizeDelta with { X = width });

    public static T Tall<T>(this T item, float height) where T : IPlaced =>
        item.Hint(hint => hint.MinHeight = hint.PreferredHeight = height).Do(node => node.SizeDelta = node.SizeDelta with { Y = height });

    public static T AtLeast<T>(this T item, float? width = null, float? height = null) where T : IPlaced =>
        item.Hint(hint => (hint.MinWidth, hint.MinHeight) = (width ?? hint.MinWidth, height ?? hint.MinHeight));

    /// <summary>Takes a share of the width that the row's other children leave; equal weights give equal widths.</summary>
    public static T Grow<T>(this T item, float weight = 1) where T : IPlaced =>
        item.Hint(hint => (hint.MinWidth, hint.PreferredWidth, hint.FlexibleWidth) = (0, 0, weight));

    /// <summary>
    /// Keeps the width that its content asks for and takes a share of what the row leaves. In a row that is too short, each child gives up
    /// the same part of its own width, so that texts side by side shrink alike rather than the longest alone.
    /// </summary>
    public static T Share<T>(this T item, float weight = 1) where T : IPlaced => item.Hint(hint => hint.FlexibleWidth = weight);

    /// <summary>Takes a share of the height that the column's other children leave.</summary>
    public static T GrowDown<T>(this T item, float weight = 1) where T : IPlaced => item.Hint(hint => hint.FlexibleHeight = weight);

    /// <summary>Keeps the piece out of its parent's row or column, to be pinned instead.</summary>
    public static T Floating<T>(this T item) where T : IPlaced => item.Hint(hint => hint.Ignored = true);

    /// <summary>Sizes a pinned piece by what is in it.</summary>
    public static T Hugging<T>(this T item, bool width = true, bool height = true) where T : IPlaced =>
        item.With(new ContentFit { Width = width, Height = height });

    /// <summary>Pins the piece's own <paramref name="anchor"/> point to the parent's, then moves it right and up.</summary>
    public static T At<T>(this T item, Vector2 anchor, float x = 0, float y = 0) where T : IPlaced => item.Do(node =>
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(x, y);
    });

    /// <summary>Changes the point that the piece scales and turns around, and leaves it where it is.</summary>
    public static T Pivoted<T>(this T item, Vector2 pivot) where T : IPlaced => item.Do(node =>
    {
        var (min, max) = (node.OffsetMin, node.OffsetMax);
        node.Pivot = pivot;
        node.SetOffsets(min, max);
    });

    public static T Fill<T>(this T item, Insets margin = default) where T : IPlaced =>
        item.Span(Anchor.BottomLeft, Anchor.TopRight, Anchor.Center, new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));

    /// <summary>Spans the parent's width along its top. With no height, it is as tall as what is in it.</summary>
    public static T DockTop<T>(this T item, float? height = null, Insets margin = default) where T : IPlaced =>
        item.Across(Anchor.Top, -margin.Top, height, margin);

    /// <inheritdoc cref="DockTop"/>
    public static T DockBottom<T>(this T item, float? height = null, Insets margin = default) where T : IPlaced =>
        item.Across(Anchor.Bottom, margin.Bottom, height, margin);

    /// <summary>Spans the parent's width across its middle.</summary>
    public static T DockMiddle<T>(this T item, float? height = null, Insets margin = default) where T : IPlaced =>
        item.Across(Anchor.Center, margin.Bottom - margin.Top, height, margin);

    /// <summary>Spans the parent's height along its left edge. With no width, it is as wide as what is in it.</summary>
    public static T DockLeft<T>(this T item, float? width = null, Insets margin = default) where T : IPlaced
    {
        item.Span(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, new(margin.Left, margin.Bottom), new(margin.Left + (width ?? 0), -margin.Top));
        return width is null ? item.Hugging(height: false) : item;
    }

    public static T Padded<T>(this T item, Insets padding) where T : IPlaced => item.Do(node => node.Require<LayoutGroup>().Padding = padding);

    public static T Padded<T>(this T item, float horizontal, float vertical) where T : IPlaced => item.Padded(Insets.Symmetric(horizontal, vertical));

    public static T Spaced<T>(this T item, float spacing) where T : IPlaced => item.Do(node => node.Require<StackLayout>().Spacing = spacing);

    /// <summary>Aligns a label's text or a group's children; a column's children then keep their own widths.</summary>
    public static T Aligned<T>(this T item, Vector2 anchor) where T : IPlaced => item.Do(node =>
    {
        if (node.Get<Label>() is { } label)
        {
            label.Alignment = anchor;
            return;
        }

        node.Require<LayoutGroup>().Alignment = anchor;
        node.Get<StackLayout>()?.Stretch = false;
    });

    public static T Centered<T>(this T item) where T : IPlaced => item.Aligned(Anchor.Center);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Set(it => it.Color = color);

    private static T Across<T>(this T item, Vector2 edge, float y, float? height, Insets margin) where T : IPlaced
    {
        var bottom = y - ((height ?? 0) * edge.Y);
        item.Span(edge with { X = 0 }, edge with { X = 1 }, edge, new(margin.Left, bottom), new(-margin.Right, bottom + (height ?? 0)));
        return height is null ? item.Hugging(width: false) : item;
    }

    private static T Span<T>(this T item, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 min, Vector2 max) where T : IPlaced =>
        item.Do(node =>
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchorMin, anchorMax, pivot);
            node.SetOffsets(min, max);
        });

    private static T Hint<T>(this T item, Action<LayoutHint> change) where T : IPlaced => item.Do(node => change(node.GetOrAdd<LayoutHint>()));

    private static T Do<T>(this T item, Action<SceneObject> change) where T : IPlaced
    {
        change(item.Object);
        return item;
    }
}
