/*
 * Runs rewarded and interstitial adverts through the ads feature against a scripted mediation SDK,
 * and checks the callbacks, the analytics events and the loading around them. Tests that call Open
 * start with a connected game and no events pending, then script the SDK, show an advert and
 * compare. The order of steps matters: a show clears and refills the one shared list of heard
 * callbacks, and TakeEvents moves past what it returned.
 */
using Vorlane.Ads;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.AppTracking;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class AdsTests : EngagementStage
{
    private const string Network = "platform='applovin_max'";

    private readonly List<string> heard = [];

    private static AdsFeature Adverts => Features.Ads()!;

    private static MediationSdk Sdk => MediationSdk.Instance;

    [Fact]
    public void A_watched_advert_rewards_once_reports_in_order_and_the_next_one_loads()
    {
        Open();
        var readiness = new List<bool>();
        // Subscribed after Open, so it hears the changes around the show: false as the loaded
        // advert is used, true once the next one has loaded.
        Adverts.OnRewardedAdIsReady += readiness.Add;
        Run(5);
        Assert.True(Adverts.TimeSinceLastRewardedAdsShow > 3);

        Assert.Equal(["chose applovin_max", "reward 0 s ago"], ShowRewarded("shop"));
        Assert.Equal(
            [
                "ads_rew_request source='shop'",
                $"ads_rew_start {Network} country='us'",
                $"ads_rew_view {Network} source='shop' country='us'",
                $"ads_view {Network} country='us'",
            ],
            TakeEvents());
        Assert.Equal([false, true], readiness);
    }

    [Fact]
    public void A_skipped_or_failed_advert_rewards_nothing_even_after_a_late_reward()
    {
        Open();
        Sdk.Rewarded.Viewing = AdViewing.IsRewardedLate;
        // The reward arrives after the close, so skip is heard first. The two shows that follow
        // must not inherit that reward.
        Assert.Equal(["chose applovin_max", "skip", "reward 0 s ago"], ShowRewarded());
        TakeEvents();

        Sdk.Rewarded.Viewing = AdViewing.ClosesEarly;
        Assert.Equal(["chose applovin_max", "skip"], ShowRewarded());
        Assert.Equal(["ads_rew_request", "ads_rew_start", "ads_rew_skip"], TakeEventNames());

        // The viewing is still ClosesEarly, yet the display error is all that ends the show, with
        // no skip beside it.
        Sdk.Rewarded.DisplayError = 5;
        Assert.Equal(["chose applovin_max", "fail 5: Fail display event rewarded"], ShowRewarded());
        var events = TakeEvents();
        Assert.Equal("ads_rew_request source='unknown'", events[0]);
        Assert.Equal($"ads_rew_error error='Code: 5; Message: Fail display event rewarded' {Network} country='us'", events[^1]);

        (Sdk.Rewarded.DisplayError, Sdk.Rewarded.Viewing) = (null, AdViewing.ClicksAndWatches);
        Assert.Equal(["chose applovin_max", "click", "reward 0 s ago"], ShowRewarded());
        Assert.Contains("ads_rew_click", TakeEventNames());
    }

    [Fact]
    public void An_interstitial_ends_in_success_or_failure_and_a_failed_load_reaches_no_caller()
    {
        Open();
        Sdk.Interstitial.DisplayError = 7;
        Assert.Equal(["fail 7: Error display interstitial"], ShowInterstitial());
        Assert.Equal(["ads_int_request", "ads_int_start", "ads_int_error"], TakeEventNames());

        (Sdk.Interstitial.DisplayError, Sdk.Interstitial.LoadError, Sdk.Rewarded.LoadError) = (null, 9, 9);
        // The load errors set above hit the reload, not the advert already held. So this show and
        // the rewarded one succeed, and the next interstitial finds nothing and fails with -2.
        Assert.Equal(["seen"], ShowInterstitial());
        Assert.Equal(["ads_int_request", "ads_int_start", "ads_int_view", "ads_view"], TakeEventNames());
        Assert.Equal(["chose applovin_max", "reward 0 s ago"], ShowRewarded());
        Assert.Equal(["fail -2: No ads for show"], ShowInterstitial());
        Assert.Equal("ads_int_no", TakeEventNames()[^1]);

        (Sdk.Interstitial.LoadError, Sdk.Rewarded.LoadError) = (null, null);
        Run(3);
        Assert.True(Adverts is { IsInterstitialAdsAvailable: true, IsRewardedAdsAvailable: true });
    }

    [Theory]
    [InlineData(204, 3)]
    [InlineData(-103, 0)]
    public void Failed_loads_are_repeated_every_three_seconds_and_reported_once_the_game_connects(int code, int reports)
    {
        LaunchWithAnalytics(events =>
        {
            // Set while the features are being built, so that it is in place for the first load.
            Sdk.Rewarded.LoadError = code;
            return [new AppTrackingFeature(new()), new AdsFeature(events, new())];
        });
        // Loads at 0, 3 and 6 seconds make three within these seven. Their reports wait for the
        // game to connect, so taking the events before that loses none of them.
        Run(7);
        TakeEvents();
        ConnectGame();

        Assert.Equal(3, Calls(MediationSdk.Service).Count(call => call.StartsWith("load {'kind':'rewarded'", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Repeat($"applovin_max_fail_load adUnitId='stories-rewarded' errorCode={code} country='us'", reports), TakeEvents());
        Assert.False(Finish(Adverts.TryToLoadRewardedAdsAsync()));
    }

    /// <summary>
    /// The count spans both kinds and survives Close: nine interstitials and one rewarded view in
    /// the next game make ten. The eleventh, after another restart, raises no milestone.
    /// </summary>
    [Fact]
    public void The_tenth_view_is_a_milestone_across_kinds_and_restarts()
    {
        Open();
        for (var view = 0; view < 9; view++)
            ShowInterstitial();
        Close();
        Open();
        ShowRewarded();
        Assert.Equal(["ads_rew_request", "ads_rew_start", "ads_10_watched", "ads_rew_view", "ads_view"], TakeEventNames());

        Close();
        Open();
        ShowRewarded();
        Assert.DoesNotContain(Calls("analytics").TakeLast(5), call => call.Contains("_watched"));
    }

    /// <summary>
    /// A country's own entry, matched with its case, wins over the default, which serves countries
    /// without one. Google has no placement here, so DE with Google alone ends in -2, while US with
    /// Google forced to the front moves on to applovin_max. No default, or broken text, means no
    /// distribution and -1.
    /// </summary>
    [Theory]
    [InlineData("FR", """{ "fr": { "google": 1 }, "FR": { "applovin_max": 1 } }""", "reward 0 s ago")]
    [InlineData("DE", """{ "default": { "applovin_max": 1 }, "DE": { "google": 1 } }""", "fail -2: No ads for show")]
    [InlineData("US", """{ "default": { "applovin_max": 1, "google": 10000 }, "DE": {} }""", "reward 0 s ago")]
    [InlineData("US", """{ "DE": { "applovin_max": 1 } }""", "fail -1: No distribution for show")]
    [InlineData("US", "cut short", "fail -1: No distribution for show")]
    public void The_country_picks_the_distribution(string country, string distributions, string outcome)
    {
        Device.Country = country;
        Publish("ads_defaults.json", $$"""
            { "rewarded_distribution": {{distributions}}, "google": {}, "applovin_max": { "rewarded_placement_id_android": "unit" } }
            """);
        Open();
        Assert.Equal(outcome, ShowRewarded()[^1]);
    }

    [Fact]
    public void Nothing_loads_before_the_tracking_status_nor_by_itself_while_the_player_is_undecided()
    {
        var tracking = new UndecidedLater();
        var manager = new AdsManager(new(), """
            {
              "rewarded_distribution": { "default": { "applovin_max": 1 } },
              "interstitial_distribution": { "default": { "applovin_max": 1 } },
              "applovin_max": { "rewarded_placement_id_android": "unit", "manual_first_loading": true }
            }
            """, "us", tracking);
        Assert.False(Finish(manager.TryToLoadRewardedAdsAsync()));
        Assert.Empty(Calls(MediationSdk.Service));

        tracking.Status.SetResult(AppTrackingStatus.Undefined);
        Settle();
        Assert.False(manager.IsRewardedAdsAvailable);
        // No interstitial placement is configured, so this load fails. The rewarded one works when
        // asked for, as manual_first_loading holds back the automatic load.
        Assert.False(Finish(manager.TryToLoadInterstitialAdsAsync()));
        Assert.True(Finish(manager.TryToLoadRewardedAdsAsync()));

        // The getter has already run above, so one-time costs of a first call stay out of the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var available = manager.IsRewardedAdsAvailable;
        Assert.Equal((0, true), (GC.GetAllocatedBytesForCurrentThread() - before, available));
    }

    /// <summary>
    /// Settle lets the first adverts load, and TakeEvents then drops the start-up events so that a
    /// test sees its own.
    /// </summary>
    private void Open()
    {
        LaunchWithAnalytics(events => [new AppTrackingFeature(new()), new AdsFeature(events, new())]);
        ConnectGame();
        Settle();
        TakeEvents();
    }

    /// <summary>
    /// The reward line prints the time since the last show to prove that it is reset before the
    /// callback runs.
    /// </summary>
    private List<string> ShowRewarded(string? source = null) => Hear(() => Adverts.ShowRewarded(
        network => heard.Add($"chose {network}"),
        _ => heard.Add($"reward {Adverts.TimeSinceLastRewardedAdsShow} s ago"),
        () => heard.Add("skip"),
        () => heard.Add("click"),
        OnFail,
        source));

    private List<string> ShowInterstitial() => Hear(() => Adverts.ShowInterstitial(null, _ => heard.Add("seen"), null, OnFail, "test"));

    private void OnFail(long code, string? message) => heard.Add($"fail {code}: {message}");

    private List<string> Hear(Action show)
    {
        heard.Clear();
        show();
        Settle();
        return heard;
    }

    private sealed class UndecidedLater : IAppTrackingStatusProvider
    {
        public TaskCompletionSource<AppTrackingStatus> Status { get; } = new();

        public bool AuthorizationRequestedEarlier => false;

        /// <summary>
        /// Stays pending until the test completes Status, which makes the time before the player's
        /// answer testable.
        /// </summary>
        public Task<AppTrackingStatus> GetStatusAsync() => Status.Task;
    }
}
