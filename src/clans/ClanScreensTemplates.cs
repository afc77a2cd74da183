/*
 * Gathers the clans' templates into one ClanScreens value, mostly as method references, so that
 * building the value opens no screen. The landing, chat, clan info and profile views are named
 * here, while ProgressionScreens supplies further fragments, clan info pages and event cards.
 */
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.Cards;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Fragments.Games;
using Vorlane.Clans.Controller.Fragments.Invites;
using Vorlane.Clans.Controller.Fragments.JoinRequests;
using Vorlane.Clans.Controller.Fragments.Profile;
using Vorlane.Clans.Controller.Fragments.Support;
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller;

/// <summary>This game's clan screens, as the app configures the clans with them.</summary>
public static class ClanScreensTemplates
{
    /// <summary>
    /// Built once, when the class is initialized, and then shared by every reader. ByKind starts as
    /// a copy of ProgressionScreens.ByKind, so the four entries below leave that dictionary
    /// untouched, and a later change to it does not show here. They are set through the indexer, so
    /// a kind present in both takes the template named here instead of throwing for a duplicate
    /// key.
    /// </summary>
    public static ClanScreens Default { get; } = new(
        Landing: LandingTemplate.Build,
        GlobalChat: GlobalChatPanelTemplate.Build,
        new ClanFragments
        {
            ClanInfo = ClanInfoTemplate.Open,
            ClanEdit = ClanEditTemplate.Open,
            ClanJoinRequests = JoinRequestsTemplate.Open,
            ClanTop = ClanTopTemplate.Open,
            Profile = ProfileTemplate.Open,
            ByKind = new Dictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>>(ProgressionScreens.ByKind)
            {
                [ClanFragmentKind.Support] = SupportTemplate.Open,
                [ClanFragmentKind.Invites] = InvitesTemplate.Open,
                [ClanFragmentKind.Games] = GamesTemplate.Open,
                [ClanFragmentKind.GlobalChatIntroduce] = GlobalChatIntroduceTemplate.Open,
            },
            ClanInfoPages = ProgressionScreens.AddClanInfoPages,
            ProfileBadges = ProfileBadgesTemplate.Build,
            CurrentUserClanUpgrades = ProgressionScreens.ShowCurrentUserClanUpgrades,
        },
        Feed: LandingFeedTemplate.Build,
        LandigGameSection: CardsSectionTemplate.Build)
    {
        // Each entry takes the dialogs gathered so far and returns them with its own added, as
        // ChatDialogs.AddTo does.
        Dialogs = [ChatDialogs.AddTo, ClanDialogs.AddTo],
        EventCards = ProgressionScreens.AddEventCards,
    };
}
