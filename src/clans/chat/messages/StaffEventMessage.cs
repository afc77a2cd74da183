using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>What a member of staff did to a player: two people, the moderator's slot styled by role once the moderator's profile answers.</summary>
public abstract class StaffEventMessage : AdminPlayerMessage
{
    public required Label ModeratorName { get; init; }

    public PredefinedIconView? ModeratorIcon { get; init; }

    public required Label UserName { get; init; }

    public PredefinedIconView? UserIcon { get; init; }

    public SceneObject? ModeratorBadgeContainer { get; init; }

    public AddressableSpriteView? ModeratorBadgeIcon { get; init; }

    public SceneObject? UserBadgeContainer { get; init; }

    public AddressableSpriteView? UserBadgeImage { get; init; }

    public override void UpdateViews()
    {
        if (FeedItem is not { } item)
            return;
        ModeratorName.Text = PlayerValidationHelper.PlayerIdToTempNick(item.Info.ModeratorId);
        UserName.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        ModeratorIcon?.Color = Color.Clear;
        UserIcon?.Color = Color.Clear;
        ApplyCommonLayout();
        GetProfile(item.Info.ModeratorId, profile =>
        {
            Fill(profile, ModeratorName, ModeratorIcon, ModeratorBadgeContainer, ModeratorBadgeIcon);
            if (CanUseRoleView)
                RoleView!.UpdateViews();
        });
        GetProfile(item.PlayerId, profile => Fill(profile, UserName, UserIcon, UserBadgeContainer, UserBadgeImage));
    }

    public override void Clear()
    {
        ModeratorBadgeIcon?.Clear();
        UserBadgeImage?.Clear();
    }

    /// <summary>One person's slot, from a profile that has a nickname.</summary>
    protected void Fill(IPlayerProfile? profile, Label name, PredefinedIconView? icon, SceneObject? badgeContainer, AddressableSpriteView? badgeImage)
    {
        if (profile is null || Disposed || string.IsNullOrEmpty(profile.Nickname))
            return;
        name.Text = profile.Nickname;
        icon?.Color = Color.White;
        SetIcon(icon, profile.Icon);
        if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
            SetActiveBadge(badgeContainer, badgeImage, profile.ActiveBadge);
        else
            badgeContainer?.Active = false;
    }
}

public sealed class UserKickedMessage : StaffEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserKicked;
}

public sealed class UserAcceptedMessage : StaffEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserAccepted;
}

public sealed class UserPromotedMessage : StaffEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserPromoted;
}

public sealed class UserDemotedMessage : StaffEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserDemoted;
}
