using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A notice from the clan's administration, with no sender of its own.</summary>
public sealed class AdministrationMessage(SceneObject header, Label dateText) : MessageWithHeader(header, dateText)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.AdministrationMessage;

    public required Label Message { get; init; }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is { } item)
            Message.Text = item.Info.Message;
    }
}
