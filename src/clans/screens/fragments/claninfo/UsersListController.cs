/*
 * Keeps one row per clan member and decides when the edge marks appear. Inject comes first, since
 * rows take their icons and module flags from it when they are created. Assigning Users then
 * filters and sorts the members and runs UpdateViews, which reuses rows by index, finds the
 * player's and the selected row, and destroys what is left over. The marks are judged at the end
 * of that frame and again on each scroll.
 */
using System.Collections;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore;
using Vorlane.GameServer;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>
/// A clan's members, strongest role first and then by score, one row each; two edge marks point to the player's own row while it is
/// out of sight.
/// </summary>
public sealed class UsersListController(
    ScrollView scroll, SceneObject cellRoot, Func<UserCellController> cellPrefab, EdgeAnchoredMark? userTopMark, EdgeAnchoredMark? userBottomMark,
    IReadOnlyList<UserMarkController> markControllers, SceneObject? header) : Component
{
    /// <summary>
    /// Parallel to users once UpdateViews has finished: the row at an index shows the member at the
    /// same index.
    /// </summary>
    private readonly List<UserCellController> items = [];
    private readonly List<ClanUser> users = [];
    private ClanCore? core;
    private PredefinedIconsContainer? profileIcons;
    private SpritePack? scoreIcon;
    private SpritePack? sphereIcon;
    private IBadgePictures? badgeStorage;
    private bool perksEnabled;
    private bool badgesEnabled;
    /// <summary>
    /// The player's row, set only when his profile is cached; while it is null both edge marks stay
    /// hidden.
    /// </summary>
    private UserCellController? userItem;
    private OnUserSelectedBlock? onUserSelectedBlock;
    private IsCurrentUser? isCurrentUser;
    private IsSelectedUser? isSelectedUser;

    public delegate void OnUserSelectedBlock(ClanUser? user, IPlayerProfile? profile, Vector2 screenPosition);

    public delegate bool IsCurrentUser(ClanUser? user);

    public delegate bool IsSelectedUser(ClanUser? user);

    public IReadOnlyList<UserCellController> Items => items;

    /// <summary>
    /// Renewed by UpdateViews alone, so a tap does not change it until the views are next updated.
    /// </summary>
    public UserCellController? SelectedItem { get; private set; }

    public IReadOnlyList<ClanUser> Users
    {
        get => users;
        set
        {
            users.Clear();
            // Role outranks score: a moderator with 10 points stands above a plain member with
            // 500. The sort is stable, so equal members keep their incoming order, and the
            // resulting index plus 1 is the place shown.
            users.AddRange(value.Where(user => user.Role.IsClanMember()).OrderByDescending(user => user.Role).ThenByDescending(user => user.Score));
            UpdateViews();
        }
    }

    public void Inject(
        ClanCore clanCore, PredefinedIconsContainer? icons, SpritePack? score, SpritePack? sphere, IBadgePictures? badges,
        OnUserSelectedBlock onUserSelected, IsCurrentUser currentUser, IsSelectedUser selectedUser)
    {
        (core, profileIcons, scoreIcon, sphereIcon, badgeStorage) = (clanCore, icons, score, sphere, badges);
        (onUserSelectedBlock, isCurrentUser, isSelectedUser) = (onUserSelected, currentUser, selectedUser);
        // Read once here and handed to rows as they are created; with no module data both features
        // count as off.
        perksEnabled = clanCore.State.ClanModules?.IsPerksModuleActive ?? false;
        badgesEnabled = clanCore.State.ClanModules?.IsUserBadgesModuleActive ?? false;
        foreach (var mark in markControllers)
            mark.Inject(icons);
    }

    public void UpdateViews()
    {
        UserCellController? found = null;
        SelectedItem = null;
        for (var index = 0; index < users.Count; index++)
        {
            var member = users[index];
            // Rows are added one at a time, only when the index has run past the existing ones, so
            // earlier rows are refilled rather than rebuilt.
            if (index == items.Count)
            {
                var cell = cellRoot.Attach(cellPrefab());
                cell.Inject(this, profileIcons, scoreIcon, sphereIcon, badgeStorage, perksEnabled, badgesEnabled);
                cell.Object.MoveToFront();
                items.Add(cell);
            }

            var row = items[index];
            var profile = core?.State.ProfileCache?.GetCachedPlayer(member.Id ?? "");
            var player = isCurrentUser?.Invoke(member) ?? false;
            row.SetData(member, index + 1, player, isSelectedUser?.Invoke(member) ?? false, profile!);
            if (isSelectedUser?.Invoke(member) ?? false)
                SelectedItem = row;
            // Without a cached profile there is no nickname or avatar for the edge marks, so the
            // row is not taken as the player's here.
            if (player && profile is not null)
            {
                found = row;
                foreach (var mark in markControllers)
                    mark.SetUser(profile, index + 1);
            }
        }

        userItem = found;
        userTopMark?.Hide(true);
        userBottomMark?.Hide(true);
        // The copy is needed because the loop removes from the same list it would otherwise be
        // walking.
        foreach (var surplus in items.Skip(users.Count).ToList())
        {
            items.Remove(surplus);
            surplus.Object.Destroy();
        }

        if (userItem is not null && IsRunning)
            StartRoutine(CheckAtEndOfFrame());
    }

    /// <summary>
    /// Only passes the tap on, with the row's current user and profile; what selection means is up
    /// to the callback.
    /// </summary>
    public void OnItemSelected(UserCellController? cell, Vector2 screenPosition)
    {
        if (cell is not null && onUserSelectedBlock is not null)
            onUserSelectedBlock(cell.User, cell.Profile, screenPosition);
    }

    /// <summary>Shows the mark on the side where the player's own row has gone out of sight.</summary>
    public void CheckMarkForShow()
    {
        if (userItem is null)
            return;
        // Pending layout must be applied first, or the positions read below could be stale.
        Layout.Flush();
        // The row's offset from the viewport's top, negative downwards. In a viewport 600 high, a
        // row at -900 with the content at 200 gives -700, below the bottom edge; with the content
        // at 1000 it gives 100, above the top.
        var y = userItem.Object.AnchoredPosition.Y + scroll.Content.AnchoredPosition.Y;
        // Outside landscape the header's height is taken off, so the top mark appears that much
        // later and the bottom one that much sooner.
        if (!VLGC.AppSettings.Screen.TargetOrientation.IsLandscape() && header is not null)
            y -= header.Size.Y;
        Toggle(userTopMark, y > 0);
        Toggle(userBottomMark, y < -scroll.Viewport.Size.Y);
    }

    /// <summary>
    /// Goes to the selected row, which need not be the player's, and brings its anchor to
    /// mid-viewport: with a height of 600 and a row at -900 the content moves to 600, leaving the
    /// row at -300.
    /// </summary>
    public void ScrollToCurrentUser()
    {
        if (SelectedItem is not { } selected)
            return;
        scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with
        {
            Y = (-scroll.Viewport.Size.Y / 2) - selected.Object.AnchoredPosition.Y,
        };
    }

    /// <summary>
    /// Slides the mark off the player's row; the next SetData brings it back.
    /// </summary>
    public void LostFocus() => userItem?.HidePlayerMark();

    protected override void OnStart() => scroll.Scrolled += _ => CheckMarkForShow();

    private static void Toggle(EdgeAnchoredMark? mark, bool show)
    {
        if (show)
            mark?.Show();
        else
            mark?.Hide();
    }

    private IEnumerator CheckAtEndOfFrame()
    {
        // Rows may just have been added or destroyed, so their positions are judged only once the
        // frame is over.
        yield return Wait.EndOfFrame;
        CheckMarkForShow();
    }
}
