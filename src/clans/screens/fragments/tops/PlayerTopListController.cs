/*
 * Fills a ranked list of players page by page on top of the base list, which decides when to load
 * and whether an answer is still current. Inject must come first, since loading uses the core and
 * fragment it stores. LoadTop sends the request, and the answer returns through OnPageLoaded to
 * OnTopLoadFinishedProcess, which hands UpdateList two steps for filling rows. The running place
 * and the player's own entry outlive a page and start afresh when a new first page brings rows.
 */
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>Players cannot be searched.</summary>
public readonly record struct UserSearch;

/// <summary>
/// The players of the player's country or of the world, from the game server. Rows are numbered down the list across pages, while the
/// marks give the server's place of the player himself.
/// </summary>
public sealed class PlayerTopListController(TopListParts<TopUserCellController> parts)
    : TopListController<TopUserCellController, UserSearch, UserTopResponse>(parts)
{
    private PredefinedIconsContainer? profileIcons;
    private SpritePack? scorePack;
    /// <summary>
    /// The number given to the last prepared row. After a first page of 20 rows the next page
    /// starts at 21, since only a refill sets this back to 0.
    /// </summary>
    private long place;
    private UserTopResponse.UserTopInfo? userObject;

    public void Inject(ClanCore core, ClanTopFragment fragment, PredefinedIconsContainer? icons, SpritePack? pack)
    {
        Inject(core, fragment, icons);
        (profileIcons, scorePack) = (icons, pack);
    }

    public bool OnSelected(IPlayerProfile? profile)
    {
        // A hidden list refuses the selection; a shown one accepts it even without a profile,
        // though nothing opens then.
        if (!ListEnabled)
            return false;
        if (profile is not null)
            TopFragment.OpenProfile(profile);
        return true;
    }

    public override void OnFocus() => TargetCell?.ShowPlayerMark();

    public override void OnLostFocus() => TargetCell?.ShowPlayerMark();

    /// <summary>Players have no recommendations: the world stands in for them.</summary>
    protected override TopType CurrentTypeCheck(TopType type)
    {
        if (type != TopType.Recommendations)
            return type;
        if (ListEnabled)
            UpdateFilterView(TopType.World);
        // SwitchToType calls itself again with the changed type, and World passes through here
        // unchanged, so that repetition ends after one step.
        return TopType.World;
    }

    protected override bool LoadTop(TopType type, int page, bool reload)
    {
        if (!base.LoadTop(type, page, reload))
            return false;

        // Captured at the request, so that the base can drop the answer if the period has changed
        // by the time it arrives.
        var period = CurrentDataType;
        void Loaded(UserTopResponse answer) => OnPageLoaded(answer, type, period, page, reload);
        void Failed(long code, string? message) => OnPageLoadFailed(code, message, type, page, reload);

        switch (type)
        {
            case TopType.Local:
                // Without a profile cache the country is null, which makes this the same request
                // as the world's.
                Core.GetUsersTop(page, period.GetTimeKey(), Core.State.ProfileCache?.LocalPlayer.Country, Loaded, Failed);
                break;
            case TopType.World:
                Core.GetUsersTop(page, period.GetTimeKey(), null, Loaded, Failed);
                break;
        }

        return true;
    }

    protected override bool OnTopLoadFinishedProcess(UserTopResponse answer, TopType type, int page, bool reload)
    {
        if (!base.OnTopLoadFinishedProcess(answer, type, page, reload))
            return false;

        Parts.RecomendationsTitle?.Active = false;
        Parts.FindResultTitle?.Active = false;
        var rows = answer.PlayersList;

        // The player's own entry names him only once his profile has loaded.
        var own = answer.LocalUserInfo is { Profile: not null } local ? local : null;
        // An empty first page never reaches UpdateListReload, so the own entry is renewed here,
        // before UpdateList starts the marks check that reads it.
        if (reload)
            KeepOwnEntry(own);
        UpdateList(() => UpdateListReload(rows, own), () => UpdateListPostReload(rows, own), rows.Count == 0, reload);
        if (reload)
            TargetCell?.ShowPlayerMark();
        return true;
    }

    protected override bool MarksHideCheck() => OnSearchMode || userObject is not { Place: not 0 };

    private void KeepOwnEntry(UserTopResponse.UserTopInfo? own)
    {
        // Stored even when null, so that the entry of an earlier load does not keep the bottom
        // mark up.
        userObject = own;
        if (own?.Profile is not { } profile)
            return;
        foreach (var mark in Parts.MarkControllers)
            mark.SetUser(profile, own.Place);
    }

    private void UpdateListReload(List<UserTopResponse.UserTopInfo> rows, UserTopResponse.UserTopInfo? own)
    {
        KeepOwnEntry(own);
        place = 0;
        var i = 0;
        // With 20 cells and 30 rows, 20 cells are reused and UpdateListPostReload creates 10 more;
        // with 12 rows, UpdateList destroys the 8 cells left over.
        for (; i < rows.Count && i < Cells.Count; i++)
            PrepareCell(Cells[i], rows[i], own);
        ListItemCurrentIndex = i;
    }

    private void UpdateListPostReload(List<UserTopResponse.UserTopInfo> rows, UserTopResponse.UserTopInfo? own)
    {
        var badges = Core.State.ClanModules?.IsUserBadgesModuleActive ?? false;
        // On a later page the index starts at 0, so each row gets a new cell.
        for (; ListItemCurrentIndex < rows.Count; ListItemCurrentIndex++)
        {
            var cell = CreateCell();
            cell.Inject(this, profileIcons, scorePack, Core.State.BadgePictures, badges);
            cell.Countries = TopFragment.Countries;
            PrepareCell(cell, rows[ListItemCurrentIndex], own);
            AddCell(cell);
        }
    }

    private void PrepareCell(TopUserCellController cell, UserTopResponse.UserTopInfo entry, UserTopResponse.UserTopInfo? own)
    {
        if (!ListEnabled)
            return;

        var isPlayer = own is not null && string.Equals(entry.PlayerId, own.PlayerId, StringComparison.Ordinal);
        cell.SetData(++place, entry.Score, isPlayer, selected: false, entry.Profile);
        // A reused cell may still be hidden from an empty first page.
        cell.Object.Active = true;
        if (isPlayer)
            TargetCell = cell;
    }
}
