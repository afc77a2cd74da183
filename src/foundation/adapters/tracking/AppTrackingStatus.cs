namespace Vorlane.GameCore.Adapters.AppTracking;

/// <summary>The player's answer to the tracking-consent request.</summary>
public enum AppTrackingStatus
{
    Undefined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}

/// <summary>What each answer allows.</summary>
public static class AppTrackingStatusExtensions
{
    public static bool CanRequestAdvertisingId(this AppTrackingStatus status) => status == AppTrackingStatus.Authorized;

    public static bool ShouldRequestAuthorization(this AppTrackingStatus status) => status == AppTrackingStatus.Undefined;

    public static bool CanLoadAds(this AppTrackingStatus status) => status != AppTrackingStatus.Undefined;
}

/// <summary>Reads the status that the native side reports.</summary>
public static class AppTrackingStatusUtils
{
    /// <exception cref="ArgumentException">The text is not the name of a status in any letter case.</exception>
    public static AppTrackingStatus FromString(string status) =>
        Enum.GetNames<AppTrackingStatus>().Contains(status, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<AppTrackingStatus>(status, ignoreCase: true)
            : throw new ArgumentException($"\"{status}\" is not a tracking status.", nameof(status));
}
