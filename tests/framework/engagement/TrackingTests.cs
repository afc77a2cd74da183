/*
 * Checks the app tracking feature: its own alert, the system request or settings behind it, the
 * request at start-up and the fetching of the Android advertising id. Open launches the game,
 * usually with a ScriptedTracking whose Status and Choice play the system and the player. A
 * request stays pending while its alert is unanswered, so tests start it, answer the alert and
 * only then call Finish. Results are read from the returned status, the analytics events and the
 * advertiser-tracking switches in the journal.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Json;
using static Vorlane.GameCore.Adapters.AppTracking.AppTrackingStatus;
using Result = Vorlane.GameCore.Features.AppTracking.AppTrackingAlertRequestStatus;
using Status = Vorlane.GameCore.Adapters.AppTracking.AppTrackingStatus;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class TrackingTests : EngagementStage
{
    private const string ParametersFile = "app_tracking_defaults.json";

    /// <summary>
    /// Looked up at each use, so it follows a relaunch.
    /// </summary>
    private static AppTrackingFeature Tracking => Features.AppTracking();

    /// <summary>How the social SDK's advertiser tracking has been switched, in order.</summary>
    private static string Switches => string.Join(' ', Journal.Read().Where(entry => entry.Action == "advertiser-tracking")
        .Select(entry => (bool)entry.Details!["enabled"]! ? "on" : "off"));

    [Fact]
    public void Where_no_consent_is_needed_nothing_is_shown_and_the_id_is_reported_at_the_first_start_only()
    {
        Open();
        Finish(Tracking.TryToStartInitRequest());
        Assert.Equal(Result.AppTrackingAuthorized, Request());
        Assert.Equal(["has_advertising_id alert_version='1' try_count=0 online_time=0 offline_time=0 has_idfa=true session=1"], TakeEvents());
        Assert.False(Tracking.AuthorizationRequestedEarlier);
        Assert.Empty(Raised);

        Close();
        Assert.Contains("'key':'att_status','value':'Authorized'", Calls("analytics")[^1]);
        Open();
        Finish(Tracking.TryToStartInitRequest());
        Assert.Empty(TakeEvents());
        // The journal spans both starts, so this is the sum of their switches.
        Assert.Equal("on on", Switches);
    }

    /// <summary>
    /// An Undefined status leads to the system's request, a Denied one to the settings. A null
    /// choice makes the status query fail afterwards, and neither that nor Restricted reports an
    /// event or touches the switch.
    /// </summary>
    [Theory]
    [InlineData(Undefined, Authorized, Result.AppTrackingAuthorized, "has_advertising_id app_tracking_system_alert_allowed", "on")]
    [InlineData(Undefined, Denied, Result.AppTrackingDenied, "app_tracking_system_alert_denied", "off")]
    [InlineData(Undefined, Restricted, Result.AppTrackingRestricted, "", "")]
    [InlineData(Undefined, null, Result.AuthorizationRequestFailed, "", "")]
    [InlineData(Denied, Authorized, Result.AppTrackingAuthorizedAfterSettings, "app_tracking_settings_allowed", "on")]
    [InlineData(Denied, Denied, Result.AppTrackingDeniedAfterSettings, "app_tracking_settings_denied", "off")]
    [InlineData(Denied, Restricted, Result.AppTrackingRestrictedAfterSettings, "", "")]
    [InlineData(Denied, null, Result.StatusRequestFailedAfterSettings, "", "")]
    public void Allowing_leads_to_the_systems_request_or_to_its_settings(
        Status status, Status? choice, Result outcome, string events, string switches)
    {
        Open(new ScriptedTracking { Status = status, Choice = choice });
        // A start with Denied already reports has_advertising_id, one with Undefined does not.
        // Taking the names here also keeps them out of the comparison below.
        Assert.Equal(status == Denied ? ["has_advertising_id"] : [], TakeEventNames());

        var request = Tracking.TryToRequestAppTrackingAuthorization();
        // Lets time pass to show that the request waits for the player and does not end by itself.
        Run(1);
        Assert.False(request.IsCompleted);
        Assert.IsType<AppTrackingAlert>(Assert.Single(Raised)).ApproveAuthorizationRequest();

        Assert.Equal(outcome, Finish(request));
        // Trim removes the space left over when a row expects no further events.
        Assert.Equal($"app_tracking_alert_view app_tracking_alert_allowed {events}".Trim(), string.Join(' ', TakeEventNames()));
        Assert.Equal(switches, Switches);
    }

    /// <summary>
    /// Rows that also miss a later limit pin the order: enabled, online time, offline time, session
    /// time. While the feature is disabled, the start-up request still switches tracking on. In the
    /// last row it skips the game's alert and asks the system at once, although the session is too
    /// short.
    /// </summary>
    [Theory]
    [InlineData("not JSON", Result.Disabled, "on")]
    [InlineData("""{ "request_on_init": true }""", Result.Disabled, "on")]
    [InlineData("""{ "enabled": true, "min_online_time": 99, "min_offline_time": 99 }""", Result.NotEnoughOnlineTime, "")]
    [InlineData("""{ "enabled": true, "min_offline_time": 99, "min_session_time": 99 }""", Result.NotEnoughOfflineTime, "")]
    [InlineData("""{ "enabled": true, "min_session_time": 99, "request_on_init": true, "skip_game_alert": true }""", Result.NotEnoughSessionTime, "on on")]
    public void Gates_hold_the_games_request_back_but_time_played_does_not_hold_the_start_up(string parameters, Result outcome, string switches)
    {
        Publish(ParametersFile, parameters);
        Open(new ScriptedTracking { Status = parameters.StartsWith('{') ? Undefined : Authorized });
        // Asked before the start-up request, because that one changes the status to Authorized in
        // the last row and the gate would no longer be what is seen.
        Assert.Equal(outcome, Request());
        Finish(Tracking.TryToStartInitRequest());
        Assert.Equal(switches, Switches);
        Assert.Empty(Raised);
    }

    [Fact]
    public void Not_now_keeps_the_question_away_for_the_set_time_even_if_one_copy_of_that_time_is_lost()
    {
        Publish(ParametersFile, """{ "enabled": true, "time_between_alerts": 1000 }""");
        Open(new ScriptedTracking());
        // The question comes at total time 0, a value that could pass for "never asked", yet the
        // stored alert time must be above 0.
        Assert.Equal(0, Features.Chronometer().TotalTime);
        var request = Tracking.TryToRequestAppTrackingAuthorization();
        ((AppTrackingAlert)Raised[0]).DelayDecision();
        Assert.Equal(Result.AppTrackingDecisionDelayed, Finish(request));
        Assert.Equal(["app_tracking_alert_view", "app_tracking_alert_delayed"], TakeEventNames());

        Close();
        // Loads the state from an empty save, so the time can only come from the copy in the
        // settings.
        var withoutSave = new AppTrackingState();
        withoutSave.FromJson(new JsonData());
        Assert.True(withoutSave.PreviousAlertTime > 0);

        // Now the settings copy is removed, and the next launch has to find the time in the save.
        StoredSettings.Clear();
        Pass(900);
        Open(new ScriptedTracking());
        Assert.Equal(Result.NotEnoughTimePassedFromPreviousAttempt, Request());

        // 900 + 101 seconds exceeds the 1000 between alerts.
        Minimise(101);
        // The task is left unfinished, since nobody answers this alert; only the event with its
        // count, kept across the restart, matters.
        _ = Tracking.TryToRequestAppTrackingAuthorization();
        Assert.Contains("try_count=2", Assert.Single(TakeEvents()));
    }

    [Fact]
    public void A_provider_that_throws_after_the_player_allowed_does_not_leave_the_caller_waiting()
    {
        Open(new BrokenSystemRequest());
        var request = Tracking.TryToRequestAppTrackingAuthorization();
        ((AppTrackingAlert)Raised[0]).ApproveAuthorizationRequest();
        // The exception has to travel through the pending task; if it were lost, Finish would wait
        // for a result that never comes.
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => Finish(request)).Message);
    }

    [Fact]
    public void A_patch_replaces_the_parameters_only_when_it_applies()
    {
        // With a failing status query, an enabled feature answers StatusRequestFailed, which tells
        // it apart from Disabled.
        Open(new ScriptedTracking { Status = null });
        // The first operation is valid and the second names a missing path, so a patch applied
        // halfway would show as Disabled.
        var halfGood = JsonData.Parse("""[{ "op": "remove", "path": "/enabled" }, { "op": "remove", "path": "/no" }]""");
        Assert.False(Tracking.ApplyConfigurationPatch(halfGood));
        Assert.Equal(Result.StatusRequestFailed, Request());
        Assert.True(Tracking.ApplyConfigurationPatch(JsonData.Parse("""[{ "op": "remove", "path": "/enabled" }]""")));
        Assert.Equal(Result.Disabled, Request());
    }

    [Fact]
    public void The_advertising_id_is_asked_for_one_request_at_a_time_and_again_after_any_failure()
    {
        var plugin = new TrackingPlugin { IsReachable = false };
        var provider = new AppTrackingAndroidProvider(plugin);
        Assert.False(Finish(provider.GetAdvertisingIdAsync()).Success);

        (plugin.IsReachable, plugin.Error) = (true, "no services");
        // Left pending on purpose: the second call must be refused without disturbing the first,
        // which still receives its own error.
        var first = provider.GetAdvertisingIdAsync();
        Assert.Equal("There is active request", Finish(provider.GetAdvertisingIdAsync()).ErrorMessage);
        Assert.Equal("no services", Finish(first).ErrorMessage);

        // The failure must have released the active request, or this call would be refused as
        // well.
        plugin.Error = null;
        Assert.True(Guid.TryParseExact(Finish(provider.GetAdvertisingIdAsync()).Result, "D", out _));
    }

    [Fact]
    public void Attribution_links_are_passed_on_once_and_empty_ones_never()
    {
        // Each provider has one usable link: the first gives an empty open link, the second fails
        // on the install link.
        var manager = new InstallTrackingManager { AttributionProviders = [new Links("shop://poster", ""), new Links(null, "vorlane://story")] };
        manager.ProcessAttribution();
        // The second pass must add nothing, so links and log lines are expected once each.
        manager.ProcessAttributionOnApprovedTracking();

        Assert.Equal(["referral {'url':'shop://poster'}", "app-open {'url':'vorlane://story'}"], Calls("analytics"));
        Assert.Single(Lines, "InstallTrackingManager: no referrer");
        Assert.Single(Lines, "AttributionRegistrarMock: Registered for attribution.");
    }

    /// <summary>
    /// Only for requests that end without an alert, since nothing here would answer one.
    /// </summary>
    private static Result Request() => Finish(Tracking.TryToRequestAppTrackingAuthorization());

    private void Open(AppTrackingProvider? provider = null) => LaunchWithAnalytics(_ => [new AppTrackingFeature(new(), provider)]);

    private sealed class BrokenSystemRequest : ScriptedTracking
    {
        /// <summary>
        /// Throws straight from the call and does not return a failed task, so the feature has to
        /// catch it before there is anything to await.
        /// </summary>
        public override Task<AsyncResult<Status>> RequestAppTrackingAuthorizationAsync() => throw new InvalidOperationException("broken");
    }

    private sealed class Links(string? install, string open) : IAttributionProvider
    {
        public bool UrlReceived { get; private set; }

        public void GetAttributionUrl(Block<string> onSuccess, FailBlock onFail)
        {
            if (install is null)
                onFail(-1, "no referrer");
            else
                onSuccess(install);
        }

        public void GetOpenUrl(Block<string> onSuccess, FailBlock onFail)
        {
            // Set before the callback, so code that runs inside it already sees the link as
            // received.
            UrlReceived = true;
            onSuccess(open);
        }
    }
}
