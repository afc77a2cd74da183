/*
 * Plays the game's side of the clans' adapter with plain fields that a test can set and read.
 * Balances change only through the add, spend and reward methods or by a test's own hand, and
 * Spent, BattleRewards and TopRewards keep a record for checks. Spending crystals takes two steps:
 * PrepareForSpendHardCurrency asks whether the player can pay, and SpendHardCurrency takes the
 * amount. ToSaveData and the constructor are a pair over the same keys, so a new instance built
 * from the save carries on from the old one.
 */
using Vorlane.Clans.Controller.Perks;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>
/// A game that offers all that the clans can ask for: crystals, tickets to share with clan mates, three perks with icons, clan points,
/// and crystals by place for both battle rewards. It keeps its figures in the save under "root".
/// </summary>
public sealed class TestGame : IGameAdapter, ISaveable
{
    public const int TicketsType = 1;
    public const long TicketsId = 7;

    /// <summary>
    /// Spendings held back while AsksFirst is set; they are not saved.
    /// </summary>
    private readonly List<(PDouble Currency, Block? OnSuccess, FailBlock? OnFail)> asked = [];
    private List<PlayerBadge> unlockedBadges = [];

    public TestGame(JsonData? save)
    {
        // An absent node lets the same reads serve a new game. A key added here must also be
        // written in ToSaveData, or it is lost on restart; Score, Spent and SpheresResets are not
        // kept.
        save ??= JsonData.Absent;
        (PlayerId, PlayerKey) = (save["id"].StringOr("1"), save["key"].AsString);
        (Crystals, Tickets, Coins, Spheres) = (save["crystals"].AsDouble, save["tickets"].AsDouble, save["coins"].AsDouble, save["spheres"].AsLong);
        ClanJoinToken = save["token"].AsString;
        unlockedBadges = [.. save["badges"].Members.Select(badge => new PlayerBadge(badge.Key, badge.Value))];
        ActiveBadge = save["active"].HasValue ? new ActiveBadge(save["active"]) : null;
        BattleRewards = [.. save["battle_rewards"].Elements.Select(place => place.AsInt)];
        TopRewards = [.. save["top_rewards"].Elements.Select(place => place.AsInt)];
    }

    /// <summary>Sends the player's join token to the game server, as the game does with its player record.</summary>
    public Action<string>? TokenChanged { get; set; }

    public double Crystals { get; set; }

    public double Tickets { get; set; }

    public double Coins { get; set; }

    /// <summary>Tickets that one request asks for.</summary>
    public double TicketsPerRequest { get; set; } = 7;

    /// <summary>While false, received tickets are refused.</summary>
    public bool TakesTickets { get; set; } = true;

    public double CoinsPerSecond { get; set; } = 2;

    /// <summary>Crystals for the clan's place in a battle, from the first place on.</summary>
    public int[] BattlePrizes { get; set; } = [50, 30, 10];

    /// <summary>Crystals for the player's place in a battle's member top.</summary>
    public int[] TopPrizes { get; set; } = [20, 10, 5];

    public List<int> BattleRewards { get; }

    public List<int> TopRewards { get; }

    /// <summary>Perk prices by level, from level 1 on.</summary>
    public int[] PerkPrices { get; set; } = [2, 3, 5, 8, 12];

    /// <summary>Perks that the game keeps locked for this player.</summary>
    public HashSet<long> BlockedPerks { get; } = [];

    public List<PlaceOfSpendResources> Spent { get; } = [];

    public string PlayerId { get; set; }

    public string PlayerKey { get; set; }

    public long Spheres { get; set; }

    /// <summary>
    /// Week and total are the same figure here, as with WeeklyScore below, so UpdateWeeklyScores
    /// has nothing to do.
    /// </summary>
    public long WeeklySpheres => Spheres;

    public string ClanJoinToken { get; private set; }

    public ActiveBadge? ActiveBadge { get; set; }

    public IEnumerable<PlayerBadge> UnlockedBadges
    {
        get => unlockedBadges;
        // Copies the badges, so later changes to the caller's collection do not reach the game.
        set => unlockedBadges = [.. value];
    }

    public IBadgeConfigurationRepository? PlayerBadgesConfig => null;

    public IBadgeConfigurationRepository? ClanBadgesConfig => null;

    public long StartGameDate { get; set; } = BackendStage.Noon;

    public string Icon => """{"t":0,"id":1}""";

    public string Nickname => "Anna";

    public string Country => "fr";

    public string ConfigVersion => "test";

    public long League => 1;

    public double Score { get; set; }

    public double WeeklyScore => Score;

    public string CurrencyAmount => AmountToPrettyString(Crystals);

    public void UpdateClanJoinToken(string token)
    {
        // Stored before the callback runs, so a handler that reads the game already sees the new
        // token.
        ClanJoinToken = token;
        TokenChanged?.Invoke(token);
    }

    /// <summary>How often the clan points were reset.</summary>
    public int SpheresResets { get; private set; }

    public void ResetSpheres() => (Spheres, SpheresResets) = (0, SpheresResets + 1);

    public JsonData GenerateAdditionalScoreData() => new();

    public JsonData GenerateAdditionalDataForCreateClan() => new();

    public IReadOnlyCollection<PerkData> CreatePerksList() => [Perk(1), Perk(2), Perk(3)];

    public bool IsAvailablePerk(long perkId) => !BlockedPerks.Contains(perkId);

    public IReadOnlyDictionary<string, object?> GetPerkIconData(long perkId) => new Dictionary<string, object?> { ["picture"] = $"clans/perks/{perkId}" };

    public List<GameResource> CreateResourceList() => [new GameResource(TicketsType, TicketsId, new PictureReference("currency/ticket"), "TICKETS")];

    /// <summary>
    /// Answers at once, within the call, whatever resource is asked for.
    /// </summary>
    public void GetInGameResourceDependInfo(int resType, long resId, int maxRequired, Block<ResourceDependInfo> onSuccess) => onSuccess(new(null, null));

    public bool IsAvailableResource(GameResource resource) => IsAvailableResource(resource.Type, resource.Id);

    /// <summary>
    /// Type and id must both match, so only the pair 1 and 7 counts; the amount, add and spend
    /// methods all rest on this check.
    /// </summary>
    public bool IsAvailableResource(int resourceType, long resourceId) => resourceType == TicketsType && resourceId == TicketsId;

    public double GetCurrentAmountOfResources(GameResource resource) => IsAvailableResource(resource) ? Tickets : 0;

    public double GetRequestingAmountOfResources(GameResource resource) => IsAvailableResource(resource) ? TicketsPerRequest : 0;

    /// <summary>
    /// The exact amount is enough: with 7 tickets a spending of 7 passes and one of 8 does not.
    /// </summary>
    public bool CanSpendResource(int resourceType, long resourceId, double amount) => IsAvailableResource(resourceType, resourceId) && Tickets >= amount;

    public bool AddResource(int resourceType, long resourceId, double value)
    {
        // A refusal leaves the tickets as they were, and the caller learns of it only from the
        // result.
        if (!TakesTickets || !IsAvailableResource(resourceType, resourceId))
            return false;
        Tickets += value;
        return true;
    }

    public bool SpendResource(int resourceType, long resourceId, double amount)
    {
        if (!CanSpendResource(resourceType, resourceId, amount))
            return false;
        Tickets -= amount;
        return true;
    }

    public void GiveClanBattleReward(int battlePosition)
    {
        // The place is recorded even when it earns nothing: with the default prizes, place 2 adds
        // 30 crystals, and place 4 adds none but is still listed.
        BattleRewards.Add(battlePosition);
        Crystals += Prize(BattlePrizes, battlePosition);
    }

    public void GiveClanTopReward(int topPosition)
    {
        TopRewards.Add(topPosition);
        Crystals += Prize(TopPrizes, topPosition);
    }

    public void LeagueTakeReward(int playerLeague) { }

    /// <summary>
    /// Succeeds at once and stores nothing, so Nickname, Icon and Country stay fixed; the same
    /// holds for UpdatePlayer.
    /// </summary>
    public void RegisterPlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke();

    public void UpdatePlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke();

    public void UpdateWeeklyScores() { }

    /// <summary>
    /// The invariant culture keeps the text the same on any machine, such as "1.5" and not "1,5".
    /// </summary>
    public string AmountToPrettyString(double amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>While set, a spending waits for <see cref="AgreeToSpend"/>, as if the game were asking the player.</summary>
    public bool AsksFirst { get; set; }

    /// <summary>Answers the spendings that wait, in order.</summary>
    public void AgreeToSpend()
    {
        // Copied and cleared before answering, because a callback may ask for another spending.
        // That one joins the emptied list and waits for the next call, instead of changing the
        // list during the loop.
        var waiting = asked.ToList();
        asked.Clear();
        foreach (var (currency, onSuccess, onFail) in waiting)
            Answer(currency, onSuccess, onFail);
    }

    /// <summary>
    /// Takes no crystals; it only answers whether the balance covers the amount.
    /// </summary>
    public void PrepareForSpendHardCurrency(PDouble currency, Block? onSuccess, FailBlock? onFail)
    {
        if (AsksFirst)
            asked.Add((currency, onSuccess, onFail));
        else
            Answer(currency, onSuccess, onFail);
    }

    private void Answer(PDouble currency, Block? onSuccess, FailBlock? onFail)
    {
        // The balance is read when the answer is given, not when the spending was asked. Of two
        // waiting spendings of 50 with 50 crystals, the second fails only if the first one's
        // callback has already spent them.
        if (Crystals >= currency.Value)
            onSuccess.SafeInvoke();
        else
            onFail.SafeInvoke(-1, "Not enough crystals");
    }

    public void AddHardCurrency(PDouble currency) => Crystals += currency.Value;

    public void SpendHardCurrency(PDouble currency, PlaceOfSpendResources place)
    {
        // The balance is not checked again, so callers ask PrepareForSpendHardCurrency first.
        Crystals -= currency.Value;
        Spent.Add(place);
    }

    public bool AddSoftCurrency(PDouble soft)
    {
        Coins += soft.Value;
        return true;
    }

    public IReadOnlyDictionary<string, object?> GetDebugModeData() => new Dictionary<string, object?>();

    public SaveData ToSaveData()
    {
        var badges = new JsonData();
        // The id becomes the key, from which the constructor rebuilds the badge; of two badges
        // with the same id, the later one stays.
        foreach (var badge in unlockedBadges)
            badges[badge.Id] = badge.ToJson();
        return new("root", new JsonData
        {
            ["id"] = PlayerId,
            ["key"] = PlayerKey,
            ["crystals"] = Crystals,
            ["tickets"] = Tickets,
            ["coins"] = Coins,
            ["spheres"] = Spheres,
            ["token"] = ClanJoinToken,
            ["badges"] = badges,
            ["active"] = ActiveBadge?.ToJson(),
            ["battle_rewards"] = JsonData.NewArray(BattleRewards.Select(place => (JsonData)place)),
            ["top_rewards"] = JsonData.NewArray(TopRewards.Select(place => (JsonData)place)),
        });
    }

    /// <summary>
    /// Places count from 1, so place 1 reads index 0. Place 0, a negative place or one past the end
    /// gives 0.
    /// </summary>
    private static int Prize(int[] prizes, int place) => place >= 1 && place <= prizes.Length ? prizes[place - 1] : 0;

    // What the perks do, in the language of the game's start.
    private static string Describe(long id) => (id, Translations.Language.Code) switch
    {
        (1, "ru") => "Больше билетов каждый день",
        (1, "fr") => "Plus de tickets chaque jour",
        (1, _) => "More tickets every day",
        (2, "ru") => "Быстрее восстанавливаются билеты",
        (2, "fr") => "Les tickets reviennent plus vite",
        (2, _) => "Tickets come back sooner",
        (_, "ru") => "Кристаллы за каждую главу",
        (_, "fr") => "Des cristaux à chaque chapitre",
        _ => "Crystals for every chapter",
    };

    /// <summary>
    /// Prices and description are taken when the perk is made, so a new PerkPrices array or another
    /// language shows only in a list created afterwards.
    /// </summary>
    private PerkData Perk(long id) => new(id, new PerkLevels(PerkPrices), Describe(id), PerkIconTemplate.Build, "?");

    private sealed class PerkLevels(int[] prices) : IClanPerkLevelDataProvider
    {
        /// <summary>
        /// Level 1 costs the first price. Outside the range the answer is NaN, and since
        /// comparisons such as "at least NaN" are false, no balance appears to cover it.
        /// </summary>
        public double GetLevelUpPrice(int targetLevel) => targetLevel >= 1 && targetLevel <= prices.Length ? prices[targetLevel - 1] : double.NaN;

        /// <summary>
        /// Five percent per level, so level 3 reads "+15%".
        /// </summary>
        public string GetLevelBonus(int level) => $"+{level * 5}%";

        /// <summary>
        /// Adds the prices up to the level: with the defaults, level 3 gives 2 + 3 + 5 = 10.
        /// Clamping makes levels below 1 give 0 and levels above 5 give the full 30.
        /// </summary>
        public long GetTotalPointsToLevel(int targetLevel) => prices.Take(Math.Clamp(targetLevel, 0, prices.Length)).Sum();
    }
}
