using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>One line of a feed: an entry with how it is shown, or the divider above the unseen entries. It has a view only while in sight.</summary>
public sealed class FeedRow<T>(FeedItem<T>? item, bool isGroupHead, bool isPlayerMessage) where T : struct, Enum
{
    /// <summary>None for the divider.</summary>
    public FeedItem<T>? Item { get; } = item;

    public bool IsGroupHead { get; internal set; } = isGroupHead;

    public bool IsPlayerMessage { get; } = isPlayerMessage;

    public bool IsDivider => Item is null;

    /// <summary>A text of the player's that the server has not yet answered for, drawn paler.</summary>
    public bool IsSending { get; internal set; }

    /// <summary>The view that shows the row while it is in sight.</summary>
    public Message<T>? View { get; internal set; }

    /// <summary>Measured once the row has had a view; guessed before.</summary>
    internal float Height { get; set; }

    internal bool Measured { get; set; }

    /// <summary>The distance of the row's bottom edge from the bottom of the feed's content.</summary>
    internal float Bottom { get; set; }
}
