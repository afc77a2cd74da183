using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;

namespace Vorlane.Clans.Model.Chat;

/// <summary>One text the player sends; the clans core fills the sender just before sending.</summary>
public sealed class ChatMessage(string? message)
{
    public string? Message { get; } = message;

    public string? SenderId { get; set; }

    public string? SenderNickname { get; set; }

    public string? MentionedPlayerId { get; set; }

    /// <summary>The game's own id of the message, kept for a re-send of the same words, which the server then stores once.</summary>
    public string? Id { get; init; }

    public bool HasMessage => !string.IsNullOrEmpty(Message);

    public bool HasMention => !string.IsNullOrEmpty(MentionedPlayerId);
}

public static class ChatMessageExtensions
{
    public static ChatMessage WithSenderId(this ChatMessage message, string? senderId)
    {
        message.SenderId = senderId;
        return message;
    }

    /// <summary>A player without a nickname yet is named after his id.</summary>
    public static ChatMessage WithSender(this ChatMessage message, IPlayerProfile sender)
    {
        message.SenderId = sender.Id;
        message.SenderNickname = string.IsNullOrEmpty(sender.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(sender.Id) : sender.Nickname;
        return message;
    }
}

/// <summary>The player an answer is being written to.</summary>
public sealed class MentionedPlayer(string id, string nickname)
{
    public string Id { get; } = id;

    public string Nickname { get; } = nickname;
}
