/*
 * Flattens a profile's badges into items and serves them to an infinite list by index. Setting
 * Profile rebuilds the items; BindItem fills a cell from its item and records it in spawnedItems,
 * UnbindItem drops the record, and UpdateItemsOpacity walks the recorded cells. Rebuilding the
 * items does not touch cells already bound, so the owner has to reset the list afterwards.
 */
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// The badges of one profile for its strip, one item a badge or a level reached, in the profile's order; badges this device has no
/// configuration of are left out. An empty strip shows placeholders.
/// </summary>
public sealed class PlayerBadgeCollectionAdapter(
    PlayerBadgesStorage? storage, AlertsFeature? alerts, int focusedItemCount, float focusedItemOpacity, float unfocusedItemOpacity) : InfiniteAdapter
{
    public const int ValidItemType = 0;
    public const int PlaceholderItemType = 1;

    private readonly List<PlayerBadgeItem> items = [];
    private readonly List<SpawnedPlayerBadgeViewItem> spawnedItems = [];

    public IPlayerProfile? Profile
    {
        get;
        set
        {
            // Stored first, because UpdateBadgeItems reads the worn badge from Profile.
            field = value;
            UpdateBadgeItems(value?.UnlockedBadges);
        }
    }

    public int BadgeCount => items.Count;

    public IReadOnlyList<PlayerBadgeItem> Items => items;

    public void UpdateBadgeItems(IEnumerable<PlayerBadge>? badges)
    {
        items.Clear();
        if (badges is null)
            return;
        var active = Profile?.ActiveBadge;
        foreach (var badge in badges)
        {
            if (badge.Level < 1 || storage?.FindGameBadgeById(badge.Id) is not { } gameBadge)
                continue;
            if (!gameBadge.ShouldSplitLevels)
            {
                // One item at the level reached, marked as worn only if the worn level is that
                // same one.
                items.Add(new PlayerBadgeItem(badge, gameBadge, Worn(badge.Level), badge.Level));
                continue;
            }

            // Level 3 with a MaxLevel of 5 gives three items; if level 2 is worn, only the second
            // is marked.
            for (var level = 1; level <= Math.Clamp(badge.Level, 0, gameBadge.MaxLevel); level++)
                items.Add(new PlayerBadgeItem(badge, gameBadge, Worn(level), level));

            bool Worn(int level) => active is not null && active.Id == badge.Id && active.Level == level;
        }
    }

    public override int GetTypeByIndex(int index) => items.Count == 0 ? PlaceholderItemType : ValidItemType;

    /// <summary>
    /// With no items and a focusedItemCount of 6, indices 0 to 5 are valid and become placeholders.
    /// </summary>
    public override bool IsValidIndex(int index) => index >= 0 && index < (items.Count == 0 ? focusedItemCount : items.Count);

    public override void BindItem(SceneObject item, int index, int type)
    {
        if (type == PlaceholderItemType)
            return;
        var cell = item.Require<ProfileBadgeController>();
        var entry = items[index];
        cell.Inject(storage, alerts);
        cell.SetData(entry.Badge, entry.PlayerBadge, entry.Selected, entry.TargetLevel);
        // A new cell starts at full strength, even outside the focused range, until the next
        // UpdateItemsOpacity.
        cell.Opacity = focusedItemOpacity;
        spawnedItems.Add(new SpawnedPlayerBadgeViewItem(index, type, cell));
    }

    public override void UnbindItem(SceneObject item, int index, int type)
    {
        // Placeholders are never recorded, so finding nothing is normal for them.
        var first = spawnedItems.FindIndex(spawned => spawned.Index == index);
        if (first >= 0)
            spawnedItems.RemoveAt(first);
    }

    public void UpdateItemsOpacity(int currentItemIndex)
    {
        foreach (var spawned in spawnedItems)
        {
            // A cell may be destroyed while its record remains, so it is checked before use.
            if (spawned.Type == PlaceholderItemType || spawned.Controller is not { IsDestroyed: false } cell)
                continue;
            // With a focusedItemCount of 6 and a current index of 2, cells 2 to 7 are focused and
            // those on either side are dimmed.
            var focused = spawned.Index >= currentItemIndex && spawned.Index < currentItemIndex + focusedItemCount;
            cell.Opacity = focused ? focusedItemOpacity : unfocusedItemOpacity;
        }
    }

    /// <summary>The strip scrolls only while it has badges.</summary>
    public void UpdateActivity()
    {
        if (Controller is { } list)
            list.Scroll.Enabled = items.Count > 0;
    }

    public sealed record PlayerBadgeItem(PlayerBadge PlayerBadge, IGameBadgeConfiguration Badge, bool Selected, int TargetLevel);

    public sealed record SpawnedPlayerBadgeViewItem(int Index, int Type, ProfileBadgeController Controller);
}
