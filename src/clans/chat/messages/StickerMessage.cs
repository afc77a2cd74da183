using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A sticker under its sender's header. The feed shows only stickers that the stickers module has the picture of.</summary>
public sealed class StickerMessage : MessageWithHeader
{
    private StickersStorage? stickersStorage;

    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.StickerMessage;

    public required Label NicknameText { get; init; }

    public PredefinedIconView? IconView { get; init; }

    public required Image StickerImage { get; init; }

    public SceneObject? BadgeContainer { get; init; }

    public AddressableSpriteView? BadgeIcon { get; init; }

    public BubbleSide? Side { get; init; }

    public override void Inject(ChatCommandHandler<ClanChatFeedItemType>? commandHandler, PlayerProfileCache? profileCache, Settings.ClanFullSettings? settings, ClanCore? core)
    {
        base.Inject(commandHandler, profileCache, settings, core);
        stickersStorage = core?.State.StickersStorage;
    }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not { } item)
            return;
        Side?.Apply(IsPlayerMessage, IsGroupHead);
        NicknameText.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        IconView?.Color = Color.Clear;
        StickerImage.Picture = StickerPictures.Of(stickersStorage, item.Info.StickerId);
        GetProfile(item.PlayerId, OnProfileLoaded);
    }

    public override void Clear() => BadgeIcon?.Clear();

    private void OnProfileLoaded(IPlayerProfile? profile)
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
}
