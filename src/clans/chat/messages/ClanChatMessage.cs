using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A view of a clan chat entry. <see cref="SetItem"/> reads the entry's info once, while <c>FeedItem</c> still holds the previous one.</summary>
public abstract class ClanChatMessage : Message<ClanChatFeedItemType>
{
    public new ClanChatFeedItem? FeedItem => base.FeedItem as ClanChatFeedItem;

    public override void SetData(FeedItem<ClanChatFeedItemType>? item, bool isGroupHead, bool isPlayerMessage)
    {
        SetItem(item as ClanChatFeedItem);
        base.SetData(item, isGroupHead, isPlayerMessage);
    }

    public virtual void SetItem(ClanChatFeedItem? item)
    {
    }

    /// <summary>The profile of a player of the player's own clan.</summary>
    public void OpenProfile(string? playerId)
    {
        if (!string.IsNullOrEmpty(playerId))
            CommandHandler?.OpenPlayerProfile(playerId, Core?.State.Clan);
    }
}

/// <summary>An entry about a player and, for a staff action, the moderator who took it.</summary>
public abstract class AdminPlayerMessage : ClanChatMessage
{
    public void OpenPlayerProfile() => OpenProfile(FeedItem?.PlayerId);

    public void OpenAdminProfile() => OpenProfile(FeedItem?.Info.ModeratorId);
}

/// <summary>An entry under a header: the head of a group shows it, with the time the entry was written.</summary>
public abstract class MessageWithHeader : AdminPlayerMessage
{
    public SceneObject? Header { get; init; }

    public Label? DateText { get; init; }

    public override void UpdateViews()
    {
        ApplyCommonLayout();
        if (FeedItem is not { } item)
            return;
        Header?.Active = IsGroupHead;
        DateText?.Text = ValidateHelper.ToMessageDate(MessageDates.Local(item.Date));
    }
}
