using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>Every badge level the player owns, of any kind; a tap wears it by his name, and a tap on the one worn takes it off.</summary>
public sealed class ActiveBadgePageController(Func<ActiveBadgeController> badgeElement, SceneObject badgesRoot, LayoutGroup listLayoutGroup)
    : BasePageController<PlayerBadge, ActiveBadgeController>(badgeElement, badgesRoot)
{
    private ActiveBadgeController? activeBadge;

    public int NotActiveListTopPadding { get; init; }

    /// <summary>Says why the page is empty, while it is.</summary>
    public SceneObject? Empty { get; init; }

    /// <summary>Says what a tap does, while there is something to tap.</summary>
    public SceneObject? Hint { get; init; }

    public override bool UseMultiBadges => true;

    public PlayerBadgesStorage? PlayerBadgesStorage => BadgesStorage as PlayerBadgesStorage;

    public ActiveBadgeController? ActiveBadge => activeBadge;

    public void OnBadgeClicked(ActiveBadgeController cell) => SetBadgeActive(cell, onInitializing: false);

    /// <summary>While filling, only the mark moves; a tap tells the module, whose update then refills the pages.</summary>
    public void SetBadgeActive(ActiveBadgeController cell, bool onInitializing)
    {
        if (onInitializing)
        {
            cell.SetButtonActive(true);
            activeBadge = cell;
            return;
        }

        if (activeBadge is { } worn)
        {
            worn.SetButtonActive(false);
            if (worn.BadgeId == cell.BadgeId && worn.CurrentLevel == cell.CurrentLevel)
            {
                activeBadge = null;
                PlayerBadgesStorage?.SetActiveBadge("", 0);
                return;
            }
        }

        cell.SetButtonActive(true);
        activeBadge = cell;
        PlayerBadgesStorage?.SetActiveBadge(cell.BadgeId, cell.CurrentLevel);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        Empty?.Active = SpawnedBadges.Count == 0;
        Hint?.Active = SpawnedBadges.Count > 0;
    }

    protected override void OnStart()
    {
        listLayoutGroup.Padding = listLayoutGroup.Padding with { Top = NotActiveListTopPadding };
        UpdateBadges();
    }

    protected override bool CheckCanSpawnBadge(IGameBadgeConfiguration gameBadge, IBadge? badge) => badge is { Unlocked: true };

    protected override void ProcessNewBadgeInstance(ActiveBadgeController cell, IGameBadgeConfiguration gameBadge, IBadge? badge, int multiBadgesTargetLevel)
    {
        base.ProcessNewBadgeInstance(cell, gameBadge, badge, multiBadgesTargetLevel);
        cell.SetData(gameBadge, badge, multiBadgesTargetLevel);
        cell.OnButtonClicked += OnBadgeClicked;
        var level = multiBadgesTargetLevel == -1 ? badge?.Level : multiBadgesTargetLevel;
        if (PlayerBadgesStorage?.ActiveBadge is { } active && active.Id == gameBadge.Id && active.Level == level)
            SetBadgeActive(cell, onInitializing: true);
    }

    protected override void MoveBadgeInPool(ActiveBadgeController cell)
    {
        base.MoveBadgeInPool(cell);
        cell.OnButtonClicked -= OnBadgeClicked;
        cell.SetButtonActive(false);
        if (cell == activeBadge)
            activeBadge = null;
    }
}
