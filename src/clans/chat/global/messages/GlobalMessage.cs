using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore;
using Vorlane.Utils;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>
/// A player's post: the avatar, the name with the flag and clan crest, and the words with their emoji drawn. Until the sender's profile
/// answers, the name is the player's id and the avatar and flag are not shown; the crest comes with the post itself.
/// </summary>
public sealed class GlobalMessage : GlobalChatMessage
{
    private Icon? clanIcon;
    private PredefinedIconsContainer? clanIcons;

    public override GlobalChatFeedItemType MessageType => GlobalChatFeedItemType.GlobalMessage;

    public required Label NicknameText { get; init; }

    public required EmojiText MessageText { get; init; }

    public PredefinedIconView? IconView { get; init; }

    public Image? CountryImage { get; init; }

    /// <summary>The sender's clan by the name, in portrait.</summary>
    public PredefinedIconView? ClanIconView { get; init; }

    /// <summary>What holds <see cref="ClanIconView"/>, shown with it; the view's own object when none.</summary>
    public SceneObject? ClanIconHolder { get; init; }

    /// <summary>The sender's clan with its title, in landscape.</summary>
    public SceneObject? LandscapeClanContainer { get; init; }

    public PredefinedIconView? ClanIconViewLandscape { get; init; }

    public Label? ClanNameLandscape { get; init; }

    public SceneObject? BadgeContainer { get; init; }

    public AddressableSpriteView? BadgeIcon { get; init; }

    public SceneObject? Header { get; init; }

    public BubbleSide? Side { get; init; }

    public override void SetItem(GlobalChatFeedItem? item) => clanIcons = Core?.ClanIcons;

    public override void Clear() => BadgeIcon?.Clear();

    public override void UpdateViews()
    {
        base.UpdateViews();
        if (FeedItem is not { } item)
            return;

        Side?.Apply(IsPlayerMessage, IsGroupHead);
        Header?.Active = IsGroupHead;
        NicknameText.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        IconView?.Color = Color.Clear;

        // Whatever the last post showed goes: a profile that does not answer must not leave another's flag or clan.
        CountryImage?.Object.Active = false;
        BadgeContainer?.Active = false;
        clanIcon = item.UserInClan ? (string.IsNullOrEmpty(item.ClanIcon) ? Icon.CreateDefaultIcon() : Icon.Build(item.ClanIcon)) : null;
        ShowClan(item);

        MessageText.SetText(item.FeedInfo.Message);
        GetProfile(item.PlayerId, OnProfileLoaded);
    }

    public void OnProfileLoaded(IPlayerProfile? profile)
    {
        if (profile is null || Disposed || string.IsNullOrEmpty(profile.Nickname))
            return;

        NicknameText.Text = profile.Nickname;
        IconView?.Color = Color.White;
        SetIcon(IconView, profile.Icon);
        if (CountryImage is { } flag && Settings?.ProfileConfiguration.Countries is { } countries)
        {
            flag.Address = countries[profile.Country].Address;
            flag.Object.Active = true;
        }

        if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
            SetActiveBadge(BadgeContainer, BadgeIcon, profile.ActiveBadge);
        if (FeedItem is { } item)
            ShowClan(item);
    }

    private void ShowClan(GlobalChatFeedItem item)
    {
        var portrait = VLGC.AppSettings.Screen.TargetOrientation.IsPortrait();
        (ClanIconHolder ?? ClanIconView?.Object)?.Active = portrait && item.UserInClan;
        LandscapeClanContainer?.Active = !portrait && item.UserInClan;
        if (!item.UserInClan)
            return;
        ClanIconView?.SetIcon(clanIcon, clanIcons);
        ClanIconViewLandscape?.SetIcon(clanIcon, clanIcons);
        ClanNameLandscape?.Text = item.ClanTitle ?? "";
    }
}
