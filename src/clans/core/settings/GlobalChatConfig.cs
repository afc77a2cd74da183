namespace Vorlane.Clans.Model.GlobalChat;

/// <summary>The world chat's numbers from the clans' parameters ("global_chat"); a missing key reads as 0.</summary>
public sealed class GlobalChatConfig(JsonData json)
{
    /// <summary>Seconds a player waits after a post before the next. The server holds its own, which must be no higher.</summary>
    public PInt SendMessageInterval { get; } = json["send_message_interval"].AsInt;

    /// <summary>Added to the message balance when the player accepts the introduction.</summary>
    public PInt IntroduceFreeMessages { get; } = json["introduce_free_messages"].AsInt;

    /// <summary>Kept for a shop of messages, which the game does not have.</summary>
    public PInt BuyMessagesCount { get; } = json["buy_messages_count"].AsInt;

    public PInt BuyMessagesPrice { get; } = json["buy_messages_price"].AsInt;
}
