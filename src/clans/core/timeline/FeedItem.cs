namespace Vorlane.Clans.Model.Chat;

/// <summary>One entry of a chat timeline. Ids grow with time, and pages come newest first.</summary>
public class FeedItem<TFeedItemType>(JsonData record) where TFeedItemType : struct, Enum
{
    public long Id { get; } = record["id"].AsLong;

    /// <summary>The sender of a text, or the subject of an event.</summary>
    public string PlayerId { get; } = record["player_id"].AsString;

    /// <summary>Unix seconds.</summary>
    public long Date { get; } = record["date"].AsLong;

    public TFeedItemType FeedType { get; protected init; }

    /// <summary>A plain text written by a player; consecutive texts of one player share a header.</summary>
    public virtual bool IsTextMessage() => true;
}

public interface IFeed<TFeedItemType> where TFeedItemType : struct, Enum
{
    IReadOnlyList<FeedItem<TFeedItemType>> FeedItems { get; }
}

/// <summary>One page of a timeline, in the server's order.</summary>
public class Feed<TFeedItemType> : IFeed<TFeedItemType> where TFeedItemType : struct, Enum
{
    private readonly List<FeedItem<TFeedItemType>> items = [];

    public IReadOnlyList<FeedItem<TFeedItemType>> FeedItems => items;

    /// <summary>For filters, before the page is shown.</summary>
    public void RemoveItem(FeedItem<TFeedItemType> item)
    {
        var index = items.FindIndex(entry => ReferenceEquals(entry, item));
        if (index >= 0)
            items.RemoveAt(index);
    }

    protected void Add(FeedItem<TFeedItemType> item) => items.Add(item);
}
