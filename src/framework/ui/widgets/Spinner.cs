namespace Vorlane.UI;

/// <summary>Turns its object for as long as that is on.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; init; } = 330;

    protected override void OnUpdate() => Object.Rotation = (Object.Rotation - (DegreesPerSecond * Clock.RealDeltaTime)) % 360;
}
