using Vorlane.Clans.Modules;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Model.Badges.ClanBadges;

/// <summary>
/// The badges of clans, which the clans server awards: their configurations and pictures, and an announcement of each badge of the
/// player's clan that is new or has changed level since the player last had the clans open.
/// </summary>
public sealed class ClanBadgesStorage : ClanModule, IBadgesStorage<ClanBadge>, IClanBadgesStorage
{
    private readonly ClanCore core;
    private readonly IFeatureStorage features;
    private readonly ClanBadgeStorageState state = new();
    private readonly ClanBadgesInitializer badgesInitializer;
    private readonly List<IGameBadgeConfiguration> gameBadges = [];

    public ClanBadgesStorage(ClanCore core, BadgeCatalogue catalogue, IFeatureStorage features)
    {
        (this.core, this.features) = (core, features);
        badgesInitializer = new ClanBadgesInitializer(this, core, catalogue);
    }

    /// <summary>Only while the clans are on screen.</summary>
    public event Block? OnBadgesUpdate;

    public override string SaveKey => "clnbdgs";

    public bool CanSetActiveBadge => true;

    public CoreBadgeDataContainer BadgeDataContainer { get; } = new();

    public Alert About(string id, int level) => new ClanBadgeAlert(
        BadgeDataContainer.GetLargeSprite(id, level, (int)BadgeOffsetType.CurrentIcon), GetLocalizedDescription(id, (int)BadgeOffsetType.CurrentIcon, level), newAward: false);

    public IReadOnlyList<IGameBadgeConfiguration> GameBadges => gameBadges;

    /// <summary>The player's own clan's badges; none outside a clan.</summary>
    public IReadOnlyList<ClanBadge>? BadgeList => core.State.IsUserInClan ? core.State.Clan!.Badges : null;

    public string? ClanId => core.State.IsUserInClan ? core.State.Clan!.Id : null;

    /// <summary>The records of the levels shown, for the save and for tests.</summary>
    public ClanBadgeStorageState State => state;

    public override void OnGameConnected()
    {
        core.OnClansShowStateChanged += shown =>
        {
            if (shown)
                UpdateBadges();
        };
        core.State.OnClanChanged += _ => UpdateBadges();
        UpdateBadges();
        AddGameBadges(core.State.Game?.ClanBadgesConfig);
        badgesInitializer.AddAdditionalBadges();
    }

    public IGameBadgeConfiguration? FindGameBadgeById(string? id) => BadgeDescriptions.Find(gameBadges, id);

    public IBadge? FindBadgeById(string? id) =>
        string.IsNullOrEmpty(id) ? null : BadgeList?.FirstOrDefault(badge => string.Equals(badge.Id, id, StringComparison.Ordinal));

    public string? GetLocalizedDescription(string? id, int levelOffset, int badgeLevel, IGameBadgeConfiguration? gameBadge = null) =>
        BadgeDescriptions.Describe(BadgeDataContainer, features.Localization(), gameBadge ?? FindGameBadgeById(id), id, levelOffset, badgeLevel);

    /// <summary>While the clans are hidden nothing happens; their next opening announces what changed meanwhile.</summary>
    public void UpdateBadges()
    {
        if (!core.IsClansShowed)
            return;
        TryShowBadgeLevelAlert();
        OnBadgesUpdate.SafeInvoke();
    }

    public void AddGameBadges(IBadgeConfigurationRepository? config)
    {
        if (config is null)
            return;
        gameBadges.AddRange(config.BadgeConfigurations.Select(badge => badge.AsGameBadge));
        BadgeDataContainer.AddConfig(config);
    }

    public override JsonData ToJson() => state.ToJson();

    public override void FromJson(JsonData data) => state.FromJson(data);

    /// <remarks>
    /// A record of the clan that came without its badges, as the bare clan of a join does, is no sight of them: taken for one, it would
    /// make the clan's first real sight announce every badge it has.
    /// </remarks>
    private void TryShowBadgeLevelAlert()
    {
        if (!core.State.Initialized || core.State.Clan is { BadgesLoaded: false } || state.SaveNewBadges(BadgeList, ClanId) is not { } announced)
            return;

        foreach (var badge in announced)
        {
            if (FindGameBadgeById(badge.Id) is not { } gameBadge)
                continue;
            var offset = (int)BadgeOffsetType.CurrentIcon;
            features.Alerts().AddAlert(new ClanBadgeAlert(BadgeDataContainer.GetLargeSprite(gameBadge.Id, badge.Level, offset),
                GetLocalizedDescription(badge.Id, offset, badge.Level, gameBadge), newAward: true));
        }
    }
}
