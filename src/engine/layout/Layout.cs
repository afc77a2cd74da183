namespace Vorlane.Engine;

/// <summary>Lays out what changed, at the end of the frame: all widths from the top down, then all heights.</summary>
public static class Layout
{
    // A resize hook may ask for another round; two that answer each other must not hang the frame.
    private const int MostRounds = 8;

    private const float Hair = 0.01f;

    private static readonly List<SceneObject> Dirty = [];
    private static readonly HashSet<SceneObject> Known = [];

    // Those of the dirty that no dirty object holds, kept from round to round; a flush inside a rebuild takes a list of its own.
    private static readonly List<SceneObject> Roots = [];

    // The axis that a rebuild is arranging just now.
    private static Axis? arranging;

    public static void Invalidate(SceneObject node)
    {
        while (node.Parent is { } parent && parent.Get<LayoutGroup>() is not null)
            node = parent;

        if (node.IsActiveInScene && Known.Add(node))
            Dirty.Add(node);
    }

    /// <summary>Lays out this object and all below it now, for a caller that needs the sizes before the frame ends.</summary>
    public static void Rebuild(SceneObject node)
    {
        var outer = arranging;
        try
        {
            arranging = Axis.Horizontal;
            Arrange(node, Axis.Horizontal);
            arranging = Axis.Vertical;
            Arrange(node, Axis.Vertical);
        }
        finally
        {
            arranging = outer;
        }
    }

    /// <summary>Does all pending layout now.</summary>
    public static void Flush()
    {
        for (var round = 0; round < MostRounds && Dirty.Count > 0; round++)
        {
            var roots = Roots.Count == 0 ? Roots : [];
            foreach (var node in Dirty)
            {
                if (node.IsActiveInScene && !HasDirtyAncestor(node))
                    roots.Add(node);
            }

            Dirty.Clear();
            Known.Clear();
            foreach (var root in roots)
                Log.Guard(root, Rebuild);
            roots.Clear();
        }
    }

    /// <summary>What the object's components ask for, overridden by its <see cref="LayoutHint"/>.</summary>
    public static Extent Measure(SceneObject node, Axis axis)
    {
        var extent = default(Extent);
        foreach (var component in node.Components)
        {
            if (component is IMeasured measured && component.Enabled)
            {
                var (min, preferred, flexible) = measured.Measure(axis);
                extent = new(Math.Max(extent.Min, min), Math.Max(extent.Preferred, preferred), Math.Max(extent.Flexible, flexible));
            }
        }

        return node.Get<LayoutHint>() is { Enabled: true } hint ? hint.Override(extent, axis) : extent;
    }

    internal static void InvalidateIfArranged(SceneObject parent)
    {
        if (parent.Get<LayoutGroup>() is not null)
            Invalidate(parent);
    }

    internal static void OnResized(SceneObject node, Vector2 growth)
    {
        if (arranging is null)
        {
            InvalidateWhatFollows(node);
        }
        else if (arranging == Axis.Vertical && Math.Abs(growth.X) > Hair)
        {
            // A width that follows a height comes too late for what lies inside it.
            Invalidate(node);
        }

        // What a resize hook changes is no work of the rebuild, and needs a layout of its own.
        (var outer, arranging) = (arranging, null);
        foreach (var component in node.Components)
        {
            if (component.IsRunning)
                component.Resized();
        }

        arranging = outer;
    }

    private static void InvalidateWhatFollows(SceneObject node)
    {
        if (node.Get<ILayoutPart>() is not null || node.Parent?.Get<LayoutGroup>() is not null)
            Invalidate(node);

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Get<AspectFit>() is not null)
                Invalidate(node.Children[i]);
        }
    }

    private static bool HasDirtyAncestor(SceneObject node) => node.Parent is { } parent && (Known.Contains(parent) || HasDirtyAncestor(parent));

    private static void Arrange(SceneObject node, Axis axis)
    {
        foreach (var component in node.Components)
        {
            if (component is IFitter fitter && component.Enabled)
                fitter.Fit(axis);
        }

        if (node.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Arrange(node.Children[i], axis);
        }
    }
}
