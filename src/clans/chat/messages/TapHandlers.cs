using Vorlane.Clans.Analytics;
using Vorlane.Clans.Controller.Chat.Messages;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>A tap on a message opens its menu, at the tap. It sits on the message's bubble or card; a drag takes the press away from it.</summary>
public sealed class MessageWithContextMenu : Button
{
    public MessageWithContextMenu() => Feedback = Feedback.Tint;

    public override void OnTap(PointerEvent pointer)
    {
        base.OnTap(pointer);
        if (IsInteractable && Object.GetInParents<ClanChatMessage>() is { FeedItem: { } item } message)
            message.CommandHandler?.TryShowContextMenu(item, item.PlayerId, pointer.Position);
    }
}

/// <summary>
/// A tap on a nickname: one's own opens one's profile, another's opens the menu about that player. It lies over its message, and so
/// takes the tap first.
/// </summary>
public sealed class NicknameClickHandler(bool adminNick = false) : Button
{
    public override void OnTap(PointerEvent pointer)
    {
        base.OnTap(pointer);
        if (!IsInteractable || Object.GetInParents<AdminPlayerMessage>() is not { FeedItem: { } item, CommandHandler: { } handler } message)
            return;

        AnalyticsExtension.ReportChatNickTapped(message.Core?.State.Analytics, item.FeedType);
        var target = adminNick ? item.Info.ModeratorId : item.PlayerId;
        if (target == handler.CurrentPlayerId)
        {
            if (adminNick)
                message.OpenAdminProfile();
            else
                message.OpenPlayerProfile();
        }
        else
        {
            handler.TryShowContextMenu(item, target, pointer.Position);
        }
    }
}
