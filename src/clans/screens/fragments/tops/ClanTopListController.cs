/*
 * Loads clans through ClanCore and turns them into cells and marks for the paged list of its base
 * class. LoadTop picks the request for a scope, and OnTopLoadFinishedProcess handles the answer. A
 * search runs beside that, from OnSearchParamsChanged through Search to OnSearchLoadFinished. Both
 * ways end in the same pair of callbacks: UpdateListReload refills the existing cells and
 * UpdateListPostReload creates the rest. The scope, page, search filter and load flag are shared
 * with the base, so they must be set before a request starts.
 */
using Vorlane.GameCore;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// The clans of a country, of the world, or those recommended to the player; in search mode the clans found, which fall back to the
/// recommendations when a search finds none.
/// </summary>
public sealed class ClanTopListController(TopListParts<ClanCellController> parts)
    : TopListController<ClanCellController, ClanSearch, TopResponseBase<Clan>>(parts)
{
    private PredefinedIconsContainer? clanIcons;
    private SpritePack? scorePack;
    private SearchingController searching = null!;
    /// <summary>
    /// The last recommendations, replayed by LoadTop without a request until InvalidateCache drops
    /// them.
    /// </summary>
    private TopResponse? clanRecommendationsResponse;
    /// <summary>
    /// Running number for rows that show no place of their own. UpdateListReload sets it to 0 and
    /// PrepareCell raises it before use, so the rows read 1, 2, 3, and appended cells go on
    /// counting.
    /// </summary>
    private long place;
    /// <summary>
    /// The player's clan as the last reload gave it; MarksHideCheck reads its place. A search
    /// reload passes null and so clears it.
    /// </summary>
    private Clan? userClan;

    public void Inject(ClanCore core, ClanTopFragment fragment, PredefinedIconsContainer? icons, SpritePack? pack, SearchingController search)
    {
        Inject(core, fragment, icons);
        (clanIcons, scorePack, searching) = (icons, pack, search);
    }

    public override void InvalidateCache() => clanRecommendationsResponse = null;

    /// <summary>
    /// Returns whether the list accepted the tap. A cell without a clan is accepted too, but opens
    /// nothing.
    /// </summary>
    public bool OnSelected(Clan? clan)
    {
        if (!ListEnabled)
            return false;
        if (clan is not null)
            TopFragment.OpenClan(clan);
        return true;
    }

    /// <summary>
    /// A clan with TimeTopPlace 3 and WorldPlace 40 gives 3 in the local and world tops, and 40
    /// among the recommendations.
    /// </summary>
    public static long GetClanPlace(Clan clan, TopType type) => type is TopType.Local or TopType.World ? clan.TimeTopPlace : clan.WorldPlace;

    public override void OnFocus() => SlideOwnMarks();

    public override void OnLostFocus() => SlideOwnMarks();

    protected override bool LoadTop(TopType type, int page, bool reload)
    {
        if (!base.LoadTop(type, page, reload))
            return false;

        // Taken once, so that the answer is handled with the period it was requested for, even if
        // the player picks another one meanwhile.
        var period = CurrentDataType;
        void Loaded(TopResponse answer) => OnPageLoaded(answer, type, period, page, reload);
        void Failed(long code, string? message) => OnPageLoadFailed(code, message, type, page, reload);

        switch (type)
        {
            case TopType.Local:
                Core.GetTimeTop(page, period.GetTimeKey(), LocalCountry, Loaded, Failed);
                break;
            // The same request as for the local top, with null in place of the country.
            case TopType.World:
                Core.GetTimeTop(page, period.GetTimeKey(), null, Loaded, Failed);
                break;
            // The kept answer is processed at once, before LoadTop returns, so callers must have
            // set the page and the scope by then.
            case TopType.Recommendations when clanRecommendationsResponse is { } kept:
                Loaded(kept);
                break;
            case TopType.Recommendations:
                Core.GetRecommendedClans(Loaded, Failed);
                break;
        }

        return true;
    }

    protected override bool OnTopLoadFinishedProcess(TopResponseBase<Clan> answer, TopType type, int page, bool reload)
    {
        // The base may turn an answer down; then the titles, the cached recommendations and the
        // own clan stay as they were.
        if (!base.OnTopLoadFinishedProcess(answer, type, page, reload))
            return false;

        var useWorldPlace = type != TopType.Recommendations;
        if (type == TopType.Recommendations)
        {
            // Recommendations are requested without a page number, so this one answer is the whole
            // list and there is no next page to ask for.
            AllLoaded = true;
            clanRecommendationsResponse = answer as TopResponse;
        }

        Parts.RecomendationsTitle?.Active = type == TopType.Recommendations;
        Parts.FindResultTitle?.Active = false;

        // An answer of another type counts as an empty page without an own clan.
        var (rows, own) = answer is TopResponse top ? (top.Clans, top.UserClan) : ([], null);

        // An empty first page still says where the own clan stands, so the bottom mark never keeps another top's place.
        if (reload)
            KeepOwnClan(own);
        UpdateList(() => UpdateListReload(rows, own, reload, useWorldPlace), () => UpdateListPostReload(rows, own, reload, useWorldPlace),
            rows.Count == 0, reload);
        // On a reload PrepareCell passes canShowUserMark as false, so the marks are slid in here,
        // once the list has been updated.
        if (reload)
            SlideOwnMarks();
        if (page == 1 && answer is WorldTopResponse world)
            TopFragment.OnCountriesTopCome(world.Countries);
        return true;
    }

    /// <summary>
    /// The last test covers two cases: no own clan came with the top, or it came with place 0,
    /// which means there is no rank to show.
    /// </summary>
    protected override bool MarksHideCheck() =>
        OnSearchMode || CurrentTopType == TopType.Recommendations || !Core.State.IsUserInClan || userClan is not { TimeTopPlace: > 0 };

    protected override void OnStart()
    {
        base.OnStart();
        searching.OnSearchingStarted += OnStartSearching;
        searching.OnSearchingFinished += OnFinishSearching;
        searching.OnSearchParamsChanged.AddListener(OnSearchParamsChanged);
    }

    protected override void OnFinishSearching()
    {
        base.OnFinishSearching();
        // The scope is the one already set, so the switch has to be forced.
        SwitchToType(CurrentTopType, force: true, reload: true);
        Parts.NotFoundedAlert?.Active = false;
        Parts.FindResultTitle?.Active = true;
    }

    protected override bool Search(ClanSearch filter, int page, bool reload)
    {
        // Refuses a further page while a load is running, but lets a reload through, since a new
        // filter replaces whatever is on its way.
        if (!ListEnabled || (OnLoad && !reload))
            return false;

        OnLoad = true;
        if (reload)
            TopFragment.OnListUpdateStarted();
        Core.SearchClan(filter, CurrentPage, clans =>
        {
            // The answer can arrive after the screen is gone, when there are no cells left to
            // fill.
            if (!IsDestroyed)
            {
                OnSearchLoadFinished(() => UpdateListReload(clans, null, reload, useWorldPlace: true),
                    () => UpdateListPostReload(clans, null, reload, useWorldPlace: true), clans.Count == 0, filter, page, reload);
            }
        }, (code, message) =>
        {
            if (!IsDestroyed)
                OnSearchLoadFailed(code, message, filter, page, reload);
        });
        return true;
    }

    /// <summary>
    /// A member's local top follows the clan's country, which may differ from the player's own.
    /// Without a clan and without a cached profile the result is null.
    /// </summary>
    private string? LocalCountry => Core.State.IsUserInClan ? Core.State.Clan!.Country : Core.State.ProfileCache?.LocalPlayer.Country;

    private void OnStartSearching()
    {
        if (!ListEnabled)
            return;

        // If the recommendations are already shown, they stay and nothing is requested; only the
        // titles below change.
        if (CurrentTopType != TopType.Recommendations)
        {
            TopFragment.OnListUpdateStarted();
            // Set before LoadTop, because a kept answer fills the cells during that call and
            // PrepareCell reads CurrentTopType for the place and the score.
            CurrentPage = 1;
            CurrentTopType = TopType.Recommendations;
            LoadTop(TopType.Recommendations, 1, reload: true);
        }

        Parts.RecomendationsTitle?.Active = true;
        Parts.NotFoundedAlert?.Active = false;
        Parts.FindResultTitle?.Active = false;
    }

    private void OnSearchParamsChanged(ClanSearch filter)
    {
        // All four values go in before the request, since IsCurrentSearch checks the answer
        // against them. If a second filter is sent while the first is loading, the first answer no
        // longer equals SearchFilter and is dropped.
        SearchFilter = filter;
        CurrentPage = 1;
        OnSearchMode = true;
        AllLoaded = false;
        Search(filter, 1, reload: true);
    }

    private bool IsCurrentSearch(ClanSearch filter, int page) => OnSearchMode && page == CurrentPage && filter.Equals(SearchFilter);

    private void OnSearchLoadFinished(Action fill, Action append, bool listZeroCount, ClanSearch filter, int page, bool reload)
    {
        // An outdated answer leaves OnLoad and the loader alone, because they belong to the newer
        // request.
        if (IsCurrentSearch(filter, page))
        {
            OnLoad = false;
            Parts.Loader.Hide();
            // Only an empty first load means that nothing was found; an empty later page leaves
            // the rows already found in place.
            var empty = listZeroCount && reload;
            Parts.NotFoundedAlert?.Active = empty;
            Parts.RecomendationsTitle?.Active = empty;
            Parts.FindResultTitle?.Active = !empty;
            if (empty)
            {
                // Nothing found: the recommendations come back under the not-found note, and the search panel stays open.
                OnSearchMode = false;
                LoadTop(TopType.Recommendations, 1, reload: true);
                return;
            }

            UpdateList(fill, append, listZeroCount, reload);
        }

        // Reported for an outdated reload as well, because Search announced a start for each
        // reload.
        if (reload)
            TopFragment.OnListUpdateFinished();
    }

    private void OnSearchLoadFailed(long code, string? message, ClanSearch filter, int page, bool reload)
    {
        Logger.Log(Object.Name, FormattableString.Invariant($"OnSearchLoadFailed: {code}; {message}"));
        if (reload)
            TopFragment.OnListUpdateFinished();
        Parts.Loader.Hide();
        // After this test the failure belongs to the current request, so the page and OnLoad may
        // be reset. If page 3 failed, CurrentPage goes back to 2.
        if (!IsCurrentSearch(filter, page))
            return;

        // The next scroll to the bottom asks for the failed page again.
        if (!reload)
            CurrentPage = page - 1;
        OnLoad = false;
    }

    private void KeepOwnClan(Clan? own)
    {
        // Null is stored too, which makes MarksHideCheck hide the marks; their old text can
        // therefore stay as it is.
        userClan = own;
        if (own is null)
            return;
        foreach (var mark in Parts.MarkControllers)
            mark.SetClan(own, GetClanPlace(own, CurrentTopType));
    }

    private void UpdateListReload(IReadOnlyList<Clan> rows, Clan? own, bool reload, bool useWorldPlace)
    {
        KeepOwnClan(own);
        place = 0;
        var i = 0;
        // With 20 cells and 30 rows this fills 20 and leaves the index at 20, from where
        // UpdateListPostReload creates cells for rows 20 to 29.
        for (; i < rows.Count && i < Cells.Count; i++)
            PrepareCell(Cells[i], rows[i], own, reload, useWorldPlace);
        ListItemCurrentIndex = i;
    }

    private void UpdateListPostReload(IReadOnlyList<Clan> rows, Clan? own, bool reload, bool useWorldPlace)
    {
        for (; ListItemCurrentIndex < rows.Count; ListItemCurrentIndex++)
        {
            var cell = CreateCell();
            // A cell is wired once, when it is created. Reused cells keep this wiring and get new
            // data only.
            cell.Inject(clan => OnSelected(clan));
            cell.Countries = TopFragment.Countries;
            cell.ViewController.Inject(Core.State.ClanCache, clanIcons, scorePack);
            PrepareCell(cell, rows[ListItemCurrentIndex], own, reload, useWorldPlace);
            AddCell(cell);
        }
    }

    private void PrepareCell(ClanCellController cell, Clan? clan, Clan? own, bool reload, bool useWorldPlace)
    {
        if (!ListEnabled)
            return;

        var isUserClan = own is not null && clan is not null && string.Equals(own.Id, clan.Id, StringComparison.Ordinal);
        // Joining needs a player without a clan, a free seat, enough score and a public clan. At
        // 49 of 50 members and a requirement of 1000, a score of exactly 1000 is enough; at 50 of
        // 50 it is not. A missing profile counts as score 0.
        var canJoin = clan is not null && !Core.State.UserStatus.InClan() && clan.Amount < clan.Capacity
            && clan.JoinRequirement <= (Core.State.ProfileCache?.LocalPlayer.Score ?? 0) && clan.IsPublic;
        var shownPlace = useWorldPlace ? (clan is null ? 0 : GetClanPlace(clan, CurrentTopType)) : ++place;
        var score = clan is null ? 0 : CurrentTopType == TopType.Recommendations ? clan.Score : clan.TimeTopScore;

        cell.SetData(clan);
        cell.ViewController.SetData(clan, shownPlace, score);
        cell.ViewController.ClanBlockMarkController?.SetData(isUserClan, canJoin, canShowUserMark: !reload);
        cell.Object.Active = true;
        // Remembered for SlideOwnMarks, which moves the marks of this cell.
        if (isUserClan)
            TargetCell = cell;
    }

    private void SlideOwnMarks()
    {
        if (TargetCell?.ViewController.ClanBlockMarkController is not { } marks)
            return;
        marks.ShowUserCanJoinClanMark();
        marks.ShowUserClanMoveMark();
    }
}
