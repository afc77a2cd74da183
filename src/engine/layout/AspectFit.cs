/*
 * Sizes an object to a fixed ratio in both layout passes, taking one side, or the parent's size,
 * as given and deriving the other.
 */
namespace Vorlane.Engine;

public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,
    InsideParent,
    CoverParent,
}

/// <summary>Keeps its object at a ratio of width to height, and leaves its position alone.</summary>
public sealed class AspectFit(AspectMode mode, float ratio = 1) : LayoutComponent, IFitter
{
    public float Ratio { get; set => Set(ref field, value); } = ratio;

    public void Fit(Axis axis)
    {
        var room = Object.Parent?.Size ?? Object.Size;
        // With a ratio of 2 in a 300 by 100 parent, InsideParent gives 200 by 100 and CoverParent
        // 300 by 150.
        var width = mode switch
        {
            AspectMode.HeightFromWidth => Object.Size.X,
            AspectMode.WidthFromHeight => Object.Size.Y * Ratio,
            AspectMode.InsideParent => Math.Min(room.X, room.Y * Ratio),
            _ => Math.Max(room.X, room.Y * Ratio),
        };
        Object.SetSize(Axis.Horizontal, width);
        Object.SetSize(Axis.Vertical, width / Ratio);
    }
}
