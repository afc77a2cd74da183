namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>A destination of the links through which the app was installed and opened.</summary>
public interface IInstallTrackingService
{
    void SendAttributionUrl(string? url);

    void SendOpenUrl(string? url);
}

public static class InstallTrackingServiceFactory
{
    public static IReadOnlyList<IInstallTrackingService> CreateServices() => [new AppMetricaTrackingService()];
}
