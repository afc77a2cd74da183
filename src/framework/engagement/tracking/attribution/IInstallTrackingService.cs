using Vorlane.GameCore.Features.Analytics;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>A destination of the links through which the app was installed and opened.</summary>
public interface IInstallTrackingService
{
    void SendAttributionUrl(string? url);

    void SendOpenUrl(string? url);
}

/// <summary>Reports the links to the analytics SDK.</summary>
public sealed class AppMetricaTrackingService : IInstallTrackingService
{
    private const string LogTag = "AppMetricaTrackingService";

    public void SendAttributionUrl(string? url) => Send("referral", url, ProfileAnalyticsSdk.ReportReferralUrl);

    public void SendOpenUrl(string? url) => Send("app open", url, ProfileAnalyticsSdk.ReportAppOpen);

    private static void Send(string kind, string? url, Action<string> report)
    {
        if (string.IsNullOrEmpty(url))
            return;
        Logger.Log(LogTag, $"Reporting {kind} url {url} to AppMetrica");
        report(url);
    }
}

public static class InstallTrackingServiceFactory
{
    public static IReadOnlyList<IInstallTrackingService> CreateServices() => [new AppMetricaTrackingService()];
}
