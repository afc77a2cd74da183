namespace Vorlane.Resolutor;

/// <summary>A node of a decision tree that picks the graphics scale. Each node decides on first use and remembers its answer.</summary>
public abstract class ScaleSelector
{
    private Scale scale;

    public Scale CurrentScale => scale == Scale.Undefined ? scale = Decide() : scale;

    /// <summary>Decides anew; the nodes below answer from memory.</summary>
    public void DetectScale() => scale = Decide();

    protected abstract Scale Decide();
}

public sealed class ConstantScaleSelector(Scale scale) : ScaleSelector
{
    protected override Scale Decide() => scale;
}

public sealed class MemoryBasedSelector(ScaleSelector lessMemorySelector, ScaleSelector moreMemorySelector, int minMemoryMB = 512) : ScaleSelector
{
    protected override Scale Decide() => (Device.MemoryMegabytes > minMemoryMB ? moreMemorySelector : lessMemorySelector).CurrentScale;
}

public sealed class PlatformSelector(ScaleSelector androidSelector, ScaleSelector? iOSSelector = null) : ScaleSelector
{
    /// <summary>Kept for the other platform, and never asked here.</summary>
    public ScaleSelector? IOSSelector { get; } = iOSSelector;

    protected override Scale Decide() => androidSelector.CurrentScale is not Scale.Undefined and var scale ? scale : Scale.x2;
}
