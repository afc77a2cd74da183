/*
 * Checks values read from archived events and the pictures shown by a row of progress notches.
 */
using Vorlane.GameCore.Features.Events;
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Json;
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Players;

public sealed class DormantRecordTests : Stage
{
    [Fact]
    public void An_event_ends_a_little_after_its_date_and_has_a_reward_only_when_told_so()
    {
        var events = new EventsData(JsonData.Parse("""{ "history": [{ "start_date": 1000 }, { "end_date": 2000, "got_reward": false }] }"""));

        // Each end is 15 past its date. The first item has no end date, so its start counts: 1000
        // gives 1015. Only an explicit false for got_reward leaves a reward.
        Assert.Equal([(1015, false), (2015, true)], events.HistoryEvents.Select(item => (item.EndDate, item.CanTakeReward)));
        Assert.Empty(events.CurrentEvents);
    }

    [Fact]
    public void Notches_are_reused_with_the_reached_ones_first()
    {
        var view = Root.Attach(Kit.Row().Add(new NotchProgressView(() => Kit.Picture(), new("icons/star_filled"), new("icons/star"))));

        // One view runs through all cases, and the active count is held within 0 and the total.
        foreach (var (total, active, expected) in new[] { (5, 2, "**..."), (3, 4, "****"), (4, 3, "***."), (2, -1, ".."), (0, 0, "") })
        {
            view.UpdateNotches(total, active);
            Assert.Equal(expected, string.Concat(view.Object.GetInChildren<Image>().Select(notch => notch.Address == "icons/star" ? '.' : '*')));
        }

        // The cases ask for 14 notches in all, so seven children prove reuse.
        Assert.Equal(7, view.Object.Children.Count);
    }
}
