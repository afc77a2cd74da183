using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.Clans.Model.Perks;

/// <summary>
/// The clan's perks as this player knows them: those bought and their levels, the clan's points and spheres, kept fresh on a timer;
/// levelling a perk up, resetting them all for crystals, and the check that the player's clan points belong to his present clan.
/// </summary>
public sealed class PerksStorage : ClanModule, IPerksStorage
{
    private readonly ClanCore core;
    private readonly IFeatureStorage features;
    private readonly PerksStorageState state;
    private PerksSync? perkSync;
    private bool catalogueBuilt;

    public PerksStorage(ClanCore core, PerksStorageConfig config, IFeatureStorage features)
    {
        (this.core, this.features) = (core, features);
        state = new PerksStorageState(core, config);
    }

    /// <summary>A reset succeeded, was paid, and the points were asked for again.</summary>
    public event Block? OnReset;

    /// <summary>The player validation of a perks validation succeeded.</summary>
    public event Block? OnValidate;

    /// <summary>Whether a level-up went through.</summary>
    public event Block<bool>? OnLevelUpPerk;

    /// <summary>A level-up is under way.</summary>
    public event Block? OnTryLevelUpPerk;

    /// <summary>The clan's points and spheres, as the server reported them.</summary>
    public event Block<long, long>? OnPerksAndSpheresLoaded;

    public override string SaveKey => "prksstrg";

    public IPerksStorageState State => state;

    /// <summary>A validation is in flight: until its player validation answers, none other starts but after a level-up.</summary>
    public bool IsValidating { get; private set; }

    public PDouble PerksResetPrice => state.Config.PerksResetCost;

    /// <summary>The perks' badge source; none without the player badges or with the perks off.</summary>
    public PerksAdditionalBadges? PerksBadges => core.State.PlayerBadges?.PerksBadges;

    /// <summary>The same as <see cref="State"/>'s, for the clans core.</summary>
    public IReadOnlyList<GamePerk> ActivePerks => state.ActivePerks;

    private IState Clans => core.State;

    public override void OnGameConnected()
    {
        if (!catalogueBuilt)
        {
            state.PerkCache = new PerkCache(Clans.Game?.CreatePerksList());
            catalogueBuilt = true;
        }

        perkSync?.Dispose();
        perkSync = new PerksSync(this);
    }

    public void Dispose()
    {
        perkSync?.Dispose();
        perkSync = null;
    }

    /// <summary>The player's own clan, in which he is more than an applicant.</summary>
    public bool IsUserInClan(Clan? clan) => Clans.IsUserClan(clan) && Clans.User?.Role.IsClanMember() == true;

    /// <summary>In the own clan, as a moderator or above, below the top level, with the points for the next.</summary>
    public bool CanSpendPerk(PerkData perkData, GamePerk gamePerk, Clan? clan)
    {
        if (!ModeratesOwn(clan))
            return false;
        var target = gamePerk.Level + 1;
        return target <= state.MaxPerkLevel && perkData.LevelDataProvider.GetLevelUpPrice(target) <= state.Perks;
    }

    public bool CanSpendAnyPerk(Clan? clan) => ModeratesOwn(clan) && state.PerkCache.Perks.Any(perk => CanSpendPerk(perk, ActivePerkOf(perk.Id), clan));

    /// <summary>An unknown perk or one at the top level asks nothing; the screen offers it only when <see cref="CanSpendPerk"/> holds.</summary>
    public void LevelUpPerk(long perkId)
    {
        if (state.PerkCache.FindById(perkId) is null || ActivePerkOf(perkId).Level + 1 > state.MaxPerkLevel)
            return;

        // Before the request: a refusal at once must come after it, or the cells would wait for an answer for ever.
        OnTryLevelUpPerk.SafeInvoke();
        core.LevelUpPerk(perkId, () =>
        {
            OnLevelUpPerk.SafeInvoke(true);
            ValidateWithServer();
        }, (_, _) => OnLevelUpPerk.SafeInvoke(false));
    }

    /// <summary>The points tied up in the perks bought; perks the game does not offer count nothing.</summary>
    public long GetResetPointsCount() => state.ActivePerks.Sum(perk =>
        state.PerkCache.FindById(perk.Id)?.LevelDataProvider.GetTotalPointsToLevel(perk.Level) ?? 0);

    /// <summary>The crystals are taken only once the server has reset the perks; any failure shows a banner and takes nothing.</summary>
    public void ResetPerks()
    {
        var price = PerksResetPrice;
        core.PrepareHardCurrencySpending(price, preferConfirmation: false, () => core.ResetPerks(() =>
        {
            Clans.Game?.SpendHardCurrency(price, PlaceOfSpendResources.PerksReset);
            LoadPerksAndSpheres();
            OnReset.SafeInvoke();
        }, ResetFailed), ResetFailed);
    }

    public void TryToValidateWithServer(bool force)
    {
        if (!IsValidating && (force || state.IsNeedValidate))
            ValidateWithServer();
    }

    /// <summary>The points and the whole clan state again; a failure waits for the next due time.</summary>
    public void ValidateWithServer()
    {
        state.InvalidateTime = core.ActualTime + state.Config.ValidateInterval;
        IsValidating = true;
        LoadPerksAndSpheres();
        core.Validate(() =>
        {
            IsValidating = false;
            OnValidate.SafeInvoke();
        }, (_, _) => IsValidating = false);
    }

    /// <summary>Refused at once outside a clan; a failure changes nothing.</summary>
    public void LoadPerksAndSpheres() => core.GetPerksAndSpheres(answer =>
    {
        state.UpdatePerksAndSpheres(answer.AvailablePerks, answer.MaxLevel, answer.SpheresCount, answer.SpheresForPerk);
        OnPerksAndSpheresLoaded.SafeInvoke(answer.AvailablePerks, answer.SpheresCount);
    }, null);

    /// <summary>
    /// Completes with whether the player's record on the game server carries a join token. A token other than the one last seen means a new
    /// membership, and the clan points gathered before it are reset.
    /// </summary>
    public void ValidateScore(Block<bool> onComplete)
    {
        if (state.IsScoreValidated)
        {
            onComplete(true);
            return;
        }

        var remembered = state.LastScoredToken;
        if (Clans.ProfileCache is not { } profiles)
        {
            Complete(false);
            return;
        }

        profiles.GetCurrentServerPlayerAsync(record =>
        {
            if (string.IsNullOrEmpty(record.ClanJoinToken))
            {
                Complete(false);
                return;
            }

            if (!string.Equals(record.ClanJoinToken, remembered, StringComparison.Ordinal))
            {
                Clans.Game?.ResetSpheres();
                state.LastScoredToken = record.ClanJoinToken;
            }

            Complete(true);
        }, (_, _) => Complete(false));

        void Complete(bool validated)
        {
            state.IsScoreValidated = validated;
            onComplete(validated);
        }
    }

    public Task<bool> ValidateScoreAsync()
    {
        var completion = new TaskCompletionSource<bool>();
        ValidateScore(completion.SetResult);
        return completion.Task;
    }

    /// <summary>Before a join: the points gathered so far are not the new clan's.</summary>
    public void InvalidateScore()
    {
        state.IsScoreValidated = false;
        Clans.Game?.ResetSpheres();
    }

    /// <summary>For the game to report clan points just earned; they count for the badge only in a clan.</summary>
    public void SpheresGain(long deltaSpheres)
    {
        if (Clans.IsUserInClan)
            PerksBadges?.UpdatePerksXpGainProgress(deltaSpheres);
    }

    /// <summary>For the clans core, which hands over the perks that the server reported.</summary>
    public void UpdateActivePerks(IEnumerable<GamePerk>? perks) => state.UpdateActivePerks(perks);

    public override JsonData ToJson() => state.ToJson();

    public override void FromJson(JsonData data) => state.FromJson(data);

    internal void Tick()
    {
        if (state.IsNeedValidate && !IsValidating)
            ValidateWithServer();
    }

    private bool ModeratesOwn(Clan? clan) => Clans.IsUserClan(clan) && Clans.User?.Role.IsModerator() == true;

    private GamePerk ActivePerkOf(long perkId) => state.ActivePerks.FirstOrDefault(perk => perk.Id == perkId) ?? new GamePerk(perkId, 0);

    private void ResetFailed(long code, string? message) =>
        features.Notifications().ShowNotification(NotificationType.Warning, features.Localization().Get("CLANS_PERKS_RESET_ERROR"));
}
