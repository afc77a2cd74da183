/*
 * Reads back from the Journal what the game sent to the analytics and notification services, and
 * compares names, nesting and times. Written picks the entries of one service and action and turns
 * their details into JsonData. The journal is read when the result is enumerated, so the game must
 * have sent its events before that.
 */
using Analytics;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Tests;

/// <summary>What the game tells the phone's services: analytics events and reminders.</summary>
public sealed class ReportTests : GameStage
{
    [Fact]
    public void Story_events_nest_their_values_under_the_English_title()
    {
        Launch();
        Translations.Language = Language.Russian;
        Manager.StartStory(Ferry);
        // Three rounds pass both chapters and then the first one again, yet just one start and one
        // end event are expected.
        for (var chapters = 0; chapters < 3; chapters++)
            FinishChapter();
        AnalyticsHelper.SendAnswerChoose("the ferry", 0, 3, 2, 5);
        Settle();

        const string Story = "story_name: the ferry";
        var events = Written("analytics", "event").Where(sent => sent["parameters"].HasKey(Story)).ToList();
        Assert.Equal(
            [
                """start_episode {"episode_id: 0":null}""",
                """end_episode {"episode_id: 1":null}""",
                """answer_choose {"episode_id: 0":{"screen_id: 3":{"answer_id: 2":{"price: 5":null}}}}""",
            ],
            events.Select(sent => $"{sent["name"].AsString} {sent["parameters"][Story]}"));
        Assert.All(events, sent => Assert.Equal(Controller.PlayerId, sent["parameters"]["player_id"].AsString));
    }

    /// <summary>
    /// With 2 tickets a reminder for the full stock comes after 30 minutes and another after a day,
    /// 1440 minutes. With 5 the stock is already full, so only the second is left.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 30, 24 * 60 })]
    [InlineData(5, new[] { 24 * 60 })]
    public void Leaving_sets_a_reminder_for_full_tickets_and_one_for_tomorrow(int tickets, int[] minutesAhead)
    {
        Launch($$"""{"init_tickets": {{tickets}}}""");
        Application.Pause();

        var reminders = Written("notifications", "schedule").Select(entry => entry["notification"]).ToList();
        var delays = reminders.Select(one => one["fireTime"].Node!.GetValue<DateTime>() - Device.LocalNow);
        Assert.Equal(minutesAhead, delays.Select(delay => (int)Math.Round(delay.TotalMinutes)));
        // Single demands that the title matches exactly one of the three calls, and the text must
        // then belong to that same number.
        var call = Enumerable.Range(1, 3).Single(number => Translations.Get($"NOTIF_STORIES_CALL{number}") == reminders[^1]["title"].AsString);
        Assert.Equal(Translations.Get($"NOTIF_STORIES_CALL{call}_B"), reminders[^1]["text"].AsString);
    }

    private static IEnumerable<JsonData> Written(string service, string action) =>
        Journal.Read().Where(entry => entry.Service == service && entry.Action == action).Select(entry => JsonData.From(entry.Details));
}
