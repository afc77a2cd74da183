/*
 * Answers status and availability at once with constants, and goes to the plug-in for the id. A
 * non-null currentHandler marks a request in progress, and a second call in that time fails with
 * -1 instead of waiting.
 */
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Here tracking is always authorised. Only the advertising id has to be asked for, one request at a time.</summary>
public sealed class AppTrackingAndroidProvider(TrackingPlugin plugin) : AppTrackingProvider
{
    private AppTrackingAndroidHandler? currentHandler;

    public override Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync() => Answer(AppTrackingStatus.Authorized);

    public override Task<AsyncResult<bool>> GetAdvertisingIdAvailability() => Answer(true);

    public override Task<AsyncResult<AppTrackingStatus>> RequestAppTrackingAuthorizationAsync() => GetAppTrackingStatusAsync();

    public override void RequestAppTrackingSystemSettings() => Logger.Log(nameof(AppTrackingAndroidProvider), "System settings requested");

    public override Task<AsyncResult<string>> GetAdvertisingIdAsync()
    {
        if (currentHandler is not null)
            return Task.FromResult(new AsyncResult<string>(-1, "There is active request"));

        var completion = new TaskCompletionSource<AsyncResult<string>>();
        currentHandler = new AppTrackingRequestIdHandler(id => Finish(new(id)), (code, message) => Finish(new(code, message)));
        try
        {
            // An unreachable plug-in throws here. Without the catch the handler would stay set,
            // and every later request would be refused.
            plugin.GetAdvertisingId(currentHandler);
        }
        catch (AndroidException refusal)
        {
            Finish(new(-1, refusal.Message));
        }

        return completion.Task;

        void Finish(AsyncResult<string> result)
        {
            // Cleared before the result is set, since SetResult may run the waiting code at once,
            // and that code may ask again.
            currentHandler = null;
            // Throws if the result is already set, so a request must be answered just once.
            completion.SetResult(result);
        }
    }
}
