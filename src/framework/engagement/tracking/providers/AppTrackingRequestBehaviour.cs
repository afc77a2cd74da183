using Vorlane.GameCore.Adapters.AppTracking;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>For native code that answers by sending a text to a scene object. The first answer destroys the object.</summary>
public sealed class AppTrackingRequestBehaviour : Component
{
    private Block<AppTrackingStatus>? onSuccess;
    private FailBlock? onFail;

    public void SetSuccessHandler(Block<AppTrackingStatus>? handler) => onSuccess = handler;

    public void SetFailHandler(FailBlock? handler) => onFail = handler;

    /// <exception cref="ArgumentException">The text names no status.</exception>
    public void HandleSuccess(string statusString)
    {
        onSuccess.SafeInvoke(AppTrackingStatusUtils.FromString(statusString));
        Object.Destroy();
    }

    public void HandleFail()
    {
        onFail.SafeInvoke();
        Object.Destroy();
    }
}
