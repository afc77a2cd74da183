using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorlane.Engine;

/// <summary>What the drawing hears of the scene tree: it flattens again only the objects that changed, or all after a change of the tree.</summary>
internal sealed class DrawingWatch : ISceneWatcher
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Objects are made and changed before the first frame, and the drawing must hear of each.")]
    internal static void Register() => SceneWatchers.Add(new DrawingWatch());

    public void Changed(SceneObject node) => DrawList.Invalidate(node);

    public void ComponentSwitched(SceneObject node, Component component) => DrawList.Invalidate(node);

    public void ChildrenChanged(SceneObject parent) => DrawList.Invalidate();

    public void Reordered(SceneObject node)
    {
        foreach (var graphic in node.GetInChildren<Graphic>())
            graphic.Repaint();
    }
}
