namespace Vorlane.Engine;

/// <summary>A mask: the object's children are drawn and hit only inside its rectangle.</summary>
public sealed class Clip(float radius = 0) : Component
{
    public float Radius { get; } = radius;
}
