using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A profile's badges in a strip that settles on one cell at a time; the cells from that one on are drawn at full strength.</summary>
public sealed class PlayerBadgeScroller(HorizontalInfiniteController infiniteController, ScrollPaginator paginator) : Component
{
    private PlayerBadgesStorage? storage;
    private AlertsFeature? alerts;
    private bool listening;

    public int FocusedItemCount { get; init; } = 6;

    public float FocusedItemOpacity { get; init; } = 1;

    public float UnfocusedItemOpacity { get; init; } = 0.5f;

    public PlayerBadgeCollectionAdapter? Adapter { get; private set; }

    public int BadgeCount => Adapter?.BadgeCount ?? 0;

    public void Inject(PlayerBadgesStorage? badges, AlertsFeature? alertsFeature) => (storage, alerts) = (badges, alertsFeature);

    public void Initialize(IPlayerProfile? profile)
    {
        Adapter = new PlayerBadgeCollectionAdapter(storage, alerts, FocusedItemCount, FocusedItemOpacity, UnfocusedItemOpacity) { Profile = profile };
        infiniteController.Adapter = Adapter;
        infiniteController.Initiate(0);
        if (listening)
            return;
        listening = true;
        paginator.OnPageSelected.AddListener(OnItemSelected);
    }

    /// <summary>Refills the strip from the start, all at full strength.</summary>
    public void UpdateBadges(IPlayerProfile? profile)
    {
        if (Adapter is not { } adapter)
            return;
        adapter.Profile = profile;
        infiniteController.Reset();
        adapter.UpdateItemsOpacity(0);
        infiniteController.Scroll.Enabled = adapter.BadgeCount > 0;
    }

    public void OnItemSelected(int index) => Adapter?.UpdateItemsOpacity(index);
}
