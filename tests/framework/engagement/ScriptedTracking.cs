using Vorlane.GameCore;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Features.AppTracking;

namespace Vorlane.Testing;

/// <summary>A platform whose answers the test sets. A null status is a query that fails.</summary>
internal class ScriptedTracking : AppTrackingBaseIosProvider
{
    public AppTrackingStatus? Status { get; set; } = AppTrackingStatus.Undefined;

    /// <summary>The status once the player has seen the system's request or its settings.</summary>
    public AppTrackingStatus? Choice { get; init; } = AppTrackingStatus.Authorized;

    public override Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync() =>
        Task.FromResult<AsyncResult<AppTrackingStatus>>(Status is { } status ? new(status) : new(-1, "no status"));

    public override Task<AsyncResult<string>> GetAdvertisingIdAsync() =>
        Answer(Status == AppTrackingStatus.Authorized ? "an id" : DefaultAdvertisingId);

    public override Task<AsyncResult<AppTrackingStatus>> RequestAppTrackingAuthorizationAsync()
    {
        Status = Choice;
        return GetAppTrackingStatusAsync();
    }

    public override void RequestAppTrackingSystemSettings() => Status = Choice;
}
