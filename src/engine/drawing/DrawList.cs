/*
 * Turns the running canvases into a list of steps, finds which area of the target differs from the
 * last list, and draws an area with Skia. An invalidation marks the list stale, and Update must
 * then run before Draw, which walks the list as it stands. Update swaps the two lists and tries
 * Patch, then falls back on Flatten, which collects the canvases back to front. Steps nest like
 * brackets: a mask or layer holds the index of its End, so a group can be skipped in one jump. The
 * state is static, and pass numbers kept on the graphics tell what was shown.
 */
using System.Numerics;
using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>The scene flattened into drawing order. Comparing it with the last one tells which pixels have changed.</summary>
internal static partial class DrawList
{
    private static readonly SKRoundRect MaskShape = new();

    private static List<Step> steps = [];
    /// <summary>
    /// Holds the last list only while Update compares against it, and is empty between updates.
    /// </summary>
    private static List<Step> previous = [];
    /// <summary>
    /// In target pixels and not yet rounded; it grows while the lists are compared.
    /// </summary>
    private static Rect damage;
    /// <summary>
    /// Raised by Flatten and left alone by Patch. A graphic whose ShownInPass equals it is in the
    /// present picture.
    /// </summary>
    private static long pass;
    private static bool allChanged;

    private enum StepKind
    {
        Draw,
        Clip,
        Layer,
        /// <summary>
        /// Closes a mask or a layer. DrawSteps restores the canvas only at a mask's End, because it
        /// jumps past a layer's.
        /// </summary>
        End,
    }

    public static bool IsStale { get; private set; } = true;

    /// <summary>In pixels, of the last drawing; zero before the first.</summary>
    public static Vector2 TargetSize { get; private set; }

    /// <summary>Counts the changes to what is drawn: one that stays the same tells that nothing on the screen has moved or changed.</summary>
    public static long Changes { get; private set; }

    /// <summary>Something may have changed anywhere: the whole scene is flattened again.</summary>
    public static void Invalidate() => (IsStale, treeChanged, Changes) = (true, true, Changes + 1);

    /// <summary>
    /// Damages the whole target as well, for changes the comparison cannot see: after a new sort
    /// order each graphic may keep its look and bounds, yet overlap differently.
    /// </summary>
    public static void InvalidateAll() => (IsStale, allChanged, treeChanged, Changes) = (true, true, true, Changes + 1);

    /// <summary>Takes the size of the first drawing before it is made, so that pictures loaded meanwhile fit it.</summary>
    internal static void Expect(Vector2 size) => (TargetSize, IsStale, allChanged, treeChanged) = (size, true, true, true);

    /// <summary>Brings the list up to date for a target of this size, and answers the part of it that must be drawn again.</summary>
    public static Rect Update(Vector2 size)
    {
        var whole = new Rect(Vector2.Zero, size);
        // A new size moves every pixel, so nothing of the last picture can be kept.
        damage = allChanged || size != TargetSize ? whole : default;
        if (!IsStale && damage.IsEmpty)
            return default;

        (IsStale, allChanged, TargetSize) = (false, false, size);
        (steps, previous) = (previous, steps);
        steps.Clear();
        var zoom = size / VirtualScreen.Size;
        // The world's y points up and the target's down: y = 0 lands on size.Y, and y =
        // VirtualScreen.Height on 0.
        var toTarget = new Matrix3x2(zoom.X, 0, 0, -zoom.Y, 0, size.Y);
        // Patch reads the list of changed objects and their marks, so these are reset only after
        // it. Raising the counter then voids the marks on all those objects at once.
        var patched = !treeChanged && damage.IsEmpty && Patch(toTarget, whole);
        treeChanged = false;
        Changed.Clear();
        changes++;
        if (!patched)
            Flatten(toTarget, whole);

        previous.Clear();
        // Rounded outwards, so that partly touched pixels are drawn too: 10.4 to 19.2 becomes 10
        // to 20.
        return Rect.Between(Vector2.Round(damage.Min, MidpointRounding.ToNegativeInfinity), Vector2.Round(damage.Max, MidpointRounding.ToPositiveInfinity))
            .Intersect(whole);
    }

    private static void Flatten(in Matrix3x2 toTarget, Rect whole)
    {
        // Patch may have partly filled the list before it gave up.
        steps.Clear();
        pass++;
        flattening++;
        var canvases = Canvas.BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Object;
            var outer = (root.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toTarget;
            // The negative stamp marks a root and ties it to this flattening, which IsCurrent and
            // RootsStayed check. The clip starts as the whole target, so a mask above a nested
            // canvas does not cut it, while the alpha above it is gathered here.
            Collect(root, outer, new Appearance(default, default, InheritedAlpha(root.Parent), 0, 1, whole), -flattening);
        }

        // What lies under an opaque page counts as gone, so that it may move without anything being drawn.
        cover = LastCovering(whole);
        var firstChange = steps.Count;
        // Graphics below the cover are not marked, so those shown in the last pass are found as
        // gone in the loop over the previous steps.
        for (var i = Math.Max(0, cover); i < steps.Count; i++)
        {
            if (steps[i] is { Graphic: { } graphic } shown && MarkShown(graphic, shown.Look, shown.Bounds))
                firstChange = Math.Min(firstChange, i);
        }

        var anyGone = false;
        foreach (var step in previous)
        {
            if (step.Graphic is { } gone && gone.ShownInPass == pass - 1)
                (damage, anyGone) = (damage.Union(gone.ShownBounds), true);
        }

        NoteChanges(firstChange, anyGone || damage == whole);
    }

    public static void Draw(SKCanvas canvas, Rect area, Color ground)
    {
        canvas.Save();
        canvas.ClipRect(area.ToSkia());
        if (!DrawOverBackdrop(canvas, area, ground))
        {
            // Drawing starts at the topmost step that hides the rest; the ground is needed only
            // when there is none.
            var first = LastCovering(area);
            if (first < 0)
                canvas.DrawColor(ground.ToSkia());

            DrawSteps(canvas, Math.Max(0, first), steps.Count, area);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Goes by the last flattening or patch: a graphic that is masked away or lies under the cover
    /// counts as not shown.
    /// </summary>
    public static bool ShowsNothingOf(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic { ShownInPass: var shown } && shown == pass)
                return false;
        }

        foreach (var child in node.Children)
        {
            if (child.Active && !ShowsNothingOf(child))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Multiplies the alphas of the enabled groups from this object up to the top, so 0.5 inside
    /// 0.5 gives 0.25.
    /// </summary>
    internal static float InheritedAlpha(SceneObject? node) =>
        node is null ? 1 : InheritedAlpha(node.Parent) * (node.Group is { Enabled: true } group ? group.Alpha : 1);

    private static void DrawSteps(SKCanvas canvas, int from, int to, Rect area)
    {
        // Each step sets its matrix from this one, not from what the step before it left on the
        // canvas.
        var origin = canvas.TotalMatrix;
        for (var i = from; i < to; i++)
        {
            var step = steps[i];
            // Tested before the overlap, because an End has empty bounds and skipping it would
            // leave its mask on the canvas.
            if (step.Kind == StepKind.End)
            {
                canvas.Restore();
            }
            else if (!step.Bounds.Overlaps(area))
            {
                // For a mask or layer this jumps to its End, and the loop then passes it, so no
                // Restore runs without its Save. A Draw step has End 0 and only skips itself.
                i = Math.Max(i, step.End);
            }
            else if (step.Kind == StepKind.Layer)
            {
                canvas.SetMatrix(origin);
                DrawLayer(canvas, i, area);
                i = step.End;
            }
            else
            {
                Run(canvas, step, origin);
            }
        }
    }

    /// <summary>
    /// Draws the steps between the layer and its End into one picture and fades that once, so
    /// overlapping graphics do not show through each other.
    /// </summary>
    private static void DrawLayer(SKCanvas canvas, int opened, Rect area)
    {
        var layer = steps[opened];
        var bounds = SKRectI.Ceiling(layer.Bounds.Intersect(area).ToSkia(), outwards: true);
        using var fade = new SKPaint { Color = Color.White.WithAlpha(layer.Value).ToSkia() };
        if (canvas.Context is null)
        {
            SoftwareLayers.Draw(canvas, bounds, fade, inner => DrawSteps(inner, opened + 1, layer.End, area));
            return;
        }

        canvas.SaveLayer(bounds, fade);
        DrawSteps(canvas, opened + 1, layer.End, area);
        canvas.Restore();
    }

    private static void Run(SKCanvas canvas, in Step step, in SKMatrix origin)
    {
        var look = step.Look;
        canvas.SetMatrix(origin.PreConcat(look.Matrix.ToSkia()));
        if (step.Graphic is { } graphic)
        {
            // Drops any saves the graphic left open, so that the Restore at a mask's End still
            // meets the mask's own Save.
            var depth = canvas.SaveCount;
            Log.Guard((graphic, canvas, look), static job => job.graphic.Draw(job.canvas, job.look));
            canvas.RestoreToCount(depth);
            return;
        }

        // Stays open until DrawSteps reaches the mask's End.
        canvas.Save();
        // A corner takes at most half the shorter side: radius 30 on 100 by 40 becomes 20.
        var radius = Math.Min(step.Value, Math.Min(look.Size.X, look.Size.Y) / 2);
        MaskShape.SetRect(look.Area, radius, radius);
        canvas.ClipRoundRect(MaskShape, antialias: step.Value > 0);
    }

    /// <summary>The topmost step outside any mask that hides all behind it in the area, or -1.</summary>
    private static int LastCovering(Rect area)
    {
        var found = -1;
        // Jumps over masks and layers with all they hold, since a cut or faded graphic cannot be
        // relied on to hide what is behind it.
        for (var i = 0; i < steps.Count; i = Math.Max(i, steps[i].End) + 1)
        {
            if (steps[i] is { Graphic.IsSolid: true, Look: { Alpha: 1, IsUpright: true } look }
                && new Rect(Vector2.Zero, look.Size).Transformed(look.Matrix).Inflated(0.01f).Contains(area))
            {
                found = i;
            }
        }

        return found;
    }

    /// <summary>
    /// Records what Patch needs to flatten this object again without its parents. With 100 steps in
    /// the list and the object at 40, offset is 60, so three new steps end at 103 - 60 = 43, their
    /// final place.
    /// </summary>
    private static void Collect(SceneObject node, in Matrix3x2 outer, Appearance look, long parentStamp)
    {
        var span = node.DrawSpan ??= new DrawSpan();
        (span.Stamp, span.ParentStamp, span.Outer, span.Look, span.Start) = (++stamps, parentStamp, outer, look, steps.Count - offset);
        CollectInto(node, outer, look, span.Stamp);
        span.End = steps.Count - offset;
    }

    private static void CollectInto(SceneObject node, in Matrix3x2 outer, Appearance look, long stamp)
    {
        var matrix = node.LocalMatrix * outer;
        var rect = node.Rect;
        Clip? mask = null;
        var layerAlpha = 1f;
        foreach (var component in node.Components)
        {
            switch (component.IsRunning ? component : null)
            {
                case CanvasGroup { FadesAsOne: true } group:
                    // Fades the object's picture as a whole through a layer, whereas the plain
                    // group below passes its alpha on to each graphic.
                    layerAlpha *= group.Alpha;
                    break;
                case CanvasGroup group:
                    look = look with { Alpha = look.Alpha * group.Alpha };
                    break;
                case IDrawnFeedback feedback:
                    matrix = Matrix3x2.CreateScale(feedback.Swell, rect.Center) * matrix;
                    look = look with { Glow = feedback.Glow };
                    layerAlpha *= feedback.Opacity;
                    break;
                case Clip clip:
                    mask = clip;
                    break;
            }
        }

        // Leaves no steps. The children keep spans with an older parent stamp, so IsCurrent turns
        // them down until they are collected again.
        if (look.Alpha <= 0 || layerAlpha <= 0 || matrix.GetDeterminant() == 0)
            return;

        // Puts the origin at the rectangle's top left with y down: for a rectangle from (-50, -20)
        // to (50, 20), the point (0, 0) becomes (-50, 20). LayerAlpha is kept in the look because
        // MarkShown compares graphics, not layers, and would otherwise miss a fade.
        look = look with { Matrix = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * matrix, Size = rect.Size, LayerAlpha = look.LayerAlpha * layerAlpha };
        var layer = layerAlpha < 1 ? Open(StepKind.Layer, look, layerAlpha) : -1;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true, IsVisible: true } graphic)
                Log.Guard((graphic, look), static job => Add(job.graphic, job.look));
        }

        var masked = -1;
        if (mask is not null)
        {
            // Opened after the object's own graphics, so the mask cuts only the children, while
            // the layer holds both.
            masked = Open(StepKind.Clip, look, mask.Radius);
            look = look with { Clip = look.Clip.Intersect(new Rect(Vector2.Zero, rect.Size).Transformed(look.Matrix).Inflated(1)) };
        }

        for (var i = 0; i < node.Children.Count && !look.Clip.IsEmpty; i++)
        {
            // A child with a canvas of its own is left out here, as Flatten collects it in its
            // canvas's turn.
            if (node.Children[i] is { Active: true } child && child.OwnLayers == 0)
                Collect(child, matrix, look, stamp);
        }

        // The mask was opened last and must close first, or the steps would not nest.
        Close(masked);
        Close(layer);
    }

    private static void Add(Graphic graphic, in Appearance look)
    {
        // A graphic wholly outside the clip gives no step. Moving in or out of view thus changes
        // the step count, which makes Patch give way to Flatten.
        var bounds = graphic.Bounds.Transformed(look.Matrix).Inflated(2).Intersect(look.Clip);
        if (!bounds.IsEmpty)
            steps.Add(new Step(StepKind.Draw, graphic, look, bounds));
    }

    /// <returns>Whether it looks different from the last pass.</returns>
    private static bool MarkShown(Graphic graphic, in Appearance look, Rect bounds)
    {
        // Patch sets its graphics back to pass - 1 first, so the same test serves both ways of
        // updating.
        var wasShown = graphic.ShownInPass == pass - 1;
        var changed = !wasShown || graphic.NeedsPaint || graphic.Shown != look;
        // Both the old and the new place are damaged, or a moved graphic would leave its former
        // picture behind.
        if (changed)
            damage = damage.Union(bounds).Union(wasShown ? graphic.ShownBounds : default);

        (graphic.Shown, graphic.ShownBounds, graphic.ShownInPass, graphic.NeedsPaint) = (look, bounds, pass, false);
        return changed;
    }

    private static int Open(StepKind kind, in Appearance look, float value)
    {
        steps.Add(new Step(kind, null, look, default, value));
        return steps.Count - 1;
    }

    private static void Close(int opened)
    {
        if (opened < 0)
            return;

        var bounds = default(Rect);
        for (var i = opened + 1; i < steps.Count; i++)
            bounds = bounds.Union(steps[i].Bounds);

        // The opened index is where the step lies now, but End is where it will lie once a patch
        // is moved into place. Empty bounds make DrawSteps skip the group.
        steps[opened] = steps[opened] with { Bounds = bounds, End = steps.Count - offset };
        steps.Add(new Step(StepKind.End, null, default, default));
    }

    /// <summary><c>Value</c> is a mask's radius or a layer's alpha, and <c>End</c> the index of the step that closes it.</summary>
    private readonly record struct Step(StepKind Kind, Graphic? Graphic, Appearance Look, Rect Bounds, float Value = 0, int End = 0);
}
