/*
 * Runs the view that the landing shows to a player who is not yet a member of a clan. Inject
 * supplies the core, the panel and the fragments, and has to run before Show. Show picks the
 * sub-panel from the user status and then fades the view in. The buttons either open a fragment or
 * go through LandingClanPanel, whose callbacks come back here to redraw or to end the
 * pull-to-refresh.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer.Helpers;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The sub-panels of the no-clan view.</summary>
public sealed record NoClanPanels(
    SceneObject NewbiePanel,
    SceneObject KickedPanel,
    SceneObject DisbandedPanel,
    SceneObject ClanRequestPanel,
    NoClanViewsContainer KickedViews,
    NoClanViewsContainer ClanDisbandedViews,
    RequestClanViewsContainer RequestClanViews,
    SceneObject SearchButtonsContainer,
    Button CreateClanButton,
    Button FindClanButton,
    Button CancelClanRequestButton)
{
    /// <summary>The scroll view, which ends above what the landing lays over its bottom.</summary>
    public SceneObject? Scroll { get; init; }
}

/// <summary>The landing of a player outside a clan: a newcomer, one who was kicked, one whose clan was disbanded, or one who waits.</summary>
public sealed class NoClanController(CanvasGroup canvasGroup, NoClanPanels panels) : LandingBaseController(canvasGroup)
{
    private ClanCore core = null!;
    private LandingClanPanel panel = null!;
    /// <summary>
    /// May be null, in which case the create and find buttons do nothing.
    /// </summary>
    private FragmentsSystem? fragmentsSystem;
    private PredefinedIconsContainer? clanIcons;

    public NoClanPanels Panels => panels;


    public void Inject(ClanCore clanCore, ClansConfiguration configuration, LandingClanPanel landing, FragmentsSystem? fragments)
    {
        (core, panel, fragmentsSystem, clanIcons) = (clanCore, landing, fragments, configuration.ClanIcons);
        // The crest of the waiting panel gets the core itself, whereas those of the kicked and
        // disbanded panels receive a single icon each time their panel is shown.
        panels.RequestClanViews.ClanIcon.Inject(clanCore, configuration.ClanIcons);
    }

    public void Show()
    {
        // The panels are switched before the transition starts, so the view does not fade in with
        // the content of an earlier status.
        SwitchStatusPanels(core.State.UserStatus);
        RunShowTransition();
    }

    public void Hide() => RunHideTransition();

    /// <summary>
    /// Ends the scroll view above a section laid over the foot of the landing, such as the game's cards, so that nothing rests under
    /// the section however tall the card's texts grow.
    /// </summary>
    public void LeaveRoomBelow(float height)
    {
        // Raises only the lower edge and keeps the X offset. Without a scroll view there is
        // nothing to do.
        if (panels.Scroll is { } scroll)
            scroll.OffsetMin = scroll.OffsetMin with { Y = height };
    }

    public void CreateClanRequest()
    {
        // A waiting applicant has the status InClan too, so this also stops a second clan from
        // being started while a request is open.
        if (core.State.UserStatus != UserStatus.InClan)
            fragmentsSystem?.ShowClanEdit(null, null);
    }

    public void FindClanRequest() => fragmentsSystem?.ShowClanTop(TopType.Recommendations);

    /// <summary>
    /// Show serves as the callback: it reads the status again, so the waiting panel gives way to
    /// the one that fits the new status.
    /// </summary>
    public void CancelClanRequest() => panel.CancelClanRequest(Show);

    public void RefreshClanInfoRequest() => panel.ReloadClanInfo(OnRefreshSuccess, OnRefreshFailed);

    public void OnRefreshSuccess()
    {
        // Finishes only a refresh that is still running. The failure path ends here as well, so
        // the loader stops whatever the result.
        if (panels.RequestClanViews.PullToRefresh.OnRefresh)
            panels.RequestClanViews.PullToRefresh.FinishRefresh();
    }

    public void OnRefreshFailed(long errorCode, string? errorMessage)
    {
        Log.Info(FormattableString.Invariant($"OnRefreshFailed: {errorCode}; {errorMessage}."));
        OnRefreshSuccess();
    }

    /// <summary>
    /// Starts transparent, so that the first show transition has something to fade from.
    /// </summary>
    protected override void OnCreate() => CanvasGroup.Alpha = 0;

    protected override void OnStart()
    {
        panels.CreateClanButton.Clicked += CreateClanRequest;
        panels.FindClanButton.Clicked += FindClanRequest;
        panels.CancelClanRequestButton.Clicked += CancelClanRequest;
        panels.RequestClanViews.PullToRefresh.OnRefreshStarted += RefreshClanInfoRequest;
    }

    /// <summary>
    /// At most one of the four panels becomes active. InClan means waiting here, because accepted
    /// members have another view; it shows the request panel and hides the search buttons, which
    /// every other status leaves visible.
    /// </summary>
    private void SwitchStatusPanels(UserStatus status)
    {
        panels.NewbiePanel.Active = status is UserStatus.Left or UserStatus.NoClan;
        panels.KickedPanel.Active = status == UserStatus.Kicked;
        panels.DisbandedPanel.Active = status == UserStatus.ClanDisbanded;
        // Only the panel about to be seen is filled, which spares a profile lookup for the other.
        if (status == UserStatus.Kicked)
            SetDataToNoClanViews(panels.KickedViews);
        else if (status == UserStatus.ClanDisbanded)
            SetDataToNoClanViews(panels.ClanDisbandedViews);

        var waiting = status == UserStatus.InClan;
        if (waiting)
            panels.RequestClanViews.ClanName.Text = core.State.Clan?.Title ?? "";
        panels.ClanRequestPanel.Active = waiting;
        panels.SearchButtonsContainer.Active = !waiting;
    }

    private void SetDataToNoClanViews(NoClanViewsContainer views)
    {
        var state = core.State;
        views.PlayerName?.Text = state.Game?.Nickname ?? "";
        views.ClanName?.Text = state.ClanTitle ?? "";
        views.ClanIcon?.SetIcon(state.ClanIcon, clanIcons);
        // Each view in the container is optional. Without a label for the kicker the lookup below
        // is not needed.
        if (views.KickerName is not { } kicker)
            return;

        // Shows a temporary name made from the id at once, then replaces it when the profile
        // arrives. If the request fails or the nickname is empty, the temporary name stays.
        kicker.Text = PlayerValidationHelper.PlayerIdToTempNick(state.KickerId);
        state.ProfileCache?.GetPlayerAsync(state.KickerId, profile =>
        {
            // The answer may come after the view is gone, so the label is checked before it is
            // written.
            if (!kicker.IsDestroyed && !string.IsNullOrEmpty(profile.Nickname))
                kicker.Text = profile.Nickname;
        }, (code, message) => Log.Info(FormattableString.Invariant($"SetDataToNoClanViews: {code}; {message}")));
    }
}
