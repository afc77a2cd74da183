using System.Globalization;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore;
using Vorlane.Utils;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>
/// A view of a world or region post. <see cref="SetItem"/> reads the post once, while <c>FeedItem</c> still holds the previous one.
/// The landscape and portrait widths apply when a template gives the hints.
/// </summary>
public abstract class GlobalChatMessage : Message<GlobalChatFeedItemType>
{
    public Label? DateText { get; init; }

    /// <summary>Opens the sender's profile; a template may leave it out.</summary>
    public Button? PlayerProfileButton { get; init; }

    public LayoutHint? LayoutElement { get; init; }

    public LayoutHint? ContentLayoutElement { get; init; }

    public float PortraitPreferredWidth { get; init; }

    public float LandscapePreferredWidth { get; init; }

    public float PortraitContentPreferredWidth { get; init; }

    public float LandscapeContentPreferredWidth { get; init; }

    public new GlobalChatFeedItem? FeedItem => base.FeedItem as GlobalChatFeedItem;

    public override void SetData(FeedItem<GlobalChatFeedItemType>? item, bool isGroupHead, bool isPlayerMessage)
    {
        SetItem(item as GlobalChatFeedItem);
        base.SetData(item, isGroupHead, isPlayerMessage);
    }

    public virtual void SetItem(GlobalChatFeedItem? item)
    {
    }

    /// <summary>With the sender's clan, when he is in one.</summary>
    public void OpenPlayerProfile()
    {
        if (FeedItem is { PlayerId.Length: > 0 } item)
            CommandHandler?.OpenPlayerProfile(item.PlayerId, item.UserInClan ? item.ClanId.ToString(CultureInfo.InvariantCulture) : null);
    }

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is { } item)
            DateText?.Text = ValidateHelper.ToMessageDate(MessageDates.Local(item.Date));

        var portrait = VLGC.AppSettings.Screen.TargetOrientation.IsPortrait();
        if (LayoutElement is { } element && PortraitPreferredWidth > 0)
            (element.PreferredWidth, element.FlexibleWidth) = (portrait ? PortraitPreferredWidth : LandscapePreferredWidth, portrait ? 1 : element.FlexibleWidth);
        if (ContentLayoutElement is { } content && PortraitContentPreferredWidth > 0)
            content.PreferredWidth = portrait ? PortraitContentPreferredWidth : LandscapeContentPreferredWidth;
        if (CanUseRoleView)
            RoleView!.UpdateViews();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PlayerProfileButton?.Clicked += OpenPlayerProfile;
    }
}
