namespace Vorlane.Clans.Model.GlobalChat;

public enum GlobalChatFeedItemType
{
    /// <summary>A player's text.</summary>
    GlobalMessage = 301,

    /// <summary>A member's advertisement of his clan.</summary>
    ClanMessage = 302,
}

public static class GlobalChatFeedItemTypeUtils
{
    public static bool IsAnyMessage(GlobalChatFeedItemType type) => type == GlobalChatFeedItemType.GlobalMessage;
}
