using Vorlane.GameCore.Features.AppTracking;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A request for tracking consent that is waiting for the player's answer.</summary>
public sealed record AppTrackingAlertQuery(TaskCompletionSource<AppTrackingAlertRequestStatus> CompletionSource, bool ShouldOpenSystemSettings);

/// <summary>Explains tracking before the system asks about it.</summary>
public class AppTrackingAlert(
    AppTrackingAlertQuery handlerSubject, Block<AppTrackingAlertQuery>? approveHandler, Block<AppTrackingAlertQuery>? decisionDelayHandler)
    : Alert
{
    internal void ApproveAuthorizationRequest() => approveHandler.SafeInvoke(handlerSubject);

    internal void DelayDecision() => decisionDelayHandler.SafeInvoke(handlerSubject);
}
