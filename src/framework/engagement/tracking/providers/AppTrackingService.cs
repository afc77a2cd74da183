/*
 * Forwards each call unchanged to the provider given at construction. It adds no caching, retry or
 * error handling, so failed results and the thread on which a task completes reach the caller just
 * as the provider produced them.
 */
using Vorlane.GameCore.Adapters.AppTracking;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>The tracking feature's one way to the platform.</summary>
public sealed class AppTrackingService(AppTrackingProvider provider)
{
    public Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync() => provider.GetAppTrackingStatusAsync();

    public Task<AsyncResult<bool>> GetAdvertisingIdAvailability() => provider.GetAdvertisingIdAvailability();

    public Task<AsyncResult<string>> GetAdvertisingIdAsync() => provider.GetAdvertisingIdAsync();

    public Task<AsyncResult<AppTrackingStatus>> RequestAppTrackingAuthorizationAsync() => provider.RequestAppTrackingAuthorizationAsync();

    public void RequestAppTrackingSystemSettings() => provider.RequestAppTrackingSystemSettings();
}
