using System.Globalization;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>A tap on a post: the menu about its sender, or his profile at once when he is in no clan. Nothing for one's own.</summary>
public sealed class GlobalMessageWithContextMenu : Button
{
    public GlobalMessageWithContextMenu() => Feedback = Feedback.Tint;

    public override void OnTap(PointerEvent pointer)
    {
        base.OnTap(pointer);
        if (IsInteractable && Object.GetInParents<GlobalChatMessage>() is { FeedItem: { } item } message)
        {
            message.CommandHandler?.TryShowGlobalContextMenu(
                item.PlayerId, item.ClanId.ToString(CultureInfo.InvariantCulture), item.ClanId != -1, pointer.Position);
        }
    }
}
