/*
 * Feeds hand-written JSON to the chat's model classes and checks what they make of it: feed pages,
 * donation totals, groups of entries and the filters sent or applied. No stage or server is
 * started, so each test builds its own objects and they share nothing. The entry types appear as
 * bare numbers in the JSON and as enum members in the filter tests; 304 is JoinConfirmed and 322
 * is PlayerBadge.
 */
using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>How the chat reads a page, groups its entries and builds its filters, without a screen.</summary>
public sealed class FeedModelTests
{
    [Fact]
    public void A_page_reads_what_is_there_and_takes_missing_parts_as_empty()
    {
        var page = new ClanChatFeed(JsonData.Parse("""
            { "timeline": [ { "id": 9, "player_id": "p1", "date": 100, "type": 322, "info": { "badge_id": "b", "level": 3, "player_top": {} } },
                            { "id": 8, "type": 311 } ],
              "sticked": { "id": 4, "player_id": "p2", "type": 311, "info": { "message": "read chapter two" } } }
            """));
        var (badge, bare) = ((ClanChatFeedItem)page.FeedItems[0], (ClanChatFeedItem)page.FeedItems[1]);
        // The one "level" value fills both the badge's and the perk's level, and an empty object
        // under "player_top" leaves the scores null instead of an empty list.
        Assert.Equal((3, 3, (IReadOnlyList<PlayerScore>?)null), (badge.Info.BadgeLevel, badge.Info.PerkLevel, badge.Info.PlayerScores));
        // The second entry has only an id and a type: its missing texts read as empty strings and
        // its date as 0, so callers need no null checks for them.
        Assert.Equal(("", 0L, "", false, true), (bare.PlayerId, bare.Date, bare.Info.Message, badge.IsTextMessage(), bare.IsTextMessage()));
        Assert.Equal(("read chapter two", 0), (page.PinnedItem!.Info.Message, page.NewMessages));

        // A null part reads like an absent one: no pinned item, a count of 0 and an empty list,
        // not a null one.
        var empty = new ClanChatFeed(JsonData.Parse("""{ "sticked": null, "filtered_count": null }"""));
        Assert.Equal((0, null, 0), (empty.FeedItems.Count, empty.PinnedItem, empty.NewMessages));
    }

    [Fact]
    public void A_donation_moves_only_its_own_requests_total()
    {
        var info = new ClanChatFeedInfo(JsonData.Parse("""{ "request_id": "r1", "value": 7, "cur_value": 2 }"""));
        // The total stays at 2 after a transition for r2 and after a null one. The one for r1 then
        // replaces it with 6; adding would give 8.
        info.ApplyTransition(new ResourceTransition("r2", JsonData.Parse("""{ "resource_collected": 6 }""")));
        info.ApplyTransition(null);
        Assert.Equal(2, info.CurrentValue);
        info.ApplyTransition(new ResourceTransition("r1", JsonData.Parse("""{ "resource_collected": 6 }""")));
        Assert.Equal(6, info.CurrentValue);
    }

    /// <summary>
    /// Entries run from newest to oldest. 1000 and 699 are 301 seconds apart, one over the limit,
    /// so they split. In the fourth case the 304 entry leaves the first text alone but takes the
    /// same player's older text into its group, giving "1 2".
    /// </summary>
    [Theory]
    [InlineData("311 a 1000, 311 a 900, 311 a 800", "3")]
    [InlineData("311 a 1000, 311 a 699", "1 1")]
    [InlineData("311 a 1000, 311 b 950", "1 1")]
    [InlineData("311 a 1000, 304 a 990, 311 a 980", "1 2")]
    [InlineData("309 a 1000, 311 a 990, 311 a 980", "3")]
    public void Texts_group_by_player_within_five_minutes_and_an_event_heads_a_group_of_its_own(string entries, string sizes)
    {
        var groups = new List<FeedGroup<ClanChatFeedItemType>>();
        FeedGroup<ClanChatFeedItemType>.UpdateGroups(entries.Split(", ").Select((entry, index) =>
        {
            // Each entry is written as type, player and date; the ids count down from 100, so a
            // later place in the list also means a lower id.
            var (type, player, date) = (entry.Split(' ')[0], entry.Split(' ')[1], entry.Split(' ')[2]);
            return new ClanChatFeedItem(JsonData.Parse($$"""{ "id": {{100 - index}}, "type": {{type}}, "player_id": "{{player}}", "date": {{date}} }"""));
        }), groups);
        Assert.Equal(sizes, string.Join(' ', groups.Select(group => group.FeedItems.Count)));
    }

    [Fact]
    public void Only_filters_that_hide_something_are_sent_each_as_a_type_and_a_state()
    {
        var set = new FeedFilterSet([new(ClanChatFeedItemType.JoinConfirmed, 0), new(ClanChatFeedItemType.PlayerBadge, 1)]);
        // The index in the key ties a type to its state, so the two must stay next to each other
        // under one number. State 0 is sent too, and is not taken for a missing value.
        Assert.Equal([("filter[0][type]", 304), ("filter[0][state]", 0), ("filter[1][type]", 322), ("filter[1][state]", 1)], set.ToMap());
        Assert.False(new FeedFilterSet([]).HasFilters);
        // With no list at all the map is null, not empty.
        Assert.Null(new FeedFilterSet(null).ToMap());
    }

    [Theory]
    [InlineData(ExtendedFilterEnum.Hide, true)]
    [InlineData(ExtendedFilterEnum.ShowMyMessages, true)]
    [InlineData(ExtendedFilterEnum.ShowAll, false)]
    public void An_extended_filter_hides_a_kind_keeps_only_the_players_own_of_it_or_shows_it_all(ExtendedFilterEnum state, bool dropsAnothers)
    {
        var filter = new ExtendedTimelineFilter { Status = (int)state };
        // The handler here says ShowAll in every case, so a differing result can come only from
        // the filter's own status.
        var data = new FilterData(ClanChatFeedItemType.PlayerBadge, new ExtendedFilterHandler(ExtendedFilterEnum.ShowAll), [], true, "key");
        var another = new ClanChatFeedItem(JsonData.Parse("""{ "type": 322, "player_id": "someone" }"""));
        var text = new ClanChatFeedItem(JsonData.Parse("""{ "type": 311, "player_id": "someone" }"""));
        // True from CheckFeedItem means the entry is dropped. The text is kept in all three
        // states, because the data is about badges and its type does not match.
        Assert.Equal((dropsAnothers, false, state != ExtendedFilterEnum.ShowAll), (filter.CheckFeedItem(another, data), filter.CheckFeedItem(text, data), filter.NeedsToBeFiltered));
    }
}
