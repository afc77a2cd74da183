/*
 * Hands each link to ProfileAnalyticsSdk through one shared method, which logs it first and
 * silently drops a null or empty one.
 */
using Vorlane.GameCore.Features.Analytics;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Reports the links to the analytics SDK.</summary>
public sealed class AppMetricaTrackingService : IInstallTrackingService
{
    private const string LogTag = "AppMetricaTrackingService";

    public void SendAttributionUrl(string? url) => Send("referral", url, ProfileAnalyticsSdk.ReportReferralUrl);

    public void SendOpenUrl(string? url) => Send("app open", url, ProfileAnalyticsSdk.ReportAppOpen);

    private static void Send(string kind, string? url, Action<string> report)
    {
        // The interface admits null but the SDK's methods take a plain string, so this check must
        // stay first.
        if (string.IsNullOrEmpty(url))
            return;
        Logger.Log(LogTag, $"Reporting {kind} url {url} to AppMetrica");
        report(url);
    }
}
