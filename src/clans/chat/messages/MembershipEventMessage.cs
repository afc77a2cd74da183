/*
 * Fills a one-person entry in two steps: a placeholder at once, then the profile when GetProfile
 * answers. The subclasses differ only in their message type, under which MessageStorage keeps them
 * when idle.
 */
using Vorlane.Clans.Model.Chat;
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
        // Comes before the profile request, so that it cannot overwrite an answer, and it replaces
        // the previous player's name in a reused view.
        ShowPlaceholder(item.PlayerId, PlayerName, PlayerIcon);
        ApplyCommonLayout();
        GetProfile(item.PlayerId, profile => _ = Fill(profile, PlayerName, PlayerIcon, BadgeContainer, BadgeIcon));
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
