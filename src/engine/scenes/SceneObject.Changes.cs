namespace Vorlane.Engine;

// Tells layout and drawing what has changed, so that a still screen costs nothing.
public sealed partial class SceneObject
{
    /// <summary>Where this object's steps lay when it was last flattened for drawing.</summary>
    internal DrawSpan? DrawSpan { get; set; }

    /// <summary>Marks the object as one of those that changed since the last drawing.</summary>
    internal long DrawChange { get; set; }

    internal void OnComponentSwitched(Component component)
    {
        DrawList.Invalidate(this);
        if (component is ILayoutPart)
            Layout.Invalidate(this);
    }

    private void OnTreeChanged()
    {
        if (Parent is { IsActiveInScene: true })
        {
            DrawList.Invalidate();
            Layout.InvalidateIfArranged(Parent);
        }
    }

    private void OnReordered()
    {
        OnTreeChanged();
        if (IsActiveInScene)
        {
            foreach (var graphic in GetInChildren<Graphic>())
                graphic.Repaint();
        }
    }

    private void OnMoved()
    {
        if (IsActiveInScene)
            DrawList.Invalidate(this);
    }
}
