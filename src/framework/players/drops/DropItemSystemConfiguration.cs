namespace Vorlane.GameCore.Features.DropItems;

/// <summary>How rewards fly, in layout units and seconds.</summary>
public sealed record DropItemSystemConfiguration
{
    /// <summary>How far the pictures burst from their source.</summary>
    public float SeparationRadius { get; init; } = 50;

    /// <summary>How fast they sink while they hover.</summary>
    public float MinPauseMoveSpeed { get; init; } = 10;

    public float MaxPauseMoveSpeed { get; init; } = 15;

    /// <summary>The most pictures in flight at once.</summary>
    public int MaxItems { get; init; } = 15;

    public float PauseBetweenItems { get; init; } = 0.1f;

    /// <summary>The length of the burst.</summary>
    public float AppearTime { get; init; } = 0.3f;

    /// <summary>The length of the flight to the receiver.</summary>
    public float DisappearTime { get; init; } = 0.6f;
}
