/*
 * Turns the native plug-in's callbacks into the delegates of one request, with a subclass for each
 * kind of answer. A callback of the wrong kind throws, while an error goes to the shared failure
 * delegate in both.
 */
using Vorlane.GameCore.Adapters.AppTracking;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Receives the native plug-in's answer to one request, possibly on another thread.</summary>
public abstract class AppTrackingAndroidHandler(FailBlock? onFail)
{
    public abstract void ProcessStatus(bool status);

    public abstract void ProcessId(string id);

    /// <summary>
    /// The plug-in gives only a text, so the code is a fixed -1.
    /// </summary>
    public void ProcessError(string error) => onFail.SafeInvoke(-1, error);
}

public sealed class AppTrackingRequestIdHandler(Block<string>? onIdReceived, FailBlock? onFail) : AppTrackingAndroidHandler(onFail)
{
    public override void ProcessStatus(bool status) =>
        throw new NotSupportedException("A status is not implemented as the answer to an id request.");

    public override void ProcessId(string id) => onIdReceived.SafeInvoke(id);
}

public sealed class AppTrackingRequestStatusHandler(Block<AppTrackingStatus>? onStatusReceived, FailBlock? onFail)
    : AppTrackingAndroidHandler(onFail)
{
    /// <summary>
    /// A bool carries two outcomes, so false becomes Restricted and cannot be told apart as Denied
    /// or Undefined.
    /// </summary>
    public override void ProcessStatus(bool status) =>
        onStatusReceived.SafeInvoke(status ? AppTrackingStatus.Authorized : AppTrackingStatus.Restricted);

    public override void ProcessId(string id) =>
        throw new NotSupportedException("An id is not implemented as the answer to a status request.");
}
