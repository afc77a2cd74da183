namespace Vorlane.Engine;

/// <summary>Gives its object the size that its text or its group prefers. An object inside a group needs none.</summary>
public sealed class ContentFit : LayoutComponent, IFitter
{
    public bool Width { get; set => Set(ref field, value); }

    public bool Height { get; set => Set(ref field, value); }

    public void Fit(Axis axis)
    {
        if (LengthOn(axis) is { } length)
            Object.SetSize(axis, length);
    }

    /// <summary>Null on an axis that it leaves alone.</summary>
    internal float? LengthOn(Axis axis) =>
        Enabled && (axis == Axis.Horizontal ? Width : Height) ? Layout.Measure(Object, axis).Preferred : null;
}
