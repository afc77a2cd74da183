using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.GameCore;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The parts of the landing that its template builds.</summary>
public sealed record LandingParts(
    SceneObject Content,
    ContextController ContextController,
    ClansIntroductionController IntroductionController,
    PlayerInfoController PlayerInfo,
    NoClanController NoClan,
    SceneObject FeedRoot,
    ErrorController Error,
    LoaderController Loader,
    SceneObject KeyboardOffsetRect,
    TabBarController TabBar,
    HeaderController Header)
{
    public Button? ProfileButton { get; init; }
    public Button? ClanButton { get; init; }
    public Button? ClanJoinRequestsButton { get; init; }
    public Button? GlobalChatButton { get; init; }
    public Button? OurGamesButton { get; init; }
    public Button? SupportButton { get; init; }
    public Button? ClansButton { get; init; }
    public Button? ProfileEditButton { get; init; }
    public IReadOnlyList<Button> CloseButtons { get; init; } = [];
    public IReadOnlyList<Button> BadgeButtons { get; init; } = [];
    public IReadOnlyList<Button> ClanButtons { get; init; } = [];
    public IReadOnlyList<Button> ClanTopButtons { get; init; } = [];
    public IReadOnlyList<Button> ClanRecommendationButtons { get; init; } = [];
    public IReadOnlyList<SceneObject> UnderGameSectionObjects { get; init; } = [];
    public SceneObject? GameSectionRoot { get; init; }

    /// <summary>How much of the landing's foot a game section covers.</summary>
    public float GameSectionHeight { get; init; }

    /// <summary>Holds the card of the clan event under way, while the clan events are on.</summary>
    public SceneObject? EventCardsRoot { get; init; }

    /// <summary>Stands in the chat's place while the game has no chat.</summary>
    public ClanHomeController? Home { get; init; }

    /// <summary>What a landscape landing shows in the tab bar's place.</summary>
    public ClanInfoPlate? ClanPlate { get; init; }
}

/// <summary>
/// The clans' home: the player's clan, or the panel for his status outside one. It checks the state with the server when it opens,
/// behind a loader, and shows an error with a way to try again when that fails.
/// </summary>
public sealed class LandingClanPanel(PanelParts parts, LandingParts landing) : ClanPanel(parts), IClanLanding
{
    private NotificationsFeature? notifications;
    private LandingFeed? feed;
    private GameSection? gameSection;
    private int previousFragmentsCount;
    private readonly WatchLease watching = new();

    public LandingParts Views => landing;

    /// <summary>The templates of the layer that opened the landing, which the landing builds its chat and game section from.</summary>
    public ClanScreens Screens => ((ClanPanelsController)Layer).Screens;

    public LandingFeed? Feed => feed;

    public FragmentsController? FragmentsController => Parts.FragmentsController;

    public LoaderController Loader => landing.Loader;

    public ErrorController Error => landing.Error;

    public NoClanController NoClan => landing.NoClan;

    private IState State => Core.State;

    private static bool InLandscape => VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    private bool IsMember => State is { UserStatus: UserStatus.InClan, User.Role: > ClanRole.None };

    public override void Refresh(Block? onSuccess, FailBlock? onFail)
    {
        base.Refresh(onSuccess, onFail);
        ShowClanActualState();
    }

    public void ShowClanActualState()
    {
        RedrawParts();
        if (IsMember)
            ShowChat();
        else
            ShowNotInClan();
    }

    public void ShowChat()
    {
        if (feed is not null)
            feed.Show();
        else
            landing.Home?.Show(State.Clan);
        landing.NoClan.Hide();
    }

    public void ShowNotInClan()
    {
        feed?.Hide();
        feed?.Clear();
        landing.Home?.Hide();
        landing.NoClan.Show();
    }

    /// <summary>A failure reaches <paramref name="onFail"/> as -1 with no message; the error view then offers the same again.</summary>
    public void RevalidateClan(bool showLoader, Block? onSuccess, FailBlock? onFail)
    {
        landing.Error.Hide();
        if (showLoader)
            landing.Loader.Show(this);
        Core.Validate(() =>
        {
            landing.Loader.Hide(this);
            ShowClanActualState();
            onSuccess.SafeInvoke();
        }, (_, _) =>
        {
            landing.Loader.Hide(this);
            onFail.SafeInvoke();
            ShowErrorNoInternet(() => RevalidateClan(showLoader, onSuccess, onFail));
        });
    }

    public void ReloadClanInfo(Block? onSuccess, FailBlock? onFail) => RevalidateClan(false, onSuccess, onFail);

    public void CheckStateForValidity()
    {
        if (!State.Validated)
            RevalidateClan(true, null, null);
    }

    /// <summary>Withdraws the pending application; a refusal that shows the state stale revalidates instead of warning.</summary>
    public void CancelClanRequest(Block? onSuccess)
    {
        landing.Loader.Show(this);
        Core.LeaveClan(() =>
        {
            landing.Loader.Hide(this);
            onSuccess.SafeInvoke();
        }, (code, message) =>
        {
            // The loader stays on through the revalidation, which ends it.
            if (!State.Validated)
            {
                RevalidateClan(true, null, null);
                return;
            }

            landing.Loader.Hide(this);
            notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get("CLANS_NOTIF_ERROR_CLAN_EXIT_FAILED"));
            Log.Info(FormattableString.Invariant($"CancelClanRequest: {code}; {message}"));
        });
    }

    /// <summary>
    /// The watch saw the player's place change: an acceptance, a promotion, a removal, a pin, or for the staff an application, which
    /// their tab counts once the clan is read again. The landing checks it with the server behind no loader; a member of the same clan
    /// as before keeps the chat where he reads it, and anyone else sees his new place.
    /// </summary>
    public void OnPlaceChanged()
    {
        if (!State.Initialized || IsDestroyed)
            return;
        var (wasMember, clanId) = (IsMember, State.Clan?.Id);
        Core.Validate(() =>
        {
            if (IsDestroyed)
                return;
            if (wasMember && IsMember && State.Clan?.Id == clanId && feed is not null)
            {
                RedrawParts();
                feed.CatchUp();
            }
            else
            {
                ShowClanActualState();
            }
        }, (code, message) => Log.Info(FormattableString.Invariant($"OnPlaceChanged: {code}; {message}")));
    }

    public void ShowErrorNoInternet(Block? callback) =>
        landing.Error.Show(VLGC.Features.Localization().Get("CLANS_ERROR_COMMON_DESCRIPTION"), callback);

    /// <summary>For a template's events; opening a page changes nothing here.</summary>
#pragma warning disable CA1822
    public void OnFragmentsOpened()
#pragma warning restore CA1822
    {
    }

    public void OnFragmentsClosed() => ShowClanActualState();

    public void OnKeyboardRatioChanged(float heightRatio)
    {
        var content = landing.Content;
        var y = FragmentsController is { FragmentsCount: > 0 }
            ? 0
            : Math.Max(0, (content.Size.Y * heightRatio) - landing.KeyboardOffsetRect.Size.Y);
        Tween.Kill(content);
        content.MoveTo(new Vector2(content.AnchoredPosition.X, y), TransitionStep).Eased(Ease.InOutQuad);
        if (!InLandscape)
            landing.Header.CloseButtonSetActive(!(y > 0));
    }

    public void OnGameSectionHidden() => LeaveRoomForGameSection(false);

    /// <summary>The no-clan view ends above the game's section while it shows, and what lies under it stands hidden.</summary>
    private void LeaveRoomForGameSection(bool shown)
    {
        foreach (var item in landing.UnderGameSectionObjects)
            item.Active = !shown;
        landing.NoClan.LeaveRoomBelow(shown ? landing.GameSectionHeight : 0);
    }

    protected override void InjectFinished()
    {
        base.InjectFinished();
        landing.ContextController.Inject(State.ProfileCache, Settings.ProfileConfiguration.ProfileIcons);
        FragmentsSystem?.Inject(landing.ContextController);
        landing.IntroductionController.Inject(Core, FragmentsSystem);
        if (InLandscape)
            landing.ClanPlate?.Inject(Core, Configuration.ClanIcons, Settings.ScoreIconPack);
        else
            landing.TabBar.Inject(Core, Configuration, FragmentsSystem);
        landing.NoClan.Inject(Core, Configuration, this, FragmentsSystem);
        if (Screens.Feed?.Invoke() is { } built)
        {
            feed = landing.FeedRoot.Attach(built);
            feed.Inject(Core, Settings, this, landing.ContextController, FragmentsSystem, landing.Loader);
        }

        landing.Home?.Inject(Core, FragmentsSystem);
        if (State.EventsCore is not null && landing.EventCardsRoot is { } events)
            Screens.EventCards?.Invoke(events, Core, Settings, FragmentsSystem, landing.Error);
        if (State.ProfileCache is { } profiles)
            landing.PlayerInfo.Inject(profiles.LocalPlayer, Settings.ProfileConfiguration.ProfileIcons, State.BadgePictures);
    }

    protected override void OnStart()
    {
        notifications = VLGC.Features.Notifications();
        if (FragmentsController is { } stack)
            stack.FragmentsCountChanged += OnFragmentsCountChanged;
        WireButtons();
        landing.GlobalChatButton?.Object.Active = State.ClanModules?.IsGlobalChatModuleActive ?? false;
        KeyboardUtility.OnKeyboardHeightRatioChanged?.AddListener(OnKeyboardRatioChanged);

        // The first landing after registering comes before anything has validated: validating is then the first thing to do.
        if (State.Initialized)
            RevalidateClan(true, null, null);
        else
            ReinitializeRequest();

        feed?.InviteButton?.Clicked += () => FragmentsSystem?.ShowInvites();
        if (Screens.LandigGameSection?.Invoke() is { } section && landing.GameSectionRoot is { } root)
        {
            gameSection = root.Attach(section);
            section.Object.AnchoredPosition = Vector2.Zero;
            section.SetData(this);
            LeaveRoomForGameSection(section.Object.Active);
            section.OnHide += OnGameSectionHidden;
            section.OnShow += () => LeaveRoomForGameSection(true);
        }
    }

    protected override void OnEnable() => watching.Take(Core?.Watch, onPlaceChanged: OnPlaceChanged);

    protected override void OnDisable() => watching.Release();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        KeyboardUtility.OnKeyboardHeightRatioChanged?.RemoveListener(OnKeyboardRatioChanged);
        if (FragmentsController is { } stack)
            stack.FragmentsCountChanged -= OnFragmentsCountChanged;
    }

    private void RedrawParts()
    {
        gameSection?.UpdateInfo();
        landing.IntroductionController.CheckIntroduction();
        landing.PlayerInfo.UpdateView();
        if (InLandscape)
            landing.ClanPlate?.Validate();
        else
            landing.TabBar.Validate();
    }

    private void ReinitializeRequest()
    {
        landing.Error.Hide();
        landing.Loader.Show(this);
        Core.FullStateInitialize(false, () =>
        {
            landing.Loader.Hide(this);
            ShowClanActualState();
        }, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"{code}; {message}"));
            landing.Loader.Hide(this);
            ShowErrorNoInternet(ReinitializeRequest);
        });
    }

    private void OnFragmentsCountChanged(int count)
    {
        // Back on the landing after a page whose command lost its answer, the state is first checked with the server: the founding,
        // the join or the post may have happened all the same.
        if (count == 0 && previousFragmentsCount > 0)
        {
            if (State.Validated)
                ShowClanActualState();
            else
                RevalidateClan(true, null, null);
        }

        previousFragmentsCount = count;
    }

    private void WireButtons()
    {
        var landscape = InLandscape;
        foreach (var button in landing.CloseButtons)
            button.Clicked += () => CloseRequest();
        foreach (var button in landing.BadgeButtons)
            button.Clicked += () => FragmentsSystem?.ShowPlayerBadges();
        landing.ProfileButton?.Clicked += () => FragmentsSystem?.ShowPlayerInfo(Core.State.Game?.PlayerId ?? "", State.User, State.Clan);
        landing.ClanButton?.Clicked += OpenOwnClan;
        if (landscape)
        {
            landing.ClanJoinRequestsButton?.Clicked += OpenOwnClan;
            foreach (var button in landing.ClanButtons)
                button.Clicked += OpenOwnClan;
            foreach (var button in landing.ClanTopButtons)
                button.Clicked += () => FragmentsSystem?.ShowClanTop(TopType.Local);
            foreach (var button in landing.ClanRecommendationButtons)
                button.Clicked += () => FragmentsSystem?.ShowClanTop(TopType.Recommendations);
        }

        landing.GlobalChatButton?.Clicked += Core.ShowGlobalChat;
        landing.ProfileEditButton?.Clicked += () => FragmentsSystem?.ShowPlayerEdit();
        landing.OurGamesButton?.Clicked += () =>
        {
            if (landscape)
                NativeUtils.OpenStore(VLGC.Features.CoreDefaults().DevStoreId);
            else
                FragmentsSystem?.ShowGames();
        };
        landing.ClansButton?.Clicked += () => FragmentsSystem?.ShowClanTop(TopType.Local);
        landing.SupportButton?.Clicked += () => FragmentsSystem?.ShowSupport();
        landing.Error.CloseButton.Clicked += () => CloseRequest();
    }

    private void OpenOwnClan()
    {
        if (State.Clan is { } clan)
            FragmentsSystem?.ShowClanInfo(clan, InfoType.Info);
    }
}
