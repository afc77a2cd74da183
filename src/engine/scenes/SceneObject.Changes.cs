namespace Vorlane.Engine;

// Tells the watchers of the tree, such as the layout and the drawing, what has changed, so that a still screen costs nothing.
public sealed partial class SceneObject
{
    /// <summary>Where this object's steps lay when it was last flattened for drawing.</summary>
    internal DrawSpan? DrawSpan { get; set; }

    /// <summary>Marks the object as one of those that changed since the last drawing.</summary>
    internal long DrawChange { get; set; }

    internal void OnComponentSwitched(Component component)
    {
        foreach (var watcher in SceneWatchers.All)
            watcher.ComponentSwitched(this, component);
    }

    private void OnTreeChanged()
    {
        if (Parent is { IsActiveInScene: true } parent)
        {
            foreach (var watcher in SceneWatchers.All)
                watcher.ChildrenChanged(parent);
        }
    }

    private void OnReordered()
    {
        OnTreeChanged();
        if (IsActiveInScene)
        {
            foreach (var watcher in SceneWatchers.All)
                watcher.Reordered(this);
        }
    }

    private void OnMoved()
    {
        if (IsActiveInScene)
            OnChanged();
    }

    /// <summary>Tells the watchers that the object is seen differently, once it is in a scene.</summary>
    internal void OnChanged()
    {
        foreach (var watcher in SceneWatchers.All)
            watcher.Changed(this);
    }

    private void OnResized(Vector2 growth)
    {
        foreach (var watcher in SceneWatchers.All)
            watcher.Resized(this, growth);
    }
}
