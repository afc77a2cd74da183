using System.Numerics;

namespace Vorlane.Engine;

/// <summary>
/// A frame that changes only a few objects, such as a hint that pulses on a card, flattens those objects again in place and keeps the
/// rest of the list, as long as they give as many steps as before. Anything else, an object added, taken out, switched on or off,
/// shown or hidden, flattens the whole scene.
/// </summary>
internal static partial class DrawList
{
    /// <summary>Beyond this many changed objects in one frame the whole scene is flattened.</summary>
    private const int MostChanged = 32;

    private static readonly List<SceneObject> Changed = [];
    private static readonly List<SceneObject> Patches = [];
    private static readonly List<int> Enclosing = [];

    private static bool treeChanged = true;

    // Marks the objects in the list of those changed; counted on by each drawing, which empties the list.
    private static long changes = 1;
    private static long flattening;
    private static long stamps;

    // While an object is flattened again at the end of the list, how far its steps lie from where they will go.
    private static int offset;

    // The last covering step of the whole screen in the last flattening.
    private static int cover = -1;

    /// <summary>How many times the whole scene has been flattened.</summary>
    internal static long Flattenings => flattening;

    /// <summary>Only this object and those below it may look different.</summary>
    public static void Invalidate(SceneObject node)
    {
        (IsStale, Changes) = (true, Changes + 1);
        if (treeChanged || node.DrawChange == changes)
            return;

        if (Changed.Count < MostChanged)
        {
            node.DrawChange = changes;
            Changed.Add(node);
        }
        else
        {
            treeChanged = true;
        }
    }

    /// <summary>Flattens again only the objects that changed, in place; false, with the last list untouched, when that cannot be done.</summary>
    private static bool Patch(in Matrix3x2 toTarget, Rect whole)
    {
        if (Changed.Count == 0 || !RootsStayed(toTarget))
            return false;

        Patches.Clear();
        foreach (var node in Changed)
        {
            if (!IsCurrent(node))
                return false;
            if (!HasChangedAbove(node))
                Patches.Add(node);
        }

        steps.AddRange(previous);
        var atTop = false;
        foreach (var node in Patches)
        {
            var span = node.DrawSpan!;
            var (start, end, at) = (span.Start, span.End, steps.Count);
            offset = at - start;
            Collect(node, span.Outer, span.Look, span.ParentStamp);
            offset = 0;
            if (steps.Count - at != end - start)
                return false;

            for (var i = 0; i < end - start; i++)
                steps[start + i] = steps[at + i];
            steps.RemoveRange(at, end - start);
            atTop |= !BoundEnclosing(start, end);
        }

        // Only steps outside any mask or layer can cover the screen.
        if (atTop && LastCovering(whole) != cover)
            return false;

        var firstChange = steps.Count;
        foreach (var node in Patches)
        {
            var (start, end) = (node.DrawSpan!.Start, node.DrawSpan.End);
            for (var i = start; i < end; i++)
            {
                if (previous[i].Graphic is { } old && old.ShownInPass == pass)
                    old.ShownInPass = pass - 1;
            }

            for (var i = Math.Max(start, cover); i < end; i++)
            {
                if (steps[i] is { Graphic: { } graphic } shown && MarkShown(graphic, shown.Look, shown.Bounds))
                    firstChange = Math.Min(firstChange, i);
            }
        }

        var anyGone = false;
        foreach (var node in Patches)
        {
            for (var i = node.DrawSpan!.Start; i < node.DrawSpan.End; i++)
            {
                if (previous[i].Graphic is { } gone && gone.ShownInPass == pass - 1)
                    (damage, anyGone) = (damage.Union(gone.ShownBounds), true);
            }
        }

        NoteChanges(firstChange, anyGone || damage == whole);
        return true;
    }

    /// <summary>Whether each canvas's root still lies where it was flattened, as in the last whole flattening.</summary>
    private static bool RootsStayed(in Matrix3x2 toTarget)
    {
        var canvases = Canvas.BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Object;
            if (root.DrawSpan is not { } span || span.ParentStamp != -flattening
                || span.Outer != (root.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toTarget || span.Look.Alpha != InheritedAlpha(root.Parent))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the object was flattened under each of its parents as they were last flattened, up to a canvas's root.</summary>
    private static bool IsCurrent(SceneObject node)
    {
        for (var at = node; ; at = at.Parent)
        {
            if (at.DrawSpan is not { } span)
                return false;
            if (span.ParentStamp < 0)
                return span.ParentStamp == -flattening;
            if (at.Parent?.DrawSpan is not { } above || above.Stamp != span.ParentStamp)
                return false;
        }
    }

    private static bool HasChangedAbove(SceneObject node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.DrawChange == changes)
                return true;
        }

        return false;
    }

    /// <summary>Bounds again the masks and layers that hold these steps, innermost first; false when there are none.</summary>
    private static bool BoundEnclosing(int start, int end)
    {
        Enclosing.Clear();
        for (var i = 0; i < start;)
        {
            var step = steps[i];
            if (step.Kind is StepKind.Clip or StepKind.Layer && step.End >= end)
            {
                Enclosing.Add(i++);
                continue;
            }

            i = Math.Max(i, step.End) + 1;
        }

        for (var k = Enclosing.Count - 1; k >= 0; k--)
        {
            var opened = Enclosing[k];
            var bounds = default(Rect);
            for (var i = opened + 1; i < steps[opened].End; i++)
                bounds = bounds.Union(steps[i].Bounds);
            steps[opened] = steps[opened] with { Bounds = bounds };
        }

        return Enclosing.Count > 0;
    }
}
