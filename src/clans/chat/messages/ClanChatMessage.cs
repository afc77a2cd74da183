using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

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

    /// <summary>
    /// A person's name and avatar until the profile answers: the player's id for a name, and no avatar. A profile without a nickname
    /// leaves them so.
    /// </summary>
    protected static void ShowPlaceholder(string? playerId, Label name, PredefinedIconView? icon)
    {
        name.Text = PlayerValidationHelper.PlayerIdToTempNick(playerId);
        icon?.Color = Color.Clear;
    }

    /// <summary>Fills a person's slot from a profile that has a nickname; false when it has none, or the view is gone.</summary>
    protected bool Fill(IPlayerProfile? profile, Label name, PredefinedIconView? icon, SceneObject? badgeContainer, AddressableSpriteView? badgeImage)
    {
        if (profile is null || Disposed || string.IsNullOrEmpty(profile.Nickname))
            return false;
        name.Text = profile.Nickname;
        icon?.Color = Color.White;
        SetIcon(icon, profile.Icon);
        if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
            SetActiveBadge(badgeContainer, badgeImage, profile.ActiveBadge);
        else
            badgeContainer?.Active = false;
        return true;
    }
}

/// <summary>An entry under a header: the head of a group shows it, with the time the entry was written.</summary>
public abstract class MessageWithHeader(SceneObject? header, Label? dateText) : AdminPlayerMessage
{
    public SceneObject? Header => header;

    public Label? DateText => dateText;

    public override void UpdateViews()
    {
        ApplyCommonLayout();
        if (FeedItem is not { } item)
            return;
        Header?.Active = IsGroupHead;
        DateText?.Text = ValidateHelper.ToMessageDate(MessageDates.Local(item.Date));
    }
}
