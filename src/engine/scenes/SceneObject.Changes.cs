namespace Vorlane.Engine;

// Tells layout and drawing what has changed, so that a still screen costs nothing.
public sealed partial class SceneObject
{
    internal void OnComponentSwitched(Component component)
    {
        DrawList.Invalidate();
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
            DrawList.Invalidate();
    }
}
