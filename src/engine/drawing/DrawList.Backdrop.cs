using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// A small animation over a still screen, such as a hint that pulses on a card, changes only its own pixels, yet each of its frames
/// would draw again everything beneath them. In software the picture of what lies beneath is kept instead, as long as none of it
/// changes, and each frame copies it and draws the animation and what lies above it.
/// </summary>
internal static partial class DrawList
{
    /// <summary>A backdrop is worth keeping for a repaint up to this share of the screen.</summary>
    private const float LargestShare = 1 / 8f;

    private static readonly List<int> OpenClips = [];
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private static SKImage? backdrop;
    private static Rect backdropArea;

    // The steps before this index are in the backdrop, and the masks of these steps are open at it.
    private static int backdropEnd;
    private static int[] backdropClips = [];

    // Where the last pass would have split its steps, or -1: a backdrop is made once two passes in a row agree.
    private static int lastSplit = -1;
    private static int split = -1;

    /// <summary>Whether the picture of a still part of the screen is kept.</summary>
    internal static bool HasBackdrop => backdrop is not null;

    /// <param name="firstChange">The first step that looks different, or the count of steps when none does.</param>
    /// <param name="everythingMoved">Something left, or all of it is to be drawn: the steps are no longer the ones kept.</param>
    private static void NoteChanges(int firstChange, bool everythingMoved)
    {
        lastSplit = split;
        split = everythingMoved || firstChange >= steps.Count ? -1 : SplitBefore(firstChange);
        if (backdrop is not null && (everythingMoved || firstChange < backdropEnd))
            DropBackdrop();
    }

    /// <summary>Draws the area from a backdrop, made now if the same steps have changed twice; false when there is none to use.</summary>
    private static bool DrawOverBackdrop(SKCanvas canvas, Rect area, Color ground)
    {
        var whole = new Rect(Vector2.Zero, TargetSize);
        if (canvas.Context is not null || split <= 0 || area.Width * area.Height > LargestShare * whole.Width * whole.Height)
            return false;

        if (backdrop is null || !backdropArea.Contains(area))
        {
            if (split != lastSplit && (backdrop is null || backdropEnd != split))
                return false;

            var grown = backdrop is not null && backdropEnd == split ? backdropArea : default;
            var room = area.Inflated(Math.Max(area.Width, area.Height) / 2).Union(grown).Intersect(whole);
            MakeBackdrop(Rect.Between(Vector2.Round(room.Min, MidpointRounding.ToNegativeInfinity), Vector2.Round(room.Max, MidpointRounding.ToPositiveInfinity)), ground);
        }

        var origin = canvas.TotalMatrix;
        canvas.DrawImage(backdrop, backdropArea.X, backdropArea.Y, SKSamplingOptions.Default, Copy);
        foreach (var clip in backdropClips)
            Run(canvas, steps[clip], origin);

        canvas.SetMatrix(origin);
        DrawSteps(canvas, backdropEnd, steps.Count, area);
        return true;
    }

    private static void MakeBackdrop(Rect area, Color ground)
    {
        DropBackdrop();
        var info = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Translate(-area.X, -area.Y);
        canvas.ClipRect(area.ToSkia());
        var first = LastCovering(area);
        if (first < 0)
            canvas.DrawColor(ground.ToSkia());

        if (first < split)
            DrawSteps(canvas, Math.Max(0, first), split, area);
        (backdrop, backdropArea, backdropEnd, backdropClips) = (surface.Snapshot(), area, split, [.. OpenClips]);
    }

    private static void DropBackdrop()
    {
        backdrop?.Dispose();
        backdrop = null;
    }

    /// <summary>
    /// The step from which a change can be drawn over what comes before it: the changed step itself, or the faded layer that holds it,
    /// which must be drawn whole. Notes in <see cref="OpenClips"/> the masks that are open there.
    /// </summary>
    private static int SplitBefore(int changed)
    {
        OpenClips.Clear();
        var i = 0;
        while (i < changed)
        {
            var step = steps[i];
            if (step.Kind is StepKind.Clip or StepKind.Layer && step.End > changed)
            {
                if (step.Kind == StepKind.Layer)
                    break;

                OpenClips.Add(i++);
                continue;
            }

            i = Math.Max(i, step.End) + 1;
        }

        return i;
    }
}
