using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// A player's text under the sender's header. Until the sender's profile answers, the header names the player by id and the avatar is
/// invisible; a profile without a nickname leaves it so. The player's words are shown as they stand.
/// </summary>
public class TextMessage : MessageWithHeader
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.Message;

    public required Label NicknameText { get; init; }

    /// <summary>The template shows a text of its own in place of the entry's.</summary>
    public bool UsePredefinedMessageText { get; init; }

    public PredefinedIconView? IconView { get; init; }

    public Label? MessageText { get; init; }

    public SceneObject? BadgeContainer { get; init; }

    public AddressableSpriteView? BadgeIcon { get; init; }

    /// <summary>Puts the player's own texts on their side of the chat.</summary>
    public BubbleSide? Side { get; init; }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not { } item)
            return;
        Side?.Apply(IsPlayerMessage, IsGroupHead);
        NicknameText.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        IconView?.Color = Color.Clear;
        if (!UsePredefinedMessageText)
            ShowMessage(item.Info.Message);
        GetProfile(item.PlayerId, OnProfileLoaded);
    }

    public virtual void OnProfileLoaded(IPlayerProfile? profile)
    {
        if (profile is null || Disposed || string.IsNullOrEmpty(profile.Nickname))
            return;
        NicknameText.Text = profile.Nickname;
        IconView?.Color = Color.White;
        SetIcon(IconView, profile.Icon);
        if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
            SetActiveBadge(BadgeContainer, BadgeIcon, profile.ActiveBadge);
        else
            BadgeContainer?.Active = false;
        if (CanUseRoleView)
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
