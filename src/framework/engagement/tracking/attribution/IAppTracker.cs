namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>An SDK that must be told whether the player allows tracking.</summary>
public interface IAppTracker
{
    void SetTrackingStatus(bool status);
}

public static class AppTrackerFactory
{
    public static IReadOnlyList<IAppTracker> Create() => [new FacebookAppTracker()];
}
