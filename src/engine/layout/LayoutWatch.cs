using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorlane.Engine;

/// <summary>What the layout hears of the scene tree: it arranges again only what a change can move.</summary>
internal sealed class LayoutWatch : ISceneWatcher
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Objects are made and changed before the first frame, and the layout must hear of each.")]
    internal static void Register() => SceneWatchers.Add(new LayoutWatch());

    public void ComponentSwitched(SceneObject node, Component component)
    {
        if (component is ILayoutPart)
            Layout.Invalidate(node);
    }

    public void ChildrenChanged(SceneObject parent) => Layout.InvalidateIfArranged(parent);

    public void Resized(SceneObject node, Vector2 growth) => Layout.OnResized(node, growth);
}
