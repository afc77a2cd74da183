namespace Vorlane.Engine;

/// <summary>What an object needs along one axis. <paramref name="Flexible"/> is its share of the room left over.</summary>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0);

/// <summary>A component that takes part in layout; switching it on or off lays its object out again.</summary>
public interface ILayoutPart;

/// <summary>Knows how large its object would like to be. Heights are asked for after widths were set.</summary>
public interface IMeasured : ILayoutPart
{
    Extent Measure(Axis axis);
}

/// <summary>Sets the size of its own object.</summary>
public interface IFitter : ILayoutPart
{
    void Fit(Axis axis);
}
