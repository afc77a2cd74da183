using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Controller.Perks;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The clan has perk points to spend; staff get a button to the clan's upgrades.</summary>
public sealed class SpendPerkMessage : ClanChatMessage
{
    private bool bound;

    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.SpendPerk;

    public required Label PointsCountText { get; init; }

    /// <summary>The words under the number, in the number's plural form.</summary>
    public Label? PointsLineText { get; init; }

    public SpritePackView? PerkPointIcon { get; init; }

    public Button? Button { get; init; }

    public SceneObject? ButtonContainer { get; init; }

    public override void SetItem(ClanChatFeedItem? item)
    {
        if (!bound && Button is { } button)
        {
            bound = true;
            button.Clicked += () => CommandHandler?.OpenClanUpgrades(Core?.State.Clan);
        }

        var points = item?.Info.AvailablePoints ?? 0;
        PointsCountText.Text = points.ToString(CultureInfo.InvariantCulture);
        PointsLineText?.Text = VLGC.Features.Localization().Get("CHAT_EVENT_PERK_POINTS", points);
        PerkPointIcon?.SetSpritePack(PerkPictures.PointPack);
        ButtonContainer?.Active = Core?.State.User?.Role.IsModerator() ?? false;
    }
}

/// <summary>A member spent the clan's points on a perk: its icon and new level. A perk that the game does not offer is not drawn.</summary>
public sealed class SpentPerkMessage(SenderSlots sender, Label? messageText) : TextMessage(sender, messageText)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.SpentPerk;

    public PerkView? PerkView { get; init; }

    public override void Inject(ChatCommandHandler<ClanChatFeedItemType>? commandHandler, PlayerProfileCache? profileCache, ClanFullSettings? settings, ClanCore? core)
    {
        PerkView?.Inject(settings?.Configuration.PerksConfig ?? PerksConfig.Default, VLGC.Features.Localization(), core?.State.Game);
        base.Inject(commandHandler, profileCache, settings, core);
    }

    public override void SetItem(ClanChatFeedItem? item)
    {
        var perk = item is null ? null : CommandHandler?.Perks?.Find(item.Info.PerkId);
        PerkView?.Object.Active = perk is not null;
        if (perk is not null)
            PerkView?.SetData(new GamePerk(perk.Id, item!.Info.PerkLevel), perk);
    }
}

/// <summary>A member won a badge; its button shows the badge's dialog while the badges module can draw the badge.</summary>
public sealed class PlayerGotBadgeMessage(SenderSlots sender, Label? messageText) : TextMessage(sender, messageText)
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.PlayerBadge;

    public AddressableSpriteView? BadgeImage { get; init; }

    public Button? BadgeAlertButton { get; init; }

    /// <summary>Others read the words under the winner's name; the winner, whose own bubble has no name above it, reads them as said to her.</summary>
    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not null)
            MessageText?.Text = VLGC.Features.Localization().Get(IsPlayerMessage ? "CHAT_BADGE_WON_OWN" : "CHAT_BADGE_WON");
    }

    public override void SetItem(ClanChatFeedItem? item)
    {
        var picture = item is null ? null : BadgePictures.MediumIcon(PlayerBadges, item.Info.BadgeId, item.Info.BadgeLevel);
        BadgeImage?.SetSprite(picture);
        BadgeImage?.Object.Active = picture is not null;
        BadgeAlertButton?.Interactable = picture is not null;
    }

    public override void Clear()
    {
        BadgeImage?.Clear();
        base.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BadgeAlertButton?.Clicked += ShowBadge;
    }

    /// <summary>The badge's picture and words, in the badges' own dialog; nothing without the badges module.</summary>
    private void ShowBadge()
    {
        if (FeedItem is { } item && PlayerBadges is { } badges)
            VLGC.Features.GetFeature<AlertsFeature>()?.AddAlert(badges.About(item.Info.BadgeId, item.Info.BadgeLevel));
    }

}

/// <summary>The clan won a badge.</summary>
public sealed class ClanGotBadgeMessage : ClanChatMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.ClanBadge;

    public AddressableSpriteView? BadgeImage { get; init; }

    public Label? BadgeDescriptionText { get; init; }

    public Button? BadgeAlertButton { get; init; }

    /// <summary>Stands in for the badge's picture while the badges module has none.</summary>
    public SceneObject? Emblem { get; init; }

    private IBadgePictures? ClanBadges => Core?.State.ClanBadgePictures;

    public override void SetItem(ClanChatFeedItem? item)
    {
        BadgeDescriptionText?.Text = item is null ? "" : BadgePictures.Description(ClanBadges, item.Info.BadgeId, item.Info.BadgeLevel);
        var picture = item is null ? null : BadgePictures.MediumIcon(ClanBadges, item.Info.BadgeId, item.Info.BadgeLevel);
        BadgeImage?.SetSprite(picture);
        BadgeImage?.Object.Active = picture is not null;
        BadgeAlertButton?.Interactable = picture is not null;
        Emblem?.Active = picture is null;
        BadgeDescriptionText?.Object.Active = BadgeDescriptionText.Text.Length > 0;
    }

    public override void Clear()
    {
        base.Clear();
        BadgeImage?.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BadgeAlertButton?.Clicked += ShowBadge;
    }

    private void ShowBadge()
    {
        if (FeedItem is { } item && ClanBadges is { } badges)
            VLGC.Features.GetFeature<AlertsFeature>()?.AddAlert(badges.About(item.Info.BadgeId, item.Info.BadgeLevel));
    }

}
