namespace Vorlane.Clans.Model.Chat;

/// <summary>A run of consecutive entries under one header: texts of one player, none more than five minutes older than the one before.</summary>
public sealed class FeedGroup<TFeedItemType> where TFeedItemType : struct, Enum
{
    public const long MaxDateDiff = 300;

    private readonly List<FeedItem<TFeedItemType>> feedItems = [];

    public FeedGroup()
    {
    }

    public FeedGroup(FeedItem<TFeedItemType> first) => feedItems.Add(first);

    /// <summary>Newest first.</summary>
    public IReadOnlyList<FeedItem<TFeedItemType>> FeedItems => feedItems;

    /// <summary>Only the entry that joins must be a text, so a text can follow an event of the same player.</summary>
    public bool TryAddItem(FeedItem<TFeedItemType> item)
    {
        if (feedItems.Count > 0)
        {
            var last = feedItems[^1];
            if (!item.IsTextMessage() || last.Date - item.Date > MaxDateDiff || last.PlayerId != item.PlayerId)
                return false;
        }

        feedItems.Add(item);
        return true;
    }

    /// <summary>Offers each entry, in order, to the last group; one it refuses starts a group of its own.</summary>
    public static void UpdateGroups(IEnumerable<FeedItem<TFeedItemType>> items, List<FeedGroup<TFeedItemType>> groups)
    {
        if (groups.Count == 0)
            groups.Add(new FeedGroup<TFeedItemType>());

        foreach (var item in items)
        {
            if (!groups[^1].TryAddItem(item))
                groups.Add(new FeedGroup<TFeedItemType>(item));
        }
    }
}
