/*
 * Simulates consent with a single field: a request sets it to Authorized, and the status, the
 * availability and the id all follow from it. Nothing is stored, so the grant ends with the
 * process.
 */
using Vorlane.GameCore.Adapters.AppTracking;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Makes the consent dialog reachable in development: every process starts undecided, and the first request is granted.</summary>
public sealed class AppTrackingEditorProvider : AppTrackingProvider
{
    private const string LogTag = "AppTracking";

    /// <summary>
    /// Starts at the enum's default value, so the undecided start depends on which member of
    /// AppTrackingStatus is zero.
    /// </summary>
    private AppTrackingStatus currentStatus;

    public static string DefaultId => DefaultAdvertisingId;

    public static string GenerateRandomId() => Guid.NewGuid().ToString();

    public override Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync()
    {
        LogMessage("Requested app tracking status");
        return Answer(currentStatus);
    }

    public override Task<AsyncResult<bool>> GetAdvertisingIdAvailability() => Answer(currentStatus.CanRequestAdvertisingId());

    public override Task<AsyncResult<string>> GetAdvertisingIdAsync()
    {
        var allowed = currentStatus.CanRequestAdvertisingId();
        LogMessage(allowed
            ? "Requested advertising id, generating random in editor"
            : "Requested advertising id, not authorized, returning zeroes");
        // Each call while allowed makes a new id, so two calls give different ones. A withheld id
        // is still a successful answer, so Success alone does not tell the two apart.
        return Answer(allowed ? GenerateRandomId() : DefaultId);
    }

    public override Task<AsyncResult<AppTrackingStatus>> RequestAppTrackingAuthorizationAsync()
    {
        LogMessage("Requested authorization, allowing in editor");
        // Must be set before the return, which reads the field to answer.
        currentStatus = AppTrackingStatus.Authorized;
        return GetAppTrackingStatusAsync();
    }

    public override void RequestAppTrackingSystemSettings() => LogMessage("Open system settings");

    private static void LogMessage(string message) => Logger.Log(LogTag, message);
}
