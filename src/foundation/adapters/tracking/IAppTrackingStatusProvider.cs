namespace Vorlane.GameCore.Adapters.AppTracking;

/// <summary>Tells adverts and analytics where tracking consent stands.</summary>
public interface IAppTrackingStatusProvider
{
    /// <summary>The consent pre-prompt was shown in an earlier session.</summary>
    bool AuthorizationRequestedEarlier { get; }

    Task<AppTrackingStatus> GetStatusAsync();
}
