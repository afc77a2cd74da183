namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Switches the social network SDK's advertiser tracking, as soon as that SDK is ready.</summary>
public sealed class FacebookAppTracker : IAppTracker
{
    public void SetTrackingStatus(bool status) =>
        FacebookService.Instance.InitAndRun(() => FacebookService.Instance.Sdk.SetAdvertiserTracking(status));
}
