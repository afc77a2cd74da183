/*
 * Runs the screen of one clan: its card, its tabbed pages and the player's dealings with the clan.
 * Inject supplies the core, settings, clan and first tab and has to come before OnStart, which
 * wires the buttons, opens a page and starts ReloadClan. A successful reload replaces Clan,
 * redraws through UpdateViews and fetches the applicants if the player may answer them. Promoting,
 * demoting and kicking end in another reload, while a plain join or leave ends by closing the
 * screen. Server answers can arrive after the screen is gone, hence the tests of Disposed in the
 * callbacks.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Fragments.JoinRequests;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The pages and the pieces of a clan's screen that its template builds.</summary>
public sealed record ClanInfoParts(
    ClanInfoControllerLandscape Card,
    SceneObject InviteContainer,
    UsersListController UsersController,
    Button InviteButton,
    Label InviteCodeText,
    SceneObject ClanInfoRoot,
    SceneObject UsersRoot,
    SceneObject UpgradesRoot,
    SceneObject RequestsRoot,
    SceneObject BadgesRoot,
    SceneObject UserMarksRoot,
    SceneObject? PerksMarkRoot,
    Button RequestsButton,
    Label RequestsCountText,
    ScrollView ScrollRequests,
    SceneObject CellRequestsRoot,
    Func<JoinRequestCell> CellPrefab,
    SwitchController SwitchController,
    SceneObject RequestsNotificator,
    SceneObject BadgeTabButton,
    SceneObject UpgradeTabButton,
    SceneObject? UpgradeTabBackground,
    SceneObject? BadgesTabBackground)
{
    /// <summary>
    /// Empty unless a template sets it, so Inject can loop over it without a null test.
    /// </summary>
    public IReadOnlyList<SpritePackView> ScoreImages { get; init; } = [];

    /// <summary>Says why there is no request to show.</summary>
    public SceneObject? RequestsEmpty { get; init; }

    /// <summary>The clan points beside a member's score, while the perks are on.</summary>
    public SpritePack? SpherePack { get; init; }
}

/// <summary>
/// One clan: its card with the buttons for the player's relation to it, and its pages of information, members and requests. The
/// player's own clan opens on its members; from here he joins, applies, leaves, edits, and runs his members.
/// </summary>
public sealed class ClanInfoFragment(SceneObject container, ScrollView? scroll, ClanInfoParts parts) : ClanFragment(container, scroll), IClanInfoScreen
{
    /// <summary>
    /// Keeps the rows that FillRequests attached, so that the next fill destroys exactly those.
    /// ClanInfoTemplate puts the notice for an empty list into the same scroll content, so clearing
    /// the content as a whole would destroy the notice too.
    /// </summary>
    private readonly List<JoinRequestCell> requestCells = [];
    /// <summary>
    /// Null until Inject runs. State reads through it, so asking for State any earlier throws.
    /// </summary>
    private ClanCore core = null!;
    private ClanFullSettings settings = null!;
    private ContextController? contextController;
    private FragmentsSystem? fragmentsSystem;
    private PredefinedIconsContainer? profileIcons;
    private SpritePack? scorePack;
    private NotificationsFeature? notifications;
    private AlertsFeature? alerts;
    private Menu.Builder? menuBuilder;
    private InfoType currentTab;
    /// <summary>
    /// False until OnTabChanged first runs. Until then that method applies even a tab equal to
    /// currentTab, and UpdateViews leaves the switch alone.
    /// </summary>
    private bool tabInitialized;

    /// <summary>
    /// Raised as the last step of a successful reload, after the views are redrawn, with the clan
    /// that came back. ClanInfoTemplate uses it to choose between the motto and the notice that
    /// there is none.
    /// </summary>
    public event Block<Clan>? OnClanReload;

    public override ClanFragmentKind Kind => ClanFragmentKind.ClanInfo;

    public ClanInfoParts Parts => parts;

    public SceneObject Body { get; } = container;

    /// <summary>
    /// Requires the ScrollView on the very object given as ClanInfoRoot, so a template has to pass
    /// the scroll's own object and not a wrapper around it.
    /// </summary>
    public SceneObject About => parts.ClanInfoRoot.Require<ScrollView>().Content;

    public SceneObject UpgradesPage => parts.UpgradesRoot;

    public SceneObject UpgradesTab => parts.UpgradeTabButton;

    public SceneObject BadgesPage => parts.BadgesRoot;

    public void OpenBadgesTab() => parts.SwitchController.OpenBadgesTab();

    /// <summary>The clan shown; what is done to it meanwhile, such as an applicant accepted on its requests page, redraws the card.</summary>
    public Clan? Clan
    {
        get;
        private set
        {
            // The subscription to OnUpdated moves with the clan, so a replaced clan no longer
            // redraws this screen. Setting the same object again changes nothing, which keeps the
            // handler from being added twice, and setting null only unsubscribes.
            if (ReferenceEquals(field, value))
                return;
            field?.OnUpdated -= OnClanUpdated;
            field = value;
            field?.OnUpdated += OnClanUpdated;
        }
    }

    public InfoType CurrentTab => currentTab;

    public IReadOnlyList<ClanUser> RequestUsers { get; private set; } = [];

    public ScrollView ScrollRequests => parts.ScrollRequests;

    private IState State => core.State;

    // A module's page counts once its module is on and a part of the game has put its page in place.
    private bool PerksOn => (State.ClanModules?.IsPerksModuleActive ?? false) && parts.UpgradesRoot.Children.Count > 0;

    private bool ClanBadgesOn => (State.ClanModules?.IsClanBadgesModuleActive ?? false) && parts.BadgesRoot.Children.Count > 0;

    /// <summary>
    /// Stores what the screen works with and passes it on to the card and the members list. The tab
    /// is only remembered here, as OnStart may still replace it before opening it.
    /// </summary>
    public void Inject(
        ClanCore clanCore, ClanFullSettings fullSettings, ContextController? context, FragmentsSystem? fragments, Clan? clan,
        PredefinedIconsContainer? avatars, SpritePack? score, InfoType tabType)
    {
        (core, settings, contextController, fragmentsSystem, Clan, profileIcons, scorePack) =
            (clanCore, fullSettings, context, fragments, clan, avatars, score);
        notifications = VLGC.Features.Notifications();
        alerts = VLGC.Features.Alerts();
        parts.Card.Inject(clanCore, fullSettings.ProfileConfiguration.Countries, fullSettings.Configuration.ClanIcons);
        parts.UsersController.Inject(
            clanCore, fullSettings.ProfileConfiguration.ProfileIcons, fullSettings.ScoreIconPack, parts.SpherePack, State.BadgePictures,
            OnUserSelected, IsCurrentUser, IsCurrentUser);

        foreach (var image in parts.ScoreImages)
            image.SetSpritePack(fullSettings.ScoreIconPack);
        currentTab = tabType;
    }

    public bool IsCurrentUser(ClanUser? user) => State.IsCurrentUser(user);

    /// <summary>
    /// The profile opens directly for the player himself, for anyone in another clan, for a player
    /// ranked below Moderator, and when the settings skip the menu. For example, a Moderator who
    /// taps a Member of his own clan gets the context menu, while a Member who taps the same row
    /// gets the profile.
    /// </summary>
    public void OnUserSelected(ClanUser? user, IPlayerProfile? profile, Vector2 position)
    {
        if (user is null)
            return;
        var ownClan = State.IsUserClan(Clan);
        if (IsCurrentUser(user) || !ownClan || (State.IsUserInClan && State.User?.Role < ClanRole.Moderator)
            || settings.Configuration.ClanInfoFragmentSkipContextMenu)
            OpenProfile(user);
        else
            ShowContextMenuForUser(user, profile, position);
    }

    /// <summary>
    /// Shows the page of the given tab and hides the rest. It is called by the switch's
    /// OnTopTypeChanged and once directly by OnStart.
    /// </summary>
    public void OnTabChanged(InfoType type)
    {
        if (type == currentTab && tabInitialized)
            return;
        parts.ClanInfoRoot.Active = type == InfoType.Info;
        parts.UsersRoot.Active = type == InfoType.Users;
        parts.RequestsRoot.Active = type == InfoType.Requests;
        parts.BadgesRoot.Active = type == InfoType.Badges;
        // With the perks off this page stays hidden even if its tab is asked for.
        parts.UpgradesRoot.Active = PerksOn && type == InfoType.Upgrades;
        parts.UpgradeTabBackground?.Active = PerksOn && !InLandscapeOrientation && type == InfoType.Upgrades;
        // The two types form one pattern, which is tested as a whole before && applies. With the
        // perks off the mark is therefore hidden on Info as well as on Upgrades.
        parts.PerksMarkRoot?.Active = PerksOn && type is InfoType.Info or InfoType.Upgrades;
        parts.BadgesTabBackground?.Active = type == InfoType.Badges;
        parts.UserMarksRoot.Active = type == InfoType.Users;
        (tabInitialized, currentTab) = (true, type);
    }

    /// <summary>
    /// Redraws the card, the members list and the tabs from Clan and State without asking the
    /// server, so it may be called at any time after Inject. Focus, a reload and the clan's own
    /// OnUpdated all lead here, and the edit screen is handed it as a callback.
    /// </summary>
    public void UpdateViews()
    {
        if (Clan is not { } clan)
            return;
        parts.Card.Clan = clan;
        parts.UsersController.Users = clan.Users;
        // It is not enough that State names this clan as the player's: with the role None he does
        // not count as a member and gets neither the invite block nor the badges tab.
        var member = State.IsUserClan(clan) && State.User is { Role: > ClanRole.None };
        // Because member already proves State.User is not null, the role can be read with "!". A
        // Moderator of a clan with 3 requests sees the button with a 3 on it, and at 0 the button
        // disappears.
        var showRequests = member && State.User!.Role >= ClanRole.Moderator && clan.JoinRequests > 0;
        parts.InviteContainer.Active = member;
        parts.RequestsButton.Object.Active = parts.RequestsNotificator.Active = showRequests;
        parts.RequestsCountText.Text = clan.JoinRequests.ToString(CultureInfo.InvariantCulture);
        parts.InviteCodeText.Text = ValidateHelper.FormatClanTag(clan.Tag);
        if (ClanBadgesOn)
            parts.BadgeTabButton.Active = member;

        // A page whose tab has just gone, as the requests' once the last applicant is answered, gives way to one that stays.
        var tabGone = currentTab switch
        {
            InfoType.Requests => !showRequests,
            InfoType.Badges => !ClanBadgesOn || !member,
            InfoType.Upgrades => !PerksOn,
            _ => false,
        };
        // Before the first OnTabChanged the tab is still only a wish that OnStart will apply, so
        // the switch is not touched. Afterwards a change of TopType comes back through
        // OnTabChanged. An outsider on the badges page, for instance, is moved to Info, and a
        // member whose upgrades page is gone is moved to Users.
        if (tabGone && tabInitialized)
            parts.SwitchController.TopType = member ? InfoType.Users : InfoType.Info;
    }

    public override void OnFocus()
    {
        base.OnFocus();
        UpdateViews();
    }

    public override void LostFocus()
    {
        base.LostFocus();
        parts.UsersController.LostFocus();
    }

    protected override void OnScrollToTopFinished()
    {
        base.OnScrollToTopFinished();
        parts.UsersController.CheckMarkForShow();
    }

    protected override void OnStart()
    {
        base.OnStart();
        parts.Card.EditButton.Clicked += OnEditClanRequest;
        parts.Card.ExitButton.Clicked += OnExitRequest;
        parts.Card.InviteButton.Clicked += () => fragmentsSystem?.ShowInvites();
        // Withdrawing an application takes the same path as leaving a clan: an alert first, then
        // LeaveClan.
        parts.Card.JoinCancelButton.Clicked += OnExitRequest;
        parts.Card.JoinButtonController.Button.Clicked += OnJoinRequest;
        // The badges and upgrades pages belong to their modules, which fill their places; an empty place keeps its tab hidden.
        if (!PerksOn)
            parts.SwitchController.DisableUpgradesToggle();
        if (!ClanBadgesOn)
            parts.BadgeTabButton.Active = false;
        // Subscribed before TopType is set below, so that a change raised there already reaches
        // OnTabChanged.
        parts.SwitchController.OnTopTypeChanged += OnTabChanged;
        parts.RequestsButton.Clicked += () => parts.SwitchController.TopType = InfoType.Requests;
        // Only a request for Info is replaced by the members page. Any other tab asked for is
        // kept, even for the player's own clan.
        if (currentTab == InfoType.Info && State.IsUserClan(Clan))
            currentTab = InfoType.Users;
        parts.SwitchController.TopType = currentTab;
        // Called directly too, so that the pages are set even if the switch raised no change. If
        // it did raise one, tabInitialized is already true and this call returns early.
        OnTabChanged(currentTab);
        parts.InviteButton.Clicked += () => fragmentsSystem?.ShowInvites();
        if (Clan is not null)
            ReloadClan();
        else
            UpdateViews();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Drops the subscription to OnUpdated through the setter, so that a clan object which
        // outlives the screen neither calls it nor keeps it in memory.
        Clan = null;
    }

    private void OnClanUpdated()
    {
        if (!Disposed)
            UpdateViews();
    }

    /// <summary>
    /// Fetches the clan anew under the loader. It runs on opening, after a promotion, demotion or
    /// kick, and after a join that found no free slot. The callers may already have a loader up,
    /// and the two answers below see to taking it down.
    /// </summary>
    private void ReloadClan()
    {
        if (Disposed)
            return;
        ShowLoader("", Background);
        core.GetClanAndValidateProfiles(Clan, OnClanReloaded, OnClanReloadFailed, onlyClanMembers: true);
    }

    private void OnClanReloaded(Clan clan, bool profilesLoaded)
    {
        if (Disposed)
            return;
        // The answer may be another object than the one held, so it is stored before the redraw,
        // which reads Clan.
        Clan = clan;
        UpdateViews();
        // The clan came without its players' profiles. The page is already drawn by now, and once
        // the profiles are in the cache only the members list is redrawn.
        if (!profilesLoaded)
        {
            State.ProfileCache?.LoadPlayersForClanAsync(clan, true, () =>
            {
                if (!Disposed)
                    parts.UsersController.UpdateViews();
            }, (code, message) => Log.Info(FormattableString.Invariant($"OnClanReloaded: {code}; {message}")));
        }

        // When applicants have to be fetched the loader stays up and LoadRequests hides it,
        // otherwise it is hidden here. A missing user gives a null role, which compares as false,
        // so nothing is fetched for him.
        if (State.IsUserClan(clan) && State.User?.Role > ClanRole.Member && clan.JoinRequests > 0)
            LoadRequests();
        else
            AfterLoaderDelay(HideLoader);
        // Set from the clan's own count at first. FillRequests sets it again from the number of
        // rows it built.
        parts.RequestsEmpty?.Active = clan.JoinRequests == 0;
        OnClanReload.SafeInvoke(clan);
    }

    private void OnClanReloadFailed(long code, string? message)
    {
        Log.Info(FormattableString.Invariant($"OnClanReloadFailed: {code}; {message}"));
        AfterLoaderDelay(() =>
        {
            HideLoader();
            ShowError(ReloadClan);
        });
    }

    /// <summary>
    /// Works in two steps, the applicants first and then their profiles, because FillRequests reads
    /// each profile from the cache. If the first step fails, the error view's retry puts the loader
    /// up again, as it has been hidden by then.
    /// </summary>
    private void LoadRequests() => core.GetIncomingPlayers(applicants =>
    {
        if (Disposed)
            return;
        RequestUsers = applicants;
        // OfType drops null applicants and null ids, so only real ids are asked for.
        core.State.ProfileCache?.LoadPlayersAsync(applicants.Select(user => user?.Id).OfType<string>(), () =>
        {
            AfterLoaderDelay(HideLoader);
            FillRequests();
        }, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"OnProfilesLoadFailed: {code}; {message}"));
            AfterLoaderDelay(HideLoader);
        });
    }, (code, message) =>
    {
        Log.Info(FormattableString.Invariant($"OnClanUsersLoadingFailed: {code}; {message}"));
        AfterLoaderDelay(() =>
        {
            HideLoader();
            ShowError(() =>
            {
                ShowLoader("", Background);
                LoadRequests();
            });
        });
    });

    /// <summary>
    /// Rebuilds the rows from RequestUsers. The number is raised before it is passed on, so rows
    /// count from 1, and null entries take no number: for A, null, B the rows are 1 and 2.
    /// </summary>
    private void FillRequests()
    {
        if (Disposed)
            return;
        requestCells.ForEach(cell => cell.Object.Destroy());
        requestCells.Clear();
        var number = 0;
        foreach (var applicant in RequestUsers.OfType<ClanUser>())
        {
            var cell = parts.CellRequestsRoot.Attach(parts.CellPrefab());
            cell.Object.MoveToFront();
            cell.Inject(
                fragmentsSystem, core, notifications, applicant, State.ProfileCache?.GetCachedPlayer(applicant.Id ?? ""), ++number, profileIcons, scorePack);
            requestCells.Add(cell);
        }

        parts.RequestsEmpty?.Active = number == 0;
    }

    private void OpenProfile(ClanUser user) => fragmentsSystem?.ShowPlayerInfo(user.Id ?? "", user, Clan);

    /// <summary>
    /// The items depend on both ranks. An Administrator can promote a player below Moderator,
    /// demote one from Moderator up, and kick either. A Moderator can kick players up to Member, so
    /// if he taps another Moderator, the profile item is all he gets.
    /// </summary>
    private void ShowContextMenuForUser(ClanUser member, IPlayerProfile? profile, Vector2 position)
    {
        if (contextController is null)
            return;
        // One builder serves all menus, so Reset has to come first or the items of the previous
        // player would still be in it.
        menuBuilder ??= new Menu.Builder(contextController.Preferences);
        menuBuilder.Reset().AddPlayerMenuItem(member.Id ?? "", () => OpenProfile(member), withDefaultItem: true);
        if (State.IsUserClan(Clan))
        {
            switch (State.User?.Role)
            {
                case ClanRole.Administrator:
                    if (member.Role < ClanRole.Moderator)
                        menuBuilder.AddPromoteItem(() => PromoteUserRequest(member));
                    else
                        menuBuilder.AddDemoteItem(() => DemoteUserRequest(member));
                    menuBuilder.AddKickItem(() => KickUserRequest(member, profile));
                    break;
                case ClanRole.Moderator when member.Role <= ClanRole.Member:
                    menuBuilder.AddKickItem(() => KickUserRequest(member, profile));
                    break;
            }
        }

        contextController.ShowContextMenu(menuBuilder.Build(), position);
    }

    /// <summary>
    /// Success goes to ReloadClan, which redraws the new role and takes the loader down. Failure
    /// goes to Failed, with this same call as the repeat.
    /// </summary>
    private void PromoteUserRequest(ClanUser member)
    {
        ShowLoader("", Background);
        core.PromotePlayer(member.Id!, ReloadClan, (code, message) =>
            Failed("PromoteUserRequest", code, message, "CLANS_NOTIF_ERROR_PROMOTE_PLAYER", () => PromoteUserRequest(member)), member.Role);
    }

    private void DemoteUserRequest(ClanUser member)
    {
        ShowLoader("", Background);
        core.DemotePlayer(member.Id!, ReloadClan, (code, message) =>
            Failed("DemoteUserRequest", code, message, "CLANS_NOTIF_ERROR_DEMOTE_PLAYER", () => DemoteUserRequest(member)));
    }

    /// <summary>
    /// Nothing is sent until the alert is accepted. Unlike a promotion or demotion, a failed kick
    /// offers no repeat, and a reached kick limit has a message of its own.
    /// </summary>
    private void KickUserRequest(ClanUser member, IPlayerProfile? profile) =>
        alerts?.AddAlert(AlertsBuilder.CreateKickUserAlert(profile?.Nickname, () =>
        {
            ShowLoader("", Background);
            core.KickFromClan(member.Id!, ReloadClan, (code, message) => Failed(
                "KickUserRequest", code, message,
                code == ClanErrorCodes.KickFromClanLimitReachedErrorCode ? "CLANS_NOTIF_ERROR_KICK_USER_LIMIT_REACHED" : "CLANS_NOTIF_ERROR_KICK_USER",
                repeat: null));
        }, null));

    /// <summary>Without a repeat the loader only goes; with one the error view offers it.</summary>
    private void Failed(string operation, long code, string? message, string banner, Block? repeat)
    {
        // Logged before the test of Disposed, so a failure leaves a trace even when the screen is
        // gone.
        Log.Info(FormattableString.Invariant($"{operation}: {code}; {message}"));
        if (Disposed)
            return;
        Banner(banner);
        AfterLoaderDelay(() =>
        {
            HideLoader();
            if (repeat is not null)
                ShowError(repeat);
        });
    }

    private void Banner(string key) =>
        notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key, Modificator.DontModify));

    private void OnJoinRequest() => parts.Card.JoinButtonController.ShowLoader(JoinClan);

    /// <summary>
    /// Sends the join request, or, if the player is in a clan, first asks him to give that one up.
    /// Accepting runs LeaveAndJoin, which leaves and then calls this method again; it goes on to
    /// the request once State says he is in no clan.
    /// </summary>
    private void JoinClan()
    {
        if (Disposed)
            return;
        if (State.IsUserInClan)
        {
            var accept = (Block)LeaveAndJoin;
            Block cancel = () => parts.Card.JoinButtonController.HideLoader(false);
            // An Administrator is asked about destroying his clan, any other role about leaving
            // it. Cancelling stops the join button's loader, so the button can be used again.
            alerts?.AddAlert(State.User?.Role == ClanRole.Administrator
                ? AlertsBuilder.CreateDestroyClanAlert(accept, cancel)
                : AlertsBuilder.CreateLeaveClanAlert(accept, cancel));
            return;
        }

        core.JoinClan(Clan, Joined, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"OnJoinFailed: {code}; {message}"));
            if (Disposed)
                return;

            // The answer was lost: the server may have taken the player, which the state, checked first, then says.
            if (!State.Validated)
            {
                core.Validate(() =>
                {
                    if (Disposed)
                        return;
                    if (State.IsUserClan(Clan))
                        Joined();
                    else
                        JoinFailed();
                }, (_, _) =>
                {
                    if (!Disposed)
                        JoinFailed();
                });
                return;
            }

            // The clan filled up after it was loaded, so a retry would not help. The button is
            // released and the clan reloaded to show its present state.
            if (code == ClanErrorCodes.JoinClanNoSlotsErrorCode)
            {
                parts.Card.JoinButtonController.HideLoader(false);
                ReloadClan();
                return;
            }

            JoinFailed();
        });

        // Reached by a successful join, and also by a failed one if validation then shows the
        // player in this clan.
        void Joined()
        {
            CloseAllRequest();
            core.CloseAllBesides<LandingClanPanel>();
        }

        void JoinFailed()
        {
            Banner("CLANS_NOTIF_ERROR_JOIN_CLAN");
            parts.Card.JoinButtonController.HideLoader(false);
            AfterLoaderDelay(() =>
            {
                HideLoader();
                ShowError(JoinClan);
            });
        }
    }

    private void LeaveAndJoin()
    {
        if (!Disposed)
            Leave(JoinClan, LeaveAndJoin);
    }

    private void OnExitRequest()
    {
        if (alerts is null)
            return;
        alerts.AddAlert(State.User?.Role == ClanRole.Administrator
            ? AlertsBuilder.CreateDestroyClanAlert(LeaveAndClose, null)
            : AlertsBuilder.CreateLeaveClanAlert(LeaveAndClose, null));
    }

    /// <summary>Each failure offers the same again, however often it fails.</summary>
    private void LeaveAndClose() => Leave(CloseRequest, LeaveAndClose);

    /// <summary>
    /// Leaves the player's current clan, which need not be the one shown, and then runs onSuccess:
    /// CloseRequest for a plain leave, JoinClan for a change of clan. The repeat is what the error
    /// view offers after a failure.
    /// </summary>
    private void Leave(Block onSuccess, Block? repeat)
    {
        ShowLoader("", Background);
        core.LeaveClan(() =>
        {
            if (Disposed)
                return;
            HideLoader();
            onSuccess();
        }, (code, message) =>
        {
            if (Disposed)
                return;
            // While State is not validated, the failure does not tell whether the player is still
            // in the clan, so the server is asked first. If the shown clan is then not his, the
            // screen closes without an error.
            if (!State.Validated)
            {
                core.Validate(() =>
                {
                    if (Disposed)
                        return;
                    if (!State.IsUserClan(Clan))
                        CloseRequest();
                    else
                        AfterLoaderDelay(HideLoader);
                }, (validateCode, validateMessage) =>
                {
                    Log.Info(FormattableString.Invariant($"OnValidateFailed: {validateCode}; {validateMessage}"));
                    HideLoader();
                });
                return;
            }

            Log.Info(FormattableString.Invariant($"OnExitFailed: {code}; {message}"));
            Banner("CLANS_NOTIF_ERROR_CLAN_EXIT_FAILED");
            AfterLoaderDelay(() =>
            {
                HideLoader();
                ShowError(repeat);
            });
        });
    }

    private void OnEditClanRequest() => fragmentsSystem?.ShowClanEdit(UpdateViews, CloseRequest);
}
