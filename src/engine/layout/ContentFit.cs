namespace Vorlane.Engine;

/// <summary>Gives its object the size that its text or its group prefers. An object inside a group needs none.</summary>
public sealed class ContentFit : LayoutComponent, IFitter
{
    public bool Width { get; set => Set(ref field, value); }

    public bool Height { get; set => Set(ref field, value); }

    public void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? Width : Height)
        {
            Object.SetSize(axis, Layout.Measure(Object, axis).Preferred);
        }
    }
}
