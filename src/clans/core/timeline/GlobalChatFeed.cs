using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Model.Timeline.Clans;

/// <summary>A page of the world or a region chat, in the server's order: newest first.</summary>
public sealed class GlobalChatFeed : Feed<GlobalChatFeedItemType>
{
    public GlobalChatFeed(JsonData response)
    {
        foreach (var record in response["messages"].Elements)
            Add(new GlobalChatFeedItem(record));
    }
}
