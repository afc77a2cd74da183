/*
 * Checks when the rate feature agrees to ask for a rating and what follows from the player's
 * answer. Ask returns a status that either names the check that held the question back or says
 * that the alert is showing. Tests publish parameters before the launch and move the clock with
 * Run, Minimise and Pass. Later launches within a test work from what earlier ones saved.
 */
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Rate;
using Vorlane.Utils;
using static Vorlane.GameCore.Features.Rate.RateRequestStatus;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class RateTests : EngagementStage
{
    private const string ParametersFile = "rt_defaults.json";

    private readonly Phone phone = new();

    /// <summary>
    /// Several rows would also fail a later check, so the status shows which check comes first.
    /// </summary>
    [Theory]
    [InlineData("{}", false, DisabledInKuvo)]
    [InlineData("not JSON", true, DisabledInKuvo)]
    [InlineData("""{ "min_session_time": 99, "min_online_time": 99 }""", true, NotEnoughSessionTime)]
    [InlineData("""{ "min_session_time": 3, "min_online_time": 99 }""", true, NotEnoughTimeAfterResume)]
    [InlineData("""{ "min_online_time": 99, "min_sessions_count": 2 }""", true, NotEnoughOnlineTime)]
    [InlineData("""{ "min_sessions_count": 2 }""", true, NotEnoughSessionsCount)]
    [InlineData("""{ "min_online_time": 3, "min_sessions_count": 1 }""", true, ShowingAlert)]
    public void The_first_check_that_fails_gives_the_answer(string parameters, bool showRating, RateRequestStatus status)
    {
        Publish(ParametersFile, parameters);
        Server.Operator.SetSwitches(switches => switches with { ShowRating = showRating });
        LaunchWithAnalytics(_ => [new RateFeature(new())]);
        // The connection is checked before everything else, even in the rows where rating is
        // disabled.
        Assert.Equal(GameNotConnected, Ask());

        ConnectGame();
        Run(5);
        // The return restarts the time after resume but not the session: a min_session_time of 3
        // is met by the 5 seconds played, yet still gives NotEnoughTimeAfterResume.
        Minimise(1);
        Assert.Equal(status, Ask());
        Assert.Equal(status == ShowingAlert, Raised.Count > 0);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_rating_leads_to_support_or_the_store_and_stands_until_the_backend_resets_it(int stars, bool opensStore)
    {
        Publish(ParametersFile, """{ "late_min_span": 60 }""");
        Open();
        Ask();
        ((RateAlert)Raised[0]).AppRatedHandler!(stars);
        Assert.Equal(opensStore ? ["market://details?id=com.vorlane.stories"] : [], phone.Opened);
        Assert.Equal(!opensStore, Raised[^1] is BadRateAlert);
        Assert.Equal([$"рейтилка оценка='{stars}' day='0' session=1"], TakeEvents());

        // Far more than the span of 60, to show that time alone does not lift a rating.
        Pass(1000);
        Open();
        Assert.Equal(AlreadyRated, Ask());

        // The reset lies after the rating and before the present, which is about Noon + 1000, so
        // it applies. The question still has to wait for the span to pass again.
        Server.Operator.SetSwitches(switches => switches with { TimeRatingReset = Noon + 500 });
        Open();
        Assert.Equal(NotEnoughTimePassedAfterPreviousRate, Ask());
        Minimise(61);
        Assert.Equal(ShowingAlert, Ask());
    }

    [Fact]
    public void A_postponement_is_saved_at_once_and_lasts_its_span()
    {
        Publish(ParametersFile, """{ "late_min_span": 60 }""");
        Open();
        Ask();
        ((RateAlert)Raised[0]).RatePostponedHandler!();
        Assert.StartsWith("рейтилка оценка='позже'", Assert.Single(TakeEvents()));

        // The app is relaunched without Close, so the postponement must already be saved. Exactly
        // 60 seconds is not enough; the one second more below is.
        Pass(60);
        Open();
        Assert.Equal(NotEnoughTimePassedAfterPreviousRate, Ask());
        Minimise(1);
        Assert.Equal(ShowingAlert, Ask());
    }

    private static RateRequestStatus Ask() => Features.Rate().TryToOpenRate();

    /// <summary>
    /// The game is connected here because Ask gives GameNotConnected until then.
    /// </summary>
    private void Open()
    {
        LaunchWithAnalytics(_ => [new RateFeature(new())]);
        NativeUtils.Bridge = phone;
        ConnectGame();
    }

    private sealed class Phone : DesktopBridge
    {
        public List<string?> Opened { get; } = [];

        /// <summary>
        /// Only records the link, so a test can compare it and no store is opened.
        /// </summary>
        public override void StartActivity(Intent intent) => Opened.Add(intent.Data);
    }
}
