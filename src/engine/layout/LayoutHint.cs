namespace Vorlane.Engine;

/// <summary>Overrides what a group or a fitter would measure for this object. A value left null stays as measured.</summary>
public sealed class LayoutHint : LayoutComponent
{
    /// <summary>The parent's group neither places this object nor makes room for it.</summary>
    public bool Ignored { get; set => Set(ref field, value); }

    public float? MinWidth { get; set => Set(ref field, value); }

    public float? MinHeight { get; set => Set(ref field, value); }

    public float? PreferredWidth { get; set => Set(ref field, value); }

    public float? PreferredHeight { get; set => Set(ref field, value); }

    public float? FlexibleWidth { get; set => Set(ref field, value); }

    public float? FlexibleHeight { get; set => Set(ref field, value); }

    /// <summary>Whether a stack must keep the preferred length across its axis instead of stretching it.</summary>
    internal bool IsFixed(Axis axis) => axis == Axis.Horizontal
        ? PreferredWidth is not null && FlexibleWidth is null or 0
        : PreferredHeight is not null && FlexibleHeight is null or 0;

    internal Extent Override(Extent measured, Axis axis)
    {
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (MinWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, FlexibleHeight);
        var least = min ?? Math.Min(measured.Min, preferred ?? float.MaxValue);
        return new(least, Math.Max(least, preferred ?? measured.Preferred), flexible ?? measured.Flexible);
    }
}
