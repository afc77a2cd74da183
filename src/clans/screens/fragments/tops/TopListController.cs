using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using System.Collections;
using Vorlane.Clans.Controller.Views;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>What a top list is drawn with. The list is shown while <paramref name="Root"/> is active; its component lives outside it.</summary>
/// <param name="Cells">Where the rows go, inside the scroll view's content.</param>
/// <param name="LoaderSlot">The room under the last row for the spinner of the next page.</param>
public sealed record TopListParts<TCell>(
    Func<TCell> CellPrefab,
    SceneObject Root,
    SceneObject Cells,
    ScrollView Scroll,
    EdgeAnchoredMark TopEdgeMark,
    EdgeAnchoredMark BottomEdgeMark,
    IReadOnlyList<TopMarkController> MarkControllers,
    SceneObject LoaderSlot,
    CircleLoader Loader,
    ClanTopFilterSelectorController FilterController)
    where TCell : Component
{
    public SceneObject? NotFoundedAlert { get; init; }

    public SceneObject? RecomendationsTitle { get; init; }

    public SceneObject? FindResultTitle { get; init; }

    /// <summary>Says why a first page came empty.</summary>
    public SceneObject? EmptyView { get; init; }

    public float LoaderBaseHeight { get; init; } = 68;
}

/// <summary>A top list as its screen drives it, whatever its rows.</summary>
public interface ITopList
{
    TopType CurrentTopType { get; }

    void SwitchToType(TopType type, bool force, bool reload);

    void SwitchToDateType(DateType period, bool force, bool reload);

    void ReloadTop();

    void InvalidateCache();

    void StartMarksCheck();
}

/// <summary>
/// A ranked list that loads its first page when its scope or period changes, the next one when the player reaches the bottom, and stops
/// at the first empty page; two edge marks point to the player's own row while it is out of sight. Only a shown list loads.
/// </summary>
public abstract class TopListController<TCell, TSearch, TResponse>(TopListParts<TCell> parts) : Component, ITopList
    where TCell : Component
    where TSearch : struct
{
    private readonly List<TCell> cells = [];
    private bool allLoaded;

    protected TopListParts<TCell> Parts => parts;

    protected ClanCore Core { get; private set; } = null!;

    protected ClanTopFragment TopFragment { get; private set; } = null!;

    protected IReadOnlyList<TCell> Cells => cells;

    public TopType CurrentTopType { get; protected set; }

    public DateType CurrentDataType { get; protected set; }

    /// <summary>The last page asked for, from 1.</summary>
    protected int CurrentPage { get; set; }

    protected bool OnSearchMode { get; set; }

    protected int ListItemCurrentIndex { get; set; }

    /// <summary>A load is under way; a new list counts as loading until its first answer.</summary>
    protected bool OnLoad { get; set; } = true;

    protected TSearch SearchFilter { get; set; }

    public bool CanChangeController => !OnLoad;

    public bool ListEnabled => parts.Root.Active;

    /// <summary>The cell of the player's own row, if it is among the loaded ones.</summary>
    public TCell? TargetCell { get; protected set; }

    public bool AllLoaded
    {
        get => allLoaded;
        protected set
        {
            allLoaded = value;
            parts.LoaderSlot.Tall(value ? 0 : parts.LoaderBaseHeight);
        }
    }

    public void ShowRoot()
    {
        parts.Root.Active = true;
        SwitchToType(CurrentTopType, force: true, reload: true);
    }

    public void HideRoot() => parts.Root.Active = false;

    public void SwitchToType(TopType type, bool force, bool reload)
    {
        if (!force && CurrentTopType == type)
            return;

        CurrentTopType = CurrentTypeCheck(type);
        if (CurrentTopType != type)
            SwitchToType(CurrentTopType, force, reload);
        else if (reload)
            ReloadTop();
    }

    public void SwitchToDateType(DateType period, bool force, bool reload)
    {
        if (!force && CurrentDataType == period)
            return;
        CurrentDataType = period;
        if (reload)
            ReloadTop();
    }

    public void ReloadTop()
    {
        if (!ListEnabled)
            return;

        // What is shown stays, under the sign of loading, until the new first page replaces it.
        UpdateFilterView(CurrentTopType);
        TopFragment.OnListUpdateStarted();
        AllLoaded = false;
        CurrentPage = 1;
        LoadTop(CurrentTopType, 1, reload: true);
    }

    public virtual void InvalidateCache() { }

    public void StartMarksCheck()
    {
        if (!IsDestroyed && Object.IsActiveInScene)
            StartRoutine(CheckMarksForShow());
    }

    /// <summary>Shows a mark at the edge that the own row lies beyond, or, with the row not loaded, at the bottom when the list knows its place.</summary>
    public IEnumerator CheckMarksForShow()
    {
        if (!ListEnabled)
        {
            // A hidden list only puts its marks away: the other tab is showing.
            parts.TopEdgeMark.Hide();
            parts.BottomEdgeMark.Hide();
            yield break;
        }

        if (TargetCell is not { } own)
        {
            if (MarksHideCheck())
                parts.BottomEdgeMark.Hide();
            else
                parts.BottomEdgeMark.Show();
            parts.TopEdgeMark.Hide();
            yield break;
        }

        yield return Wait.EndOfFrame;
        if (TargetCell != own || own.IsDestroyed)
            yield break;

        var viewport = parts.Scroll.Viewport;
        var top = viewport.Rect.Max.Y;
        var y = viewport.ToLocal(own.Object.WorldRect.Center).Y - top;
        var half = own.Object.Size.Y / 2;
        if (y > half)
            parts.TopEdgeMark.Show();
        else
            parts.TopEdgeMark.Hide();
        if (y < -viewport.Size.Y - half)
            parts.BottomEdgeMark.Show();
        else
            parts.BottomEdgeMark.Hide();
    }

    public virtual void OnFocus() { }

    public virtual void OnLostFocus() { }

    /// <summary>Takes the core and the fragment; the own-row marks take the <paramref name="icons"/> that the rows show.</summary>
    protected void Inject(ClanCore core, ClanTopFragment fragment, PredefinedIconsContainer? icons)
    {
        (Core, TopFragment) = (core, fragment);
        foreach (var mark in parts.MarkControllers)
            mark.Inject(icons);
    }

    /// <summary>The scope that this list can show for the one asked.</summary>
    protected virtual TopType CurrentTypeCheck(TopType type) => type;

    /// <summary>The guard of every load; the lists send the request when it lets them.</summary>
    protected virtual bool LoadTop(TopType type, int page, bool reload)
    {
        if (!ListEnabled || OnSearchMode || ((AllLoaded || OnLoad) && !reload))
            return false;
        OnLoad = true;
        return true;
    }

    /// <summary>Whether the list is shown, and so takes the answer.</summary>
    protected virtual bool OnTopLoadFinishedProcess(TResponse answer, TopType type, int page, bool reload) => ListEnabled;

    protected virtual void OnFinishSearching() => OnSearchMode = false;

    protected virtual bool Search(TSearch filter, int page, bool reload) => false;

    /// <summary>Whether the marks stay away while the own row is not among the loaded ones.</summary>
    protected virtual bool MarksHideCheck() => OnSearchMode;

    protected void UpdateFilterView(TopType type) => parts.FilterController.ResetTopType(type, noEvents: true);

    /// <summary>Hands an answer on, unless the list has gone; the period is what it was asked for.</summary>
    protected void OnPageLoaded(TResponse answer, TopType type, DateType period, int page, bool reload)
    {
        if (!IsDestroyed)
            StartRoutine(OnTopLoadFinished(answer, type, period, page, reload));
    }

    protected void OnPageLoadFailed(long code, string? message, TopType type, int page, bool reload)
    {
        if (IsDestroyed)
            return;

        Logger.Log(Object.Name, FormattableString.Invariant($"Page load failed with code {code} - {message}"));
        if (reload)
            TopFragment.OnListUpdateFailed(() => SwitchToType(type, force: true, reload: true));

        // The next scroll to the bottom asks for the failed page again, so that no rows are skipped.
        if (!reload && page == CurrentPage)
            CurrentPage = page - 1;
        OnLoad = false;
        parts.Loader.Hide();
    }

    /// <summary>A first page replaces the rows, a later one is appended; an empty page ends the paging.</summary>
    protected void UpdateList(Action fill, Action append, bool listZeroCount, bool reload)
    {
        if (!ListEnabled)
            return;

        if (reload)
            parts.EmptyView?.Active = listZeroCount;
        if (listZeroCount)
        {
            AllLoaded = true;
            if (reload)
                HideCells();
            StartMarksCheck();
            return;
        }

        ListItemCurrentIndex = 0;
        if (reload)
        {
            fill();
            append();
            foreach (var surplus in cells.Skip(ListItemCurrentIndex).ToList())
            {
                cells.Remove(surplus);
                surplus.Object.Destroy();
            }
        }
        else
        {
            append();
        }

        StartMarksCheck();
    }

    protected void AddCell(TCell cell) => cells.Add(cell);

    protected TCell CreateCell() => parts.Cells.Attach(parts.CellPrefab());

    protected void HideCells()
    {
        foreach (var cell in cells)
            cell.Object.Active = false;
    }

    protected void LoadNextPage()
    {
        if (!ListEnabled || IsDestroyed || OnLoad || AllLoaded)
            return;

        CurrentPage++;
        if (OnSearchMode)
            Search(SearchFilter, CurrentPage, reload: false);
        else
            LoadTop(CurrentTopType, CurrentPage, reload: false);
    }

    protected override void OnStart()
    {
        parts.TopEdgeMark.Hide(force: true);
        parts.BottomEdgeMark.Hide(force: true);
        parts.Scroll.Scrolled += OnScroll;
    }

    // The next page is asked for at once, and its spinner turns only for as long as the page takes; it used to wait for the spinner's
    // own entrance first, and so stayed under a short result for seconds.
    private void OnScroll(Vector2 position)
    {
        if (!ListEnabled)
            return;

        StartMarksCheck();
        if (!OnLoad && !AllLoaded && !parts.Loader.IsWork && position.Y <= 0.01f)
        {
            parts.Loader.Show();
            LoadNextPage();
        }
    }

    private IEnumerator OnTopLoadFinished(TResponse answer, TopType type, DateType period, int page, bool reload)
    {
        // A late answer to another scope, period or page, or one that a search overtook, is dropped; the load that replaced it ends
        // the sign of loading.
        if (CurrentTopType != type || CurrentDataType != period || CurrentPage != page || OnSearchMode)
            yield break;

        if (reload)
        {
            TopFragment.OnListUpdateFinished();
            parts.TopEdgeMark.Hide(force: true);
            parts.BottomEdgeMark.Hide(force: true);
            TargetCell = null;
            parts.Scroll.NormalizedPosition = new Vector2(0, 1);
        }

        OnLoad = false;
        OnTopLoadFinishedProcess(answer, type, page, reload);
        parts.Loader.Hide();
    }
}
