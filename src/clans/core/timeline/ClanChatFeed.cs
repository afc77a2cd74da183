/*
 * Turns one JSON answer into a page of clan chat entries. The page's constructor wraps each record
 * of "timeline" in an item, whose base reads the id, player and date, and whose own constructor
 * adds the kind and the details. The details are read alike for all kinds, so the kind must be
 * checked before a field is trusted. After parsing, only the collected amount of a resource
 * request can change on an entry.
 */
using Vorlane.Clans.Model.Warehouse;

namespace Vorlane.Clans.Model.Chat;

/// <summary>A page of the clan's timeline, with the pinned entry, which every page carries.</summary>
public sealed class ClanChatFeed : Feed<ClanChatFeedItemType>
{
    public ClanChatFeed(JsonData response)
    {
        foreach (var record in response["timeline"].Elements)
            Add(new ClanChatFeedItem(record));
        // The pinned entry is parsed into its own object, so a transition applied to its twin in
        // the timeline does not reach it.
        if (response["sticked"].HasValue)
            PinnedItem = new ClanChatFeedItem(response["sticked"]);
        NewMessages = response["filtered_count"].AsInt;
    }

    public int NewMessages { get; }

    public ClanChatFeedItem? PinnedItem { get; }
}

public sealed class ClanChatFeedItem : FeedItem<ClanChatFeedItemType>
{
    public ClanChatFeedItem(JsonData record) : base(record)
    {
        // The cast checks nothing: a type of 306 becomes a value without a name, so code that
        // switches on the kind needs a default case.
        FeedType = (ClanChatFeedItemType)record["type"].AsInt;
        Info = new ClanChatFeedInfo(record["info"]);
    }

    public ClanChatFeedInfo Info { get; }

    public override bool IsTextMessage() => FeedItemTypeUtils.IsTextMessage(FeedType);
}

/// <summary>What an entry says; which fields matter depends on its kind.</summary>
public sealed class ClanChatFeedInfo(JsonData info)
{
    public string Message { get; } = info["message"].AsString;

    /// <summary>Who kicked, promoted, demoted or accepted.</summary>
    public string ModeratorId { get; } = info["admin_id"].AsString;

    public string RequestId { get; } = info["request_id"].AsString;

    public int ResourceType { get; } = info["resource_type"].AsInt;

    public long ResourceId { get; } = info["resource_id"].AsLong;

    public double Value { get; } = info["value"].AsDouble;

    public long Place { get; } = info["place"].AsLong;

    public long DaysRemain { get; } = info["days_remain"].AsLong;

    /// <summary>Absent unless "player_top" is a list.</summary>
    public IReadOnlyList<PlayerScore>? PlayerScores { get; } = info["player_top"].IsArray
        ? [.. info["player_top"].Elements.Select(entry => new PlayerScore(entry["player_id"].AsString, entry["score"].AsDouble))]
        : null;

    public string StickerId { get; } = info["sticker_id"].AsString;

    public long PerkId { get; } = info["perk_id"].AsLong;

    public long AvailablePoints { get; } = info["points"].AsLong;

    public int PerkLevel { get; } = info["level"].AsInt;

    public string BadgeId { get; } = info["badge_id"].AsString;

    /// <summary>
    /// Reads the same "level" key as PerkLevel, so both hold one number and the kind tells which is
    /// meant.
    /// </summary>
    public int BadgeLevel { get; } = info["level"].AsInt;

    /// <summary>Collected so far for a resource request.</summary>
    public double CurrentValue { get; set; } = info["cur_value"].AsDouble;

    /// <summary>Shows a donation's new total without a reload.</summary>
    public void ApplyTransition(ResourceTransition? transition)
    {
        // The new total replaces the old one rather than adding to it, so applying the same
        // transition twice does no harm.
        if (transition is not null && string.Equals(transition.RequestId, RequestId, StringComparison.Ordinal))
            CurrentValue = transition.ResourceCollected;
    }
}

public readonly record struct PlayerScore(string Id, double Score);
