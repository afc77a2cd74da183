namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>An SDK that must be told whether the player allows tracking.</summary>
public interface IAppTracker
{
    void SetTrackingStatus(bool status);
}

/// <summary>Switches the social network SDK's advertiser tracking, as soon as that SDK is ready.</summary>
public sealed class FacebookAppTracker : IAppTracker
{
    public void SetTrackingStatus(bool status) =>
        FacebookService.Instance.InitAndRun(() => FacebookService.Instance.Sdk.SetAdvertiserTracking(status));
}

public static class AppTrackerFactory
{
    public static IReadOnlyList<IAppTracker> Create() => [new FacebookAppTracker()];
}
