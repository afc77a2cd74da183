namespace Vorlane.Engine;

/// <summary>
/// Hears of each change to the scene tree, for a part that keeps a view of the tree of its own, as the drawing and the layout do: so a
/// still screen costs nothing, and a change costs only what it touched. Each such part registers itself when the engine is loaded.
/// </summary>
internal interface ISceneWatcher
{
    /// <summary>The object moved, or is seen differently, as through its group's alpha.</summary>
    void Changed(SceneObject node)
    {
    }

    /// <summary>A component of the object was added, switched on or off, or taken away.</summary>
    void ComponentSwitched(SceneObject node, Component component)
    {
    }

    /// <summary>A child of an active parent was added, taken out or destroyed.</summary>
    void ChildrenChanged(SceneObject parent)
    {
    }

    /// <summary>The children of an active object were put in another order.</summary>
    void Reordered(SceneObject node)
    {
    }

    void Resized(SceneObject node, Vector2 growth)
    {
    }
}

/// <summary>The watchers of the scene tree, told of each change in the order they registered.</summary>
internal static class SceneWatchers
{
    private static ISceneWatcher[] all = [];

    public static ReadOnlySpan<ISceneWatcher> All => all;

    public static void Add(ISceneWatcher watcher) => all = [.. all, watcher];
}
