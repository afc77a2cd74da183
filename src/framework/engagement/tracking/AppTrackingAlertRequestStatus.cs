/*
 * Names each way a consent request can end and sorts the outcomes by two tests: whether tracking
 * may go on, and whether the matter is settled rather than put off by a gate or a failure.
 */
using static Vorlane.GameCore.Features.AppTracking.AppTrackingAlertRequestStatus;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>How a request for tracking consent ended.</summary>
public enum AppTrackingAlertRequestStatus
{
    Undefined = 0,
    Disabled = 1,
    NotEnoughOnlineTime = 2,
    NotEnoughOfflineTime = 3,
    NotEnoughSessionTime = 4,
    NotEnoughTimePassedFromPreviousAttempt = 5,
    StatusRequestFailed = 6,
    AuthorizationRequestFailed = 7,
    AppTrackingRestricted = 8,
    AppTrackingDenied = 9,
    AppTrackingDecisionDelayed = 10,
    AppTrackingAuthorized = 11,
    /// <summary>
    /// From here on, the outcomes come from reading the status again after a visit to the system
    /// settings.
    /// </summary>
    StatusRequestFailedAfterSettings = 12,
    AppTrackingAuthorizedAfterSettings = 13,
    AppTrackingDeniedAfterSettings = 14,
    AppTrackingRestrictedAfterSettings = 15,
}

public static class AppTrackingAlertRequestStatusExtensions
{
    /// <summary>Where the request is switched off, no consent is needed, so that counts as authorised too.</summary>
    public static bool IsTrackingAuthorized(this AppTrackingAlertRequestStatus status) =>
        status is AppTrackingAuthorized or AppTrackingAuthorizedAfterSettings or Disabled;

    /// <summary>
    /// True for 1, 8 to 11 and 13 to 15. Undefined, the time gates and the failed requests give
    /// false, so a new outcome is false until it is listed.
    /// </summary>
    public static bool DisabledOrUserDecision(this AppTrackingAlertRequestStatus status) =>
        status.IsTrackingAuthorized()
        || status is AppTrackingRestricted or AppTrackingDenied or AppTrackingDecisionDelayed
            or AppTrackingDeniedAfterSettings or AppTrackingRestrictedAfterSettings;
}
