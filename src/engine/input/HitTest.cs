/*
 * Searches the live scene tree anew on each call and keeps no state. At takes the canvases from
 * the front, and Find goes through each depth first, last child first, so the first object to
 * catch the point wins. That object need not handle the event: Receiver climbs from it to one that
 * does.
 */
namespace Vorlane.Engine;

/// <summary>Finds what a pointer is on: the reverse of drawing order.</summary>
public static class HitTest
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        var canvases = Canvas.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (LetsHitsIn(canvases[i].Object.Parent) && Find(canvases[i].Object, screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The nearest object at or above this one with a running handler of that kind.</summary>
    internal static SceneObject? Receiver<T>(SceneObject? node, Func<T, bool>? wants = null)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T handler && component.IsRunning && (wants?.Invoke(handler) ?? true))
                    return node;
            }
        }

        return null;
    }

    /// <summary>
    /// Find starts at the canvas's own object, so the groups above it are checked here, up to the
    /// root.
    /// </summary>
    private static bool LetsHitsIn(SceneObject? node) =>
        node is null || (node.Group is not { Enabled: true, BlocksHits: false } && LetsHitsIn(node.Parent));

    private static SceneObject? Find(SceneObject node, Vector2 point)
    {
        // Without a clip the children are still searched, as they may reach outside this
        // rectangle.
        if (node.Group is { Enabled: true, BlocksHits: false } || (node.Get<Clip>() is { Enabled: true } && !node.Contains(point)))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            // A running nested canvas is left to its own turn in At.
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is not { IsRunning: true } && Find(child, point) is { } hit)
                return hit;
        }

        foreach (var component in node.Components)
        {
            // The first running catcher decides for its object; if its shape refuses the point,
            // the search goes on behind it.
            if (component is IHitArea { CatchesTaps: true } && component.IsRunning)
                return node.Contains(point) && (node.Get<IHitShape>()?.Covers(point) ?? true) ? node : null;
        }

        return null;
    }
}
