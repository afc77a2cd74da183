using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Model.GlobalChat;

public enum GlobalChatFeedItemType
{
    Message = 301,
    Clan = 302,
}

/// <summary>A page of the world or a region chat.</summary>
public sealed class GlobalChatFeed : Feed<GlobalChatFeedItemType>
{
    public GlobalChatFeed(JsonData response)
    {
        foreach (var record in response["messages"].Children)
            Add(new GlobalChatFeedItem(record));
    }
}

public sealed class GlobalChatFeedItem : FeedItem<GlobalChatFeedItemType>
{
    public GlobalChatFeedItem(JsonData record) : base(record)
    {
        FeedType = (GlobalChatFeedItemType)record["type"].IntOr((int)GlobalChatFeedItemType.Message);
        Record = record;
    }

    /// <summary>The whole entry, for the views to read what they show.</summary>
    public JsonData Record { get; }

    public override bool IsTextMessage() => FeedType == GlobalChatFeedItemType.Message;
}
