/*
 * Shows staff events that name two people, the moderator who acted and the player acted on.
 * StaffEventMessage does all the work: its constructor sets up role styling for the player's name
 * and rank, and UpdateViews writes placeholders, applies the common layout and requests both
 * profiles. The sealed classes differ only in the MessageType they report.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The two people of a staff event as its template builds them; the player acted on is the one styled by role.</summary>
public sealed record StaffSlots(
    Label ModeratorName, PredefinedIconView? ModeratorIcon, SceneObject? ModeratorBadge, AddressableSpriteView? ModeratorBadgeImage,
    Label UserName, PredefinedIconView? UserIcon, SceneObject? UserBadge, AddressableSpriteView? UserBadgeImage, Image? UserRank);

/// <summary>What a member of staff did to a player: two people, styled by role once the moderator's profile answers.</summary>
public abstract class StaffEventMessage : AdminPlayerMessage
{
    protected StaffEventMessage(StaffSlots slots)
    {
        Slots = slots;
        UseRoleView = true;
        RoleViewData = new(slots.UserName, slots.UserRank);
    }

    public StaffSlots Slots { get; }

    public Label ModeratorName => Slots.ModeratorName;

    public PredefinedIconView? ModeratorIcon => Slots.ModeratorIcon;

    public Label UserName => Slots.UserName;

    public PredefinedIconView? UserIcon => Slots.UserIcon;

    public SceneObject? ModeratorBadgeContainer => Slots.ModeratorBadge;

    public AddressableSpriteView? ModeratorBadgeIcon => Slots.ModeratorBadgeImage;

    public SceneObject? UserBadgeContainer => Slots.UserBadge;

    public AddressableSpriteView? UserBadgeImage => Slots.UserBadgeImage;

    public override void UpdateViews()
    {
        if (FeedItem is not { } item)
            return;
        // Placeholders go in before the profiles are requested, so an answer replaces a
        // placeholder and not the other way round.
        ShowPlaceholder(item.Info.ModeratorId, ModeratorName, ModeratorIcon);
        ShowPlaceholder(item.PlayerId, UserName, UserIcon);
        ApplyCommonLayout();
        GetProfile(item.Info.ModeratorId, profile =>
        {
            // The result of Fill is discarded: the role view is refreshed whenever this callback
            // runs and CanUseRoleView allows it, even if the moderator's profile filled nothing.
            _ = Fill(profile, ModeratorName, ModeratorIcon, ModeratorBadgeContainer, ModeratorBadgeIcon);
            if (CanUseRoleView)
                RoleView!.UpdateViews();
        });
        // This answer fills only the player's own slots; it does not refresh the role view.
        GetProfile(item.PlayerId, profile => _ = Fill(profile, UserName, UserIcon, UserBadgeContainer, UserBadgeImage));
    }

    public override void Clear()
    {
        // Both people have a badge picture of their own, so both are cleared when the view is
        // emptied.
        ModeratorBadgeIcon?.Clear();
        UserBadgeImage?.Clear();
    }
}

/// <summary>
/// A new kind of staff event needs only a subclass like this one, with its own MessageType and the
/// same slots.
/// </summary>
public sealed class UserKickedMessage(StaffSlots slots) : StaffEventMessage(slots)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserKicked;
}

public sealed class UserAcceptedMessage(StaffSlots slots) : StaffEventMessage(slots)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserAccepted;
}

public sealed class UserPromotedMessage(StaffSlots slots) : StaffEventMessage(slots)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserPromoted;
}

public sealed class UserDemotedMessage(StaffSlots slots) : StaffEventMessage(slots)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.UserDemoted;
}
