using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// The tops: clans or players, of the player's country, of the world, or the clans recommended to him, of all time, this week or today;
/// and the clan search. The switches, the filter and each list hold the scope and period, and are kept in step here.
/// </summary>
public sealed class ClanTopFragment(
    SceneObject container, ScrollView scroll, ClanTopHeaderController headerController, ClanTopListController clanTopList,
    PlayerTopListController playerTopList, SearchingController searching) : ClanFragment(container, scroll)
{
    private ClanCore core = null!;
    private ClansConfiguration config = null!;
    private FragmentsSystem? fragmentsSystem;

    public override ClanFragmentKind Kind => ClanFragmentKind.ClanTop;

    public ClanTopHeaderController HeaderController => headerController;

    public ClanTopListController ClanTopList => clanTopList;

    public PlayerTopListController PlayerTopList => playerTopList;

    public SearchingController Searching => searching;

    /// <summary>The flags that lead the rows.</summary>
    public CountriesContainer? Countries { get; private set; }

    /// <summary>The small spinner shown while a list loads a new first page.</summary>
    public CanvasGroup? ReloadSign { get; init; }

    /// <summary>The lists, faded a little while they wait for a new first page.</summary>
    public CanvasGroup? ListsFade { get; init; }

    private const float ReloadingListsAlpha = 0.55f;

    public void Inject(ClanCore clanCore, ClanFullSettings settings, FragmentsSystem fragments, TopType startTopType)
    {
        (core, fragmentsSystem, config) = (clanCore, fragments, settings.Configuration);
        var countries = Countries = settings.ProfileConfiguration.Countries;
        var clanCountry = core.State.IsUserInClan ? core.State.Clan!.Country : null;
        var playerCountry = core.State.ProfileCache?.LocalPlayer.Country;

        headerController.Inject(core, countries, searching, string.IsNullOrEmpty(clanCountry) ? playerCountry : clanCountry);
        clanTopList.Inject(core, this, config.ClanIcons, settings.ScoreIconPack, searching);
        playerTopList.Inject(core, this, core.ProfileIcons, settings.ScoreIconPack);

        string[] important = string.IsNullOrEmpty(clanCountry) || clanCountry == playerCountry
            ? [playerCountry ?? countries.DefaultCountry]
            : [playerCountry ?? countries.DefaultCountry, clanCountry];
        searching.Inject(countries, countries.AnyCountry, important);
        headerController.TopSwitch.Inject(startTopType);
        headerController.TopFilterSelector.Inject(startTopType, countries, playerCountry, clanCountry);
    }

    /// <summary>
    /// A list is loading a new first page: the tabs, the filter and the rows stay as they are, faded a little, under a small spinner,
    /// so that a change of period or a search never blanks the screen.
    /// </summary>
    public void OnListUpdateStarted()
    {
        if (Disposed)
            return;
        ReloadSign?.FadeOn(Theme.Quick);
        ListsFade?.FadeTo(ReloadingListsAlpha, Theme.Quick);
    }

    /// <summary>The new page is in: the sign goes with it.</summary>
    public void OnListUpdateFinished()
    {
        if (Disposed)
            return;
        ReloadSign?.FadeOff(Theme.Quick);
        ListsFade?.FadeTo(1, Theme.Quick);
    }

    public void OnListUpdateFailed(Block repeatBlock)
    {
        OnListUpdateFinished();
        if (!Disposed)
            ShowError(repeatBlock);
    }

    public void OnCountriesTopCome(IReadOnlyList<CountryTopEntry> countries) => headerController.UpdateCountriesTop(countries);

    public void OpenClan(Clan? clan)
    {
        if (clan is not null)
            fragmentsSystem?.ShowClanInfo(clan, InfoType.Info);
    }

    public void OpenProfile(IPlayerProfile? profile)
    {
        if (profile is not null)
            fragmentsSystem?.ShowPlayerInfo(profile.Id, null, null);
    }

    /// <summary>A member's profile, with his clan; from a list of members that a moderator sees, the menu opens instead.</summary>
    public void OpenProfile(ClanUser? user)
    {
        if (user is not null && (core.State.IsCurrentUser(user) || (core.State.IsUserInClan && !core.State.User!.Role.IsModerator())
            || config.ClanInfoFragmentSkipContextMenu))
            LoadClan(user, user.ClanId);
    }

    public void OnCreateClanRequest()
    {
        if (!core.State.IsUserInClan)
            fragmentsSystem?.ShowClanEdit(CloseRequest, null);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        clanTopList.OnFocus();
        playerTopList.OnFocus();
    }

    public override void LostFocus()
    {
        base.LostFocus();
        clanTopList.OnLostFocus();
        playerTopList.OnLostFocus();
    }

    /// <summary>The back button leaves the search first.</summary>
    public override bool BackRequest() => LeaveSearch();

    protected override bool ProcessBackPress() => LeaveSearch() || base.ProcessBackPress();

    protected override void OnScrollToTopFinished()
    {
        base.OnScrollToTopFinished();
        clanTopList.StartMarksCheck();
        playerTopList.StartMarksCheck();
    }

    protected override void OnStart()
    {
        base.OnStart();
        headerController.TopSwitch.OnTopTypeChanged.AddListener(OnTopChanged);
        headerController.TopFilterSelector.TopTypeChanged.AddListener(OnTopChanged);
        headerController.TopFilterSelector.DateTypeChanged.AddListener(OnDateChanged);
        headerController.CreateClanButton.Clicked += OnCreateClanRequest;

        // Before the tabs make the first load, so that it is of the start scope and period.
        var (scope, period) = (headerController.TopSwitch.TopType, headerController.TopFilterSelector.DateType);
        foreach (var list in Lists)
        {
            list.SwitchToType(scope, force: true, reload: false);
            list.SwitchToDateType(period, force: true, reload: false);
        }

        core.State.OnClanChanged += OnClanChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        core.State.OnClanChanged -= OnClanChanged;
    }

    private IEnumerable<ITopList> Lists => [clanTopList, playerTopList];

    private void OnTopChanged(TopType scope)
    {
        foreach (var list in Lists)
            list.SwitchToType(scope, force: false, reload: true);
    }

    private void OnDateChanged(DateType period)
    {
        foreach (var list in Lists)
            list.SwitchToDateType(period, force: false, reload: true);
    }

    private bool LeaveSearch()
    {
        if (!searching.IsSearchEnabled)
            return false;

        searching.CloseSearch();
        headerController.ValidateSwitch();
        foreach (var list in Lists)
            list.SwitchToType(list.CurrentTopType, force: true, reload: true);
        return true;
    }

    private void OnClanChanged(Clan? clan)
    {
        searching.CloseSearch();
        foreach (var list in Lists)
            list.InvalidateCache();
        foreach (var list in Lists)
            list.ReloadTop();
        foreach (var list in Lists)
            list.StartMarksCheck();
        headerController.OnClanChanged(clan);
    }

    private void LoadClan(ClanUser user, string? clanId)
    {
        ShowLoader("", Background);
        if (core.State.IsUserClan(clanId))
            core.GetClan(core.State.Clan, Loaded, Failed);
        else if (core.State.ClanCache is { } cache)
            cache.LoadClanAsync(clanId, force: false, Loaded, Failed);
        else
            Failed(-1, "The clans have not connected");

        void Loaded(Clan clan)
        {
            if (Disposed)
                return;
            fragmentsSystem?.ShowPlayerInfo(user.Id ?? "", user, clan);
            HideLoader();
        }

        // The error view offers to try again.
        void Failed(long code, string? message)
        {
            if (Disposed)
                return;
            HideLoader();
            ShowError(() => LoadClan(user, clanId));
        }
    }
}
