/*
 * Parses the events node into three read-only lists while the object is constructed. History,
 * future and current events all pass through Read, which drops items without a value.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Events;

/// <summary>One run of an event. Dates are in Unix seconds.</summary>
public sealed class EventsItemData(JsonData node)
{
    private const long GraceSeconds = 15;

    public int EventType { get; } = node["event_type"].AsInt;

    public int EventId { get; } = node["event_id"].AsInt;

    /// <summary>
    /// A missing flag counts as a reward already taken, so this is true only when got_reward is
    /// present and false.
    /// </summary>
    public bool CanTakeReward { get; } = !node["got_reward"].BoolOr(true);

    public int Place { get; } = node["place"].AsInt;

    public long StartDate { get; } = node["start_date"].AsLong;

    /// <summary>
    /// Without an end_date the event ends at its start plus the grace: a start of 1000 gives 1015,
    /// while an end_date of 2000 gives 2015.
    /// </summary>
    public long EndDate { get; } = node["end_date"].LongOr(node["start_date"].AsLong) + GraceSeconds;

    public JsonData AdditionalData { get; } = node["additional_data"];
}

public sealed class EventsData(JsonData node)
{
    public IReadOnlyList<EventsItemData> HistoryEvents { get; } = Read(node["history"].Children);

    public IReadOnlyList<EventsItemData> FutureEvents { get; } = Read(node["future_events"].Children);

    /// <summary>One at most.</summary>
    public IReadOnlyList<EventsItemData> CurrentEvents { get; } = Read([node["current_event"]]);

    /// <summary>
    /// The current event arrives as a list of one, so an absent one yields an empty list rather
    /// than an item full of defaults.
    /// </summary>
    private static EventsItemData[] Read(IEnumerable<JsonData> items) =>
        [.. items.Where(item => item.HasValue).Select(item => new EventsItemData(item))];
}
