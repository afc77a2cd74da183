using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>
/// All that the framework, the player services and the clans may ask of the game. Main thread only.
/// A game may throw <see cref="NotSupportedException"/> from members that its features never reach.
/// </summary>
public interface IGameAdapter
{
    // Clan score

    /// <summary>The game's own fields, sent along with the player's clan score.</summary>
    JsonData GenerateAdditionalScoreData();

    /// <summary>The game's own fields, sent along with a request to create a clan.</summary>
    JsonData GenerateAdditionalDataForCreateClan();

    /// <summary>The player's clan points.</summary>
    long Spheres { get; }

    long WeeklySpheres { get; }

    /// <summary>The token that the clans server issued for the player's membership.</summary>
    string ClanJoinToken { get; }

    void UpdateClanJoinToken(string token);

    void ResetSpheres();

    // Perks and badges

    IReadOnlyCollection<PerkData> CreatePerksList();

    bool IsAvailablePerk(long perkId);

    IReadOnlyDictionary<string, object?> GetPerkIconData(long perkId);

    /// <summary>The badge that the player displays.</summary>
    ActiveBadge? ActiveBadge { get; set; }

    IEnumerable<PlayerBadge> UnlockedBadges { get; set; }

    /// <summary>The game's own player badges, added to the framework's.</summary>
    IBadgeConfigurationRepository? PlayerBadgesConfig { get; }

    IBadgeConfigurationRepository? ClanBadgesConfig { get; }

    // Resources that clan mates share

    List<GameResource> CreateResourceList();

    /// <summary>Tells what a requested resource is needed for.</summary>
    void GetInGameResourceDependInfo(int resType, long resId, int maxRequired, Block<ResourceDependInfo> onSuccess);

    bool IsAvailableResource(GameResource resource);

    bool IsAvailableResource(int resourceType, long resourceId);

    double GetCurrentAmountOfResources(GameResource resource);

    /// <summary>The amount that one request asks for.</summary>
    double GetRequestingAmountOfResources(GameResource resource);

    bool CanSpendResource(int resourceType, long resourceId, double amount);

    /// <summary>Grants a donation. False means it was not added, and the caller keeps it.</summary>
    bool AddResource(int resourceType, long resourceId, double value);

    bool SpendResource(int resourceType, long resourceId, double amount);

    // Rewards

    void GiveClanBattleReward(int battlePosition);

    void GiveClanTopReward(int topPosition);

    void LeagueTakeReward(int playerLeague);

    // The player

    /// <summary>The player's id on the game server. Callers take an empty text as "not registered yet".</summary>
    string PlayerId { get; }

    /// <summary>The avatar, as the JSON text of the player model.</summary>
    string Icon { get; }

    string Nickname { get; }

    string Country { get; }

    /// <summary>The version of the game's configuration, quoted in support mails and analytics.</summary>
    string ConfigVersion { get; }

    /// <summary>The private key that signs the player's clans requests. Never log it.</summary>
    string PlayerKey { get; }

    long League { get; }

    /// <summary>Unix time of the player's first start.</summary>
    long StartGameDate { get; }

    double Score { get; }

    double WeeklyScore { get; }

    void RegisterPlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail);

    void UpdatePlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail);

    void UpdateWeeklyScores();

    // Currencies

    string AmountToPrettyString(double amount);

    /// <summary>The premium balance, ready for display.</summary>
    string CurrencyAmount { get; }

    /// <summary>The soft-currency income.</summary>
    double CoinsPerSecond { get; }

    /// <summary>
    /// Asks whether a paid action may go ahead; when it may not, the game shows its own shortage flow.
    /// Nothing is taken until <see cref="SpendHardCurrency"/>, which follows the server's success.
    /// </summary>
    void PrepareForSpendHardCurrency(PDouble currency, Block? onSuccess, FailBlock? onFail);

    void AddHardCurrency(PDouble currency);

    void SpendHardCurrency(PDouble currency, PlaceOfSpendResources place);

    /// <summary>False means it was not granted.</summary>
    bool AddSoftCurrency(PDouble soft);

    /// <summary>Extra rows for the debug screen.</summary>
    IReadOnlyDictionary<string, object?> GetDebugModeData();
}
