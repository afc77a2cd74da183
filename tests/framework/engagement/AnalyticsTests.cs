/*
 * Checks which parameters analytics events carry, when they reach the services, and what goes out
 * on a conversion day, a pause and a quit. Tests launch the feature with two real services, or
 * with counting ones where the timing matters, and read the results from the journal. Sent events
 * and reports are queued, so a test has to let frames run, for instance with Settle, before it
 * takes them.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class AnalyticsTests : EngagementStage
{
    private static readonly AdditionalProps All = new(Day: true, CurrentSession: true, Country: true);

    [Fact]
    public void An_event_gains_parameters_as_the_feature_starts_and_the_game_connects()
    {
        static string Posted(AnalyticsFeature sink, Dictionary<string, object?> data)
        {
            // PostEvent adds its parameters to the caller's own dictionary, so the keys show what
            // was added and in which order.
            sink.PostEvent("event", data, All);
            return string.Join(' ', data.Keys);
        }

        LaunchWithAnalytics();
        // This feature is never started: it adds no parameters, and neither its currency report
        // nor its event appears among those taken below.
        var unstarted = new AnalyticsFeature(new() { Analytics = [new AppMetricaAnalytics()] }, VLGC.AppEvents);
        unstarted.AddCurrency("crystal", "1", "2", "NEWBIE", null);
        Assert.Equal("", Posted(unstarted, []));
        Assert.Equal("day session country", Posted(Analytics, []));
        ConnectGame();
        Assert.Equal("player_id config_version day session country", Posted(Analytics, []));
        // A session given by the caller keeps its value and its place, and the country is then not
        // added either.
        Assert.Equal("session player_id config_version day", Posted(Analytics, new() { ["session"] = "mine" }));

        // TakeEvents leaves out player_id and config_version, so the events before and after
        // connecting read the same.
        const string Whole = "event day='0' session=1 country='us'";
        Assert.Equal([Whole, Whole, "event session='mine' day='0'"], TakeEvents());
    }

    [Fact]
    public void Sent_events_reach_one_service_a_frame_and_posted_ones_all_at_once()
    {
        Counter[] services = [new(), new() { Enabled = false }, new(), new()];
        Launch(events => [new AnalyticsFeature(new() { Analytics = services }, events)]);
        string Heard() => string.Concat(services.Select(service => service.Events));

        Analytics.SendEvent("slow");
        // One digit per service. The first is served at once and the disabled second costs no
        // frame, so the third follows in the next frame and the fourth in the one after, giving
        // 1011. The posted event then adds one to each enabled service: 2022.
        Assert.Equal("1000", Heard());
        Frame();
        Assert.Equal("1010", Heard());
        Frame();
        Analytics.PostEvent("quick", [], default);
        Assert.Equal("2022", Heard());
    }

    [Fact]
    public void A_conversion_day_is_reported_once_and_only_on_that_day()
    {
        // Days add up over the calls, so the checks fall on days 0, 2, 2 and 4. The game is closed
        // before time passes, and each launch looks at the day anew.
        List<string> EventsAfter(int days)
        {
            Close();
            Pass(days * DateUtils.SecondsInDay);
            LaunchWithAnalytics();
            ConnectGame();
            Settle();
            return TakeEventNames();
        }

        LaunchWithAnalytics();
        Assert.Empty(EventsAfter(days: 0));
        Assert.Equal(["open_game_in_2_days"], EventsAfter(days: 2));
        Assert.Empty(EventsAfter(days: 0));
        Assert.Empty(EventsAfter(days: 2));
        Assert.Equal(
            [
                "event {'name':'fb_mobile_complete_registration','parameters':{'fb_registration_method':'2 Days'}}",
                "event {'name':'open_game_in_2_days','parameters':{'player_id':'42','config_version':'7'}}",
            ],
            Calls(LocalSocialSdk.Service).Where(call => call != "activate"));
    }

    [Fact]
    public void Reports_carry_their_own_parameters_and_the_social_service_gets_no_empty_value()
    {
        LaunchWithAnalytics();
        Analytics.SpendCurrency("crystal", "60", "5", "NEWBIE", new() { ["for"] = "answer" });
        // The report already has a day of its own, so a second one throws, and nothing of this
        // report is sent.
        Assert.Throws<ArgumentException>(() => Analytics.AddCurrency("crystal", "60", "5", "NEWBIE", new() { ["day"] = "twice" }));
        Analytics.DayHardCurrency("3", "55");
        Analytics.ReportSelectedSave(cloudSaveIsSelect: false);
        Settle();

        Assert.Equal(
            [
                "spend_crystal_currency day='0' session='1' current_amount_currency='60' spend_amount_currency='5' for='answer'",
                "day_hard_currency 3={'amount':'55'}",
                "choose_save_alert local_choosen=",
            ],
            TakeEvents());
        // A missing value prints as nothing in the analytics line above, but the social service
        // receives the text null in its place.
        Assert.EndsWith("{'local_choosen':'null'}}", Calls(LocalSocialSdk.Service)[^1]);
    }

    [Fact]
    public void The_profile_goes_out_on_pause_and_quit_with_its_counters_only_once()
    {
        LaunchWithAnalytics();
        Analytics.AddStringToUserProfile("genre", "mystic");
        Analytics.AddUserProfileCounter("chapters", 1);
        // This pause sends the counter, which is then cleared so that it is not counted twice. The
        // genre is a plain value and goes out again with the later reports.
        Minimise(5);
        Application.ShutDown();

        const string Genre = "{'kind':'String','key':'genre','value':'mystic'}";
        const string Chapters = "{'kind':'Counter','key':'chapters','value':1}";

        // Closing the window is a pause and then a quit.
        string[] reports = [$"{Genre},{Chapters}", Genre, Genre];
        Assert.Equal(reports.Select(updates => $"profile {{'updates':[{updates}]}}"), Calls(ProfileAnalyticsSdk.Service));
        Assert.Equal(["activate", "activate"], Calls(LocalSocialSdk.Service));
    }

    /// <summary>
    /// Counts both overloads, so an event is seen whether or not it comes with parameters.
    /// </summary>
    private sealed class Counter : AnalyticsService
    {
        public int Events { get; private set; }

        public override string ConfigKey => "";

        public override void SendEvent(string name) => Events++;

        public override void SendEvent(string name, Dictionary<string, object?> parameters) => Events++;
    }
}
