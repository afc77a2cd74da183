using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A player who came or went: one person, not styled by role.</summary>
public abstract class MembershipEventMessage : AdminPlayerMessage
{
    public required Label PlayerName { get; init; }

    public PredefinedIconView? PlayerIcon { get; init; }

    public SceneObject? BadgeContainer { get; init; }

    public AddressableSpriteView? BadgeIcon { get; init; }

    public override void UpdateViews()
    {
        if (FeedItem is not { } item)
            return;
        PlayerName.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        PlayerIcon?.Color = Color.Clear;
        ApplyCommonLayout();
        GetProfile(item.PlayerId, profile =>
        {
            if (profile is null || Disposed || string.IsNullOrEmpty(profile.Nickname))
                return;
            PlayerName.Text = profile.Nickname;
            PlayerIcon?.Color = Color.White;
            SetIcon(PlayerIcon, profile.Icon);
            if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
                SetActiveBadge(BadgeContainer, BadgeIcon, profile.ActiveBadge);
            else
                BadgeContainer?.Active = false;
        });
    }

    public override void Clear() => BadgeIcon?.Clear();
}

public sealed class JoinConfirmedMessage : MembershipEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.JoinConfirmed;
}

public sealed class UserLeftMessage : MembershipEventMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserLeft;
}
