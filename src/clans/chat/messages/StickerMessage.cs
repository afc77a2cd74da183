/*
 * Shows a sticker with its sender's name, avatar, rank and badge. Inject must run before
 * UpdateViews, because it supplies the storage from which the picture is found. The sender appears
 * as a placeholder until the profile arrives.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A sticker under its sender's header. The feed shows only stickers that the stickers module has the picture of.</summary>
public sealed class StickerMessage : MessageWithHeader
{
    /// <summary>
    /// Null until Inject runs, and afterwards too if the core or its stickers are missing.
    /// </summary>
    private StickersStorage? stickersStorage;

    public StickerMessage(SenderSlots sender, Image stickerImage) : base(sender.Header, sender.Date)
    {
        (Sender, StickerImage) = (sender, stickerImage);
        UseRoleView = true;
        RoleViewData = new(sender.Nickname, sender.Rank);
    }

    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.StickerMessage;

    public SenderSlots Sender { get; }

    public Image StickerImage { get; }

    public override void Inject(ChatCommandHandler<ClanChatFeedItemType>? commandHandler, PlayerProfileCache? profileCache, Settings.ClanFullSettings? settings, ClanCore? core)
    {
        base.Inject(commandHandler, profileCache, settings, core);
        stickersStorage = core?.State.Stickers;
    }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not { } item)
            return;
        Sender.Side?.Apply(IsPlayerMessage, IsGroupHead);
        ShowPlaceholder(item.PlayerId, Sender.Nickname, Sender.Icon);
        // The picture depends only on the entry's sticker id and the storage, so it does not wait
        // for the profile.
        StickerImage.Picture = StickerPictures.Of(stickersStorage, item.Info.StickerId);
        GetProfile(item.PlayerId, profile =>
        {
            // Role styling is refreshed only after Fill reports success.
            if (Fill(profile, Sender.Nickname, Sender.Icon, Sender.Badge, Sender.BadgeImage) && CanUseRoleView)
                RoleView!.UpdateViews();
        });
    }

    public override void Clear() => Sender.BadgeImage?.Clear();
}
