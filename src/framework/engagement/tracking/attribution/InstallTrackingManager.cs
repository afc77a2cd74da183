/*
 * Registers the app with the attribution networks, then asks each source for its two links and
 * hands every link that arrives to all services. Sources answer through callbacks, so links may be
 * forwarded after the call has returned. The default list of sources is empty, and then only the
 * registration has an effect.
 */
namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Passes the links through which the app was installed and opened from their sources to the services that credit installs.</summary>
public sealed class InstallTrackingManager
{
    private const string LogTag = "InstallTrackingManager";

    public IReadOnlyList<IAttributionRegistrar> AttributionRegistrars { get; init; } = AttributionRegistrarsFactory.CreateRegistrars();

    public IReadOnlyList<IAttributionProvider> AttributionProviders { get; init; } = AttributionProviderFactory.CreateProviders();

    public IReadOnlyList<IInstallTrackingService> TrackingServices { get; init; } = InstallTrackingServiceFactory.CreateServices();

    public void ProcessAttribution()
    {
        RegisterForAttribution();
        SendAttributionToTrackingServices();
    }

    /// <summary>A source may hold its links back until tracking is allowed.</summary>
    public void ProcessAttributionOnApprovedTracking() => SendAttributionToTrackingServices();

    public void RegisterForAttribution()
    {
        foreach (var registrar in AttributionRegistrars)
            registrar.Register();
    }

    public void SendAttributionToTrackingServices()
    {
        // Without a service the links would have nowhere to go, so the sources are not asked.
        if (TrackingServices.Count == 0)
            return;
        // Skipping sources that have delivered lets this run again after consent without sending
        // their links twice.
        foreach (var provider in AttributionProviders.Where(provider => !provider.UrlReceived))
        {
            // The two links are asked for separately, so a reported failure of one is logged and
            // does not stop the other.
            provider.GetAttributionUrl(url => Forward(url, service => service.SendAttributionUrl(url)), LogFailure);
            provider.GetOpenUrl(url => Forward(url, service => service.SendOpenUrl(url)), LogFailure);
        }
    }

    private static void LogFailure(long code, string? message) => Logger.Log(LogTag, message);

    private void Forward(string? url, Action<IInstallTrackingService> send)
    {
        if (string.IsNullOrEmpty(url))
            return;
        foreach (var service in TrackingServices)
            send(service);
    }
}
