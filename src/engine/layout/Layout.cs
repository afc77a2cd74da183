namespace Vorlane.Engine;

/// <summary>Lays out what changed, at the end of the frame: all widths from the top down, then all heights.</summary>
public static class Layout
{
    // A resize hook may ask for another round; two that answer each other must not hang the frame.
    private const int MostRounds = 8;

    private static readonly List<SceneObject> Dirty = [];
    private static readonly HashSet<SceneObject> Known = [];
    private static int rebuilding;

    public static void Invalidate(SceneObject node)
    {
        while (node.Parent is { } parent && parent.Get<LayoutGroup>() is not null)
        {
            node = parent;
        }

        if (node.IsActiveInScene && Known.Add(node))
        {
            Dirty.Add(node);
        }
    }

    /// <summary>Lays out this object and all below it now, for a caller that needs the sizes before the frame ends.</summary>
    public static void Rebuild(SceneObject node)
    {
        rebuilding++;
        try
        {
            Arrange(node, Axis.Horizontal);
            Arrange(node, Axis.Vertical);
        }
        finally
        {
            rebuilding--;
        }
    }

    /// <summary>Does all pending layout now.</summary>
    public static void Flush()
    {
        for (var round = 0; round < MostRounds && Dirty.Count > 0; round++)
        {
            var roots = Dirty.FindAll(static node => node.IsActiveInScene && !HasDirtyAncestor(node));
            Dirty.Clear();
            Known.Clear();
            roots.ForEach(static root => Log.Guard(root, Rebuild));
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
        {
            Invalidate(parent);
        }
    }

    internal static void OnResized(SceneObject node)
    {
        if (rebuilding > 0)
        {
            return;
        }

        if (node.Get<ILayoutPart>() is not null || node.Parent?.Get<LayoutGroup>() is not null)
        {
            Invalidate(node);
        }

        foreach (var child in node.Children)
        {
            if (child.Get<AspectFit>() is not null)
            {
                Invalidate(child);
            }
        }
    }

    private static bool HasDirtyAncestor(SceneObject node) => node.Parent is { } parent && (Known.Contains(parent) || HasDirtyAncestor(parent));

    private static void Arrange(SceneObject node, Axis axis)
    {
        foreach (var component in node.Components)
        {
            if (component is IFitter fitter && component.Enabled)
            {
                fitter.Fit(axis);
            }
        }

        if (node.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Arrange(node.Children[i], axis);
            }
        }
    }
}
