namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>The base for a platform that withholds the advertising id by answering zeroes.</summary>
public abstract class AppTrackingBaseIosProvider : AppTrackingProvider
{
    public override async Task<AsyncResult<bool>> GetAdvertisingIdAvailability()
    {
        var id = await GetAdvertisingIdAsync();
        return id.Success ? new(id.Result is not (null or "" or DefaultAdvertisingId)) : new(id.ErrorCodeOrDefault, id.ErrorMessage);
    }
}
