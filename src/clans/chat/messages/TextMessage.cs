using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// A player's text under the sender's header. Until the sender's profile answers, the header names the player by id and the avatar is
/// invisible; a profile without a nickname leaves it so. The player's words are shown as they stand.
/// </summary>
public class TextMessage : MessageWithHeader
{
    public TextMessage(SenderSlots sender, Label? messageText) : base(sender.Header, sender.Date)
    {
        (Sender, MessageText) = (sender, messageText);
        UseRoleView = true;
        RoleViewData = new(sender.Nickname, sender.Rank);
    }

    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.Message;

    public SenderSlots Sender { get; }

    public Label NicknameText => Sender.Nickname;

    public PredefinedIconView? IconView => Sender.Icon;

    public Label? MessageText { get; }

    public SceneObject? BadgeContainer => Sender.Badge;

    public AddressableSpriteView? BadgeIcon => Sender.BadgeImage;

    public BubbleSide? Side => Sender.Side;

    /// <summary>The template shows a text of its own in place of the entry's.</summary>
    public bool UsePredefinedMessageText { get; init; }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not { } item)
            return;
        Side?.Apply(IsPlayerMessage, IsGroupHead);
        ShowPlaceholder(item.PlayerId, NicknameText, IconView);
        if (!UsePredefinedMessageText)
            ShowMessage(item.Info.Message);
        GetProfile(item.PlayerId, OnProfileLoaded);
    }

    public virtual void OnProfileLoaded(IPlayerProfile? profile)
    {
        if (Fill(profile, NicknameText, IconView, BadgeContainer, BadgeIcon) && CanUseRoleView)
            RoleView!.UpdateViews();
    }

    public override void Clear() => BadgeIcon?.Clear();

    /// <summary>With its emoji drawn, when the label can draw them.</summary>
    private void ShowMessage(string text)
    {
        if (MessageText?.Object.Get<EmojiText>() is { } emoji)
            emoji.SetText(text);
        else
            MessageText?.Text = text;
    }
}
