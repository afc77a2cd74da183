/*
 * Turns the steps of a consent request into analytics events. The named methods each pick an event
 * key and go through ReportAppTrackingEvent, which adds the shared parameters and posts;
 * ReportHasAdvertisingId posts by itself because it carries one more value.
 * SetAppTrackingStatusAttribute differs in writing to the user's profile instead of sending an
 * event.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>The events of a request for tracking consent. Without an adapter they do nothing.</summary>
public static class AppTrackingAnalyticsExtensions
{
    private static readonly AdditionalProps SessionOnly = new(Day: false, CurrentSession: true, Country: false);

    /// <summary>
    /// The null-conditional call also skips its arguments, so without an adapter the chronometer is
    /// not looked up. The other methods can call this on a null adapter because it is an extension
    /// method.
    /// </summary>
    public static void ReportAppTrackingEvent(this IAnalyticsAdapter? adapter, string eventKey, int tryCount, string alertVersion) =>
        adapter?.PostEvent(eventKey, CreateAppTrackingBasicParameters(tryCount, alertVersion), SessionOnly);

    public static void ReportAppTrackingAlertView(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.AlertViewEvent, tryCount, alertVersion);

    public static void ReportAppTrackingDecisionDelayed(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.DecisionDelayedEvent, tryCount, alertVersion);

    public static void ReportAppTrackingApproved(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.ApprovedEvent, tryCount, alertVersion);

    /// <summary>
    /// Approval in the system's own request; ReportAppTrackingApproved stands for the earlier yes
    /// in the game's explanation, so one request can send both.
    /// </summary>
    public static void ReportAppTrackingApprovedInSystemAlert(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.ApprovedInSystemAlertEvent, tryCount, alertVersion);

    public static void ReportAppTrackingDeniedInSystemAlert(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.DeniedInSystemAlertEvent, tryCount, alertVersion);

    public static void ReportAppTrackingApprovedInSettings(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.ApprovedInSettingsEvent, tryCount, alertVersion);

    public static void ReportAppTrackingDeniedInSettings(this IAnalyticsAdapter? adapter, int tryCount, string alertVersion) =>
        adapter.ReportAppTrackingEvent(AnalyticsKeys.DeniedInSettingsEvent, tryCount, alertVersion);

    /// <summary>
    /// Copies the shared parameters into a new dictionary and adds the flag to it.
    /// </summary>
    public static void ReportHasAdvertisingId(this IAnalyticsAdapter? adapter, bool hasId, int tryCount, string alertVersion) =>
        adapter?.PostEvent(
            AnalyticsKeys.HasAdvertisingIdEvent,
            new(CreateAppTrackingBasicParameters(tryCount, alertVersion)) { [AnalyticsKeys.HasIdfa] = hasId },
            SessionOnly);

    /// <summary>
    /// The enum member's name is what gets sent, so renaming a member of AppTrackingStatus changes
    /// the reported value.
    /// </summary>
    public static void SetAppTrackingStatusAttribute(this IAnalyticsAdapter? adapter, AppTrackingStatus status) =>
        adapter?.AddStringToUserProfile(AnalyticsKeys.AttAttribute, status.ToString());

    /// <summary>
    /// Built anew for each event, so the times are those of the moment of reporting. Both are sent
    /// in full days: 200,000 seconds count as 2.
    /// </summary>
    private static Dictionary<string, object?> CreateAppTrackingBasicParameters(int tryCount, string alertVersion) => new()
    {
        [AnalyticsKeys.AlertVersion] = alertVersion,
        [AnalyticsKeys.TryCount] = tryCount,
        [AnalyticsKeys.OnlineTime] = DateUtils.SecondsToFullDays(VLGC.Features.Chronometer().OnlineTime),
        [AnalyticsKeys.OfflineTime] = DateUtils.SecondsToFullDays(VLGC.Features.Chronometer().TotalTime),
    };
}

/// <summary>
/// These strings are sent as they are. Changing one makes later events arrive under a different
/// name from those already collected.
/// </summary>
internal static class AnalyticsKeys
{
    public const string HasAdvertisingIdEvent = "has_advertising_id";
    public const string AlertViewEvent = "app_tracking_alert_view";
    public const string DecisionDelayedEvent = "app_tracking_alert_delayed";
    public const string ApprovedEvent = "app_tracking_alert_allowed";
    public const string ApprovedInSystemAlertEvent = "app_tracking_system_alert_allowed";
    public const string DeniedInSystemAlertEvent = "app_tracking_system_alert_denied";
    public const string ApprovedInSettingsEvent = "app_tracking_settings_allowed";
    public const string DeniedInSettingsEvent = "app_tracking_settings_denied";
    public const string AlertVersion = "alert_version";
    public const string OnlineTime = "online_time";

    /// <summary>Whole days since the first launch, time in the app included.</summary>
    public const string OfflineTime = "offline_time";

    public const string TryCount = "try_count";
    public const string HasIdfa = "has_idfa";
    public const string AttAttribute = "att_status";
}
