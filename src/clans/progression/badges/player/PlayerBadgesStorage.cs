using Vorlane.Clans.Model.Badges.PlayerBadges;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>
/// The local player's badges: which exist, which the player owns and shows, the progress that raises them, their report to the clan, and
/// their purchase. The owned badges and the active one live in the game, which saves them; this module saves only the levels still to report.
/// </summary>
public sealed class PlayerBadgesStorage : ClanModule, IBadgesStorage<PlayerBadge>, IPlayerBadgesStorage
{
    private readonly ClanCore core;
    private readonly BadgeParams badgeParams;
    private readonly IFeatureStorage features;
    private readonly List<IGameBadgeConfiguration> gameBadges = [];
    private readonly PlayerBadgesStorageState state = new();
    private readonly PlayerBadgesInitializer badgesInitializer;
    private readonly BadgesUpdateTimer badgesUpdateTimer;
    private List<PlayerBadge> badgeList = [];
    private ActiveBadge? activeBadge;
    private bool periodicCheckBlocked;
    private bool gameConnected;

    public PlayerBadgesStorage(ClanCore core, BadgeCatalogue catalogue, BadgeParams badgeParams, ClanModulesConfig modules, IFeatureStorage features)
    {
        (this.core, this.badgeParams, this.features) = (core, badgeParams, features);
        badgesUpdateTimer = new BadgesUpdateTimer(badgeParams.UpdateInterval);
        periodicCheckBlocked = badgeParams.StartWithBlockedPeriodicCheck;
        // First, so that the game holds the list before any view redraws.
        OnBadgesUpdate += OnBadgesUpdated;
        badgesInitializer = new PlayerBadgesInitializer(this, core, catalogue, modules);
    }

    /// <summary>After any change of the owned badges or the active badge.</summary>
    public event Block? OnBadgesUpdate;

    /// <summary>Once the module has connected to the game.</summary>
    public event Block? OnBadgesInitialized;

    public override string SaveKey => "plrbdgs";

    public bool CanSetActiveBadge => true;

    public CoreBadgeDataContainer BadgeDataContainer { get; } = new();

    public Alert About(string id, int level) => new PlayerBadgeAlert(
        BadgeDataContainer.GetLargeSprite(id, level, (int)BadgeOffsetType.CurrentIcon), GetLocalizedDescription(id, (int)BadgeOffsetType.CurrentIcon, level), newAward: false);

    public IReadOnlyList<IGameBadgeConfiguration> GameBadges => gameBadges;

    public IReadOnlyList<PlayerBadge> BadgeList => badgeList;

    /// <summary>The badge beside the nickname; none, or one with an empty id, when none is shown.</summary>
    public ActiveBadge? ActiveBadge => activeBadge;

    public BadgeParams Params => badgeParams;

    public CoreBadges CoreBadges => badgesInitializer.CoreBadges;

    public WarehouseAdditionalBadges? WarehouseBadges => badgesInitializer.WarehouseAdditionalBadges;

    public EventsAdditionalBadges? EventsBadges => badgesInitializer.EventsAdditionalBadges;

    public PerksAdditionalBadges? PerksBadges => badgesInitializer.PerksAdditionalBadges;

    public PVPArenaBadges? PVPArenaBadges => badgesInitializer.PVPArenaBadges;

    /// <summary>The levels that wait to be reported.</summary>
    public IReadOnlyList<NotAppliedPlayerBadge> NotAppliedBadges => state.NotAppliedPlayerBadges;

    private IGameAdapter? Game => core.State.Game;

    public override void OnGameConnected()
    {
        var profile = core.State.ProfileCache?.LocalPlayer;
        activeBadge = profile?.ActiveBadge;
        badgeList = [.. profile?.UnlockedBadges ?? []];
        AddGameBadges(Game?.PlayerBadgesConfig);
        badgesInitializer.AddAdditionalBadges();
        gameConnected = true;
        foreach (var gameBadge in gameBadges)
        {
            if (badgeParams.BadgesData.TryGetValue(gameBadge.Id, out var levels))
                gameBadge.FromJson(levels);
        }

        CheckBadges();
        OnBadgesInitialized.SafeInvoke();
    }

    public IGameBadgeConfiguration? FindGameBadgeById(string? id) => BadgeDescriptions.Find(gameBadges, id);

    public IBadge? FindBadgeById(string? id) => FindOwned(id);

    public string? GetLocalizedDescription(string? id, int levelOffset, int badgeLevel, IGameBadgeConfiguration? gameBadge = null) =>
        BadgeDescriptions.Describe(BadgeDataContainer, features.Localization(), gameBadge ?? FindGameBadgeById(id), id, levelOffset, badgeLevel);

    /// <summary>A progress as a new total, or as an increase; totals climb as many levels as they pass, and a new level is announced and reported.</summary>
    public void UpdateBadgeProgress(string? id, double progress, bool isDeltaProgress)
    {
        if (FindGameBadgeById(id) is not { } gameBadge)
            return;

        var badge = FindOwned(id);
        if (badge is not null && badge.Level >= gameBadge.MaxLevel)
            return;
        badge ??= SaveNewBadgeWithId(gameBadge.Id);

        var newProgress = isDeltaProgress ? badge.CurrentProgressValue + progress : progress;
        if (!isDeltaProgress && newProgress.Equals(badge.CurrentProgressValue))
            return;

        badge.CurrentProgressValue = newProgress;
        var levelBefore = badge.Level;
        while (badge.CurrentProgressValue >= gameBadge.GetUpgradeValue(badge.Level))
        {
            badge.Level++;
            badge.Type = BadgeType.Achievable;
        }

        // A level gained before the player registered stays on the badge, unannounced and never reported.
        if (badge.Level > levelBefore && core.State.Registered)
        {
            if (gameBadge.HasSynchronization)
                Report(badge);
            features.Alerts().AddAlert(new NewPlayerBadgeAlert(gameBadge.Id, badge.Level, (int)BadgeOffsetType.CurrentIcon));
        }

        UpdateBadges();
    }

    /// <summary>
    /// Buys the next level at the price of the level owned now. Nothing is taken until the game has agreed; a level that moved meanwhile
    /// (another purchase, or progress) makes this purchase end without a charge or an answer, as the screen refills from the update anyway.
    /// </summary>
    public void BuyBadge(string? id, Block? onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(id))
        {
            onFail.SafeInvoke(1, "Badge id is null!");
            return;
        }

        if (onSuccess is null)
        {
            onFail.SafeInvoke(2, "OnSuccess is null!");
            return;
        }

        if (FindGameBadgeById(id) is not { } gameBadge)
        {
            onFail.SafeInvoke(3, "Game badge was not found!");
            return;
        }

        var levelAsked = FindOwned(id)?.Level ?? 0;
        if (levelAsked >= gameBadge.MaxLevel)
        {
            onFail.SafeInvoke(4, "Badge have maximum level!");
            return;
        }

        if (gameBadge.GetPrice(levelAsked) is not { } price)
        {
            onFail.SafeInvoke(5, "Price is null!");
            return;
        }

        core.PrepareHardCurrencySpending(price, preferConfirmation: true, () => Bought(gameBadge, levelAsked, price, onSuccess), (_, _) =>
        {
            features.Notifications().ShowNotification(NotificationType.Warning, features.Localization().Get("CLANS_PLAYER_BADGES_BUY_ERROR"));
            onFail.SafeInvoke();
        });
    }

    /// <summary>None or an empty id shows no badge.</summary>
    public void SetActiveBadge(string? badgeId, int level)
    {
        activeBadge = new ActiveBadge(badgeId, level);
        Game?.ActiveBadge = activeBadge;
        UpdateBadges();
    }

    /// <summary>Lets a module that starts blocked begin its periodic check; a second call starts a second chain of checks.</summary>
    public void UnblockPeriodicCheck()
    {
        periodicCheckBlocked = false;
        CheckBadges();
    }

    public void UpdateBadges() => OnBadgesUpdate.SafeInvoke();

    /// <summary>Appends the repository's badges and adds them to the pictures; none adds nothing.</summary>
    public void AddGameBadges(IBadgeConfigurationRepository? config)
    {
        if (config is null)
            return;
        gameBadges.AddRange(config.BadgeConfigurations.Select(badge => badge.AsGameBadge));
        BadgeDataContainer.AddConfig(config);
    }

    public PlayerBadge SaveNewBadgeWithId(string badgeId)
    {
        var badge = new PlayerBadge(badgeId);
        badgeList.Add(badge);
        return badge;
    }

    // What the clans core reports; the family of core badges counts it.

    public void UpdateClanCreatedBadgeProgress() => CoreBadges.UpdateClanCreatedBadgeProgress();

    public void UpdateBecameModeratorBadgeProgress() => CoreBadges.UpdateBecameModeratorBadgeProgress();

    public void UpdateTotalMessagesBadgeProgress() => CoreBadges.UpdateTotalMessagesBadgeProgress();

    public override JsonData ToJson() => state.ToJson();

    public override void FromJson(JsonData data) => state.FromJson(data);

    private PlayerBadge? FindOwned(string? id) =>
        string.IsNullOrEmpty(id) ? null : badgeList.Find(badge => string.Equals(badge.Id, id, StringComparison.Ordinal));

    private void Bought(IGameBadgeConfiguration gameBadge, int levelAsked, int price, Block onSuccess)
    {
        var badge = FindOwned(gameBadge.Id);
        if ((badge?.Level ?? 0) != levelAsked)
            return;

        // Taken first: the game saves at the end of the frame, so the price and the level land in the same save.
        Game?.SpendHardCurrency(price, PlaceOfSpendResources.BuyPlayerBadge);
        badge ??= SaveNewBadgeWithId(gameBadge.Id);
        badge.Level++;
        badge.Type = BadgeType.Purchasable;
        features.Alerts().AddAlert(new NewPlayerBadgeAlert(gameBadge.Id, badge.Level, (int)BadgeOffsetType.CurrentIcon));
        if (gameBadge.HasSynchronization)
            Report(badge);
        UpdateBadges();
        onSuccess();
    }

    /// <summary>
    /// The level and its report reach the disk before the report leaves: a kill then neither tells the clan of a level that the save
    /// has lost nor loses the report, which goes again at the next start, and the server takes a level that it knows as it is.
    /// </summary>
    private void Report(PlayerBadge badge)
    {
        state.AddNotApplied(new NotAppliedPlayerBadge(badge.Id, badge.Level));

        // The level goes into the game's own save, with the price that was taken for it.
        OnBadgesUpdated();
        features.GetFeature<SaveFeature>()?.Save();
        CheckNotAppliedBadges();
    }

    private void OnSendBadgeFail(long code, string badgeId, int level)
    {
        // The server's answer that the player is in no clan: there is nobody to tell.
        if (code == ClanErrorCodes.UserNotInClanErrorCode)
            return;
        state.AddNotApplied(new NotAppliedPlayerBadge(badgeId, level));
        features.GetFeature<SaveFeature>()?.Save();
    }

    private void CheckNotAppliedBadges()
    {
        if (!Device.IsOnline)
            return;
        foreach (var badge in state.TakeNotApplied())
            core.SendBadge(badge.Id, badge.Level, null, (code, _) => OnSendBadgeFail(code, badge.Id, badge.Level));
    }

    private void CheckBadges()
    {
        if (periodicCheckBlocked || !gameConnected)
            return;

        CheckNotAppliedBadges();
        badgesInitializer.CheckBadgesProgress();
        if (!state.FirstLaunchProcessed)
        {
            badgesInitializer.ProcessFirstLaunch();
            state.FirstLaunchProcessed = true;
        }

        badgesUpdateTimer.DelayCall(CheckBadges);
    }

    private void OnBadgesUpdated() => Game?.UnlockedBadges = badgeList;
}
