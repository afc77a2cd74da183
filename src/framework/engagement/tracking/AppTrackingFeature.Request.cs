/*
 * Carries a consent request from the gates to an outcome. An undecided player sees the game's
 * alert and then the system's request, or only the latter if the alert is skipped; one who has
 * denied is led to the settings instead. The alert's callbacks complete the query's completion
 * source, which is what the caller awaits. Approval and denial, by either way, are passed on to
 * the trackers.
 */
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Features.Alerts;
using Outcome = Vorlane.GameCore.Features.AppTracking.AppTrackingAlertRequestStatus;

namespace Vorlane.GameCore.Features.AppTracking;

// One request, from top to bottom: the gates, the status, our explanation, then the system's request or its settings.
public sealed partial class AppTrackingFeature
{
    // Game time stands still while the settings are in front, so this runs out just after the player is back.
    private const double SettingsReturnSeconds = 0.4;

    /// <summary>The start-up's request. It completes when the player has answered, or need not be asked.</summary>
    public async Task TryToStartInitRequest()
    {
        // When the status cannot be read, the start-up goes on without a request and the trackers
        // are left as they are.
        if (await GetAppTrackingStatus() is not { Success: true, Result: var status })
            return;

        var authorized = status == AppTrackingStatus.Authorized;
        // Disabled counts as authorised, so a switched-off request still ends with the trackers
        // turned on below. A refusal needs no handling here, because the request itself has told
        // the trackers.
        if (parameters.RequestAuthorizationOnInit && status.ShouldRequestAuthorization())
            authorized = (await TryToRequestAppTrackingAuthorization(onInit: true)).IsTrackingAuthorized();
        if (authorized)
            UpdateTrackersStatus(true);
    }

    /// <summary>Asks the player if the gates allow it, and waits for the answer however long that takes. Requests may overlap.</summary>
    /// <param name="onInit">Skips the three gates on time played.</param>
    public async Task<Outcome> TryToRequestAppTrackingAuthorization(bool onInit = false)
    {
        if (ClosedGate(onInit) is { } refusal)
            return refusal;
        if (await GetAppTrackingStatus() is not { Success: true, Result: var status })
            return Outcome.StatusRequestFailed;

        // Skipping the alert also skips its view count and view event, but the timer is reset all
        // the same, as ShowAlert does.
        if (status == AppTrackingStatus.Undefined && parameters.SkipGameAlert)
        {
            ResetRequestTimer();
            return await RequestAppTrackingAuthorization();
        }

        return status switch
        {
            AppTrackingStatus.Undefined => await ShowAlert(shouldOpenSystemSettings: false),
            AppTrackingStatus.Denied => await ShowAlert(shouldOpenSystemSettings: true),
            AppTrackingStatus.Restricted => Outcome.AppTrackingRestricted,
            AppTrackingStatus.Authorized => Outcome.AppTrackingAuthorized,
            _ => Outcome.Undefined,
        };
    }

    /// <summary>
    /// The first match wins. With onInit, the enabled switch and the time since the previous view
    /// still apply: a new player with too little online time passes, but one who was asked a moment
    /// ago does not.
    /// </summary>
    private Outcome? ClosedGate(bool onInit) => this switch
    {
        { Enabled: false } => Outcome.Disabled,
        { OnlineLongEnough: false } when !onInit => Outcome.NotEnoughOnlineTime,
        { OfflineLongEnough: false } when !onInit => Outcome.NotEnoughOfflineTime,
        { InSessionLongEnough: false } when !onInit => Outcome.NotEnoughSessionTime,
        { LongEnoughFromPreviousView: false } => Outcome.NotEnoughTimePassedFromPreviousAttempt,
        _ => null,
    };

    private Task<Outcome> ShowAlert(bool shouldOpenSystemSettings)
    {
        ResetRequestTimer();
        // Raised before the report, so the first view is sent as 1 when the count starts at 0.
        // Later reports read the same count.
        state.AlertViewCount++;
        analytics.ReportAppTrackingAlertView(state.AlertViewCount, parameters.Version);

        var query = new AppTrackingAlertQuery(new(), shouldOpenSystemSettings);
        // The alert does not wait for its callback, so the allowed branch runs on by itself and
        // delivers its outcome through the query.
        alerts.AddAlert(new AppTrackingAlert(query, allowed => OnAppTrackingAllowed(allowed).Forget(), OnAppTrackingDecisionDelayed));
        return query.CompletionSource.Task;
    }

    private async Task OnAppTrackingAllowed(AppTrackingAlertQuery query)
    {
        state.AllowedEarlierInAlert = true;
        analytics.ReportAppTrackingApproved(state.AlertViewCount, parameters.Version);

        // A provider's exception goes to the caller too, who would otherwise wait for ever.
        var answer = query.ShouldOpenSystemSettings ? ShowSystemSettings() : RequestAppTrackingAuthorization();
        // WhenAny hands back the finished task without throwing, even if it failed. Awaiting the
        // answer directly would throw here, before the source is completed.
        query.CompletionSource.SetFromTask(await Task.WhenAny(answer));
    }

    /// <summary>
    /// Putting the decision off leaves the trackers untouched and completes the caller's wait at
    /// once.
    /// </summary>
    private void OnAppTrackingDecisionDelayed(AppTrackingAlertQuery query)
    {
        analytics.ReportAppTrackingDecisionDelayed(state.AlertViewCount, parameters.Version);
        query.CompletionSource.SetResult(Outcome.AppTrackingDecisionDelayed);
    }

    private async Task<Outcome> RequestAppTrackingAuthorization()
    {
        var answer = await service.RequestAppTrackingAuthorizationAsync();
        // Once set, the flag stays set; a failed request does not count as shown.
        state.SystemAlertShown |= answer.Success;
        // Not awaited, so the outcome is returned without waiting for this refresh.
        UpdateAppTrackingStatus().Forget();
        switch (answer)
        {
            case { Success: false }:
                return Outcome.AuthorizationRequestFailed;
            case { Result: AppTrackingStatus.Authorized }:
                analytics.ReportAppTrackingApprovedInSystemAlert(state.AlertViewCount, parameters.Version);
                OnAppTrackingApproved();
                return Outcome.AppTrackingAuthorized;
            case { Result: AppTrackingStatus.Denied }:
                analytics.ReportAppTrackingDeniedInSystemAlert(state.AlertViewCount, parameters.Version);
                UpdateTrackersStatus(false);
                return Outcome.AppTrackingDenied;
            default:
                // A restricted or unknown result leaves the trackers as they are and sends no
                // event.
                return answer.Result == AppTrackingStatus.Restricted ? Outcome.AppTrackingRestricted : Outcome.Undefined;
        }
    }

    private async Task<Outcome> ShowSystemSettings()
    {
        OpenSystemSettings();
        // Opening the settings returns no answer, so the code waits for the player to come back
        // and then reads the status afresh.
        await Wait.Seconds(SettingsReturnSeconds);
        var query = await GetAppTrackingStatus();
        switch (query)
        {
            case { Success: false }:
                return Outcome.StatusRequestFailedAfterSettings;
            case { Result: AppTrackingStatus.Authorized }:
                analytics.ReportAppTrackingApprovedInSettings(state.AlertViewCount, parameters.Version);
                OnAppTrackingApproved();
                return Outcome.AppTrackingAuthorizedAfterSettings;
            case { Result: AppTrackingStatus.Denied }:
                analytics.ReportAppTrackingDeniedInSettings(state.AlertViewCount, parameters.Version);
                UpdateTrackersStatus(false);
                return Outcome.AppTrackingDeniedAfterSettings;
            default:
                return query.Result == AppTrackingStatus.Restricted ? Outcome.AppTrackingRestrictedAfterSettings : Outcome.Undefined;
        }
    }

    /// <summary>
    /// Shared by the system's request and the settings. The trackers are switched on before the
    /// attribution check is repeated.
    /// </summary>
    private void OnAppTrackingApproved()
    {
        UpdateTrackersStatus(true);
        if (parameters.RepeatAttributionCheckOnApprovedTracking)
            installTrackingManager.ProcessAttributionOnApprovedTracking();
    }

    private void UpdateTrackersStatus(bool status)
    {
        foreach (var tracker in trackers)
            tracker.SetTrackingStatus(status);
    }
}
