using Vorlane.Game.Configs.Models;
using Vorlane.Game.Managers;
using Vorlane.Game.Managers.Data;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Game.Controllers;

// What the game answers to the framework. Its premium currency is crystals, and its score the chapters passed.
public sealed partial class GameController : IGameAdapter
{
    // The player

    public string PlayerId => Players.PlayerId;
    public string Icon => Player.Icon ?? "";
    public string Nickname => Player.Nick ?? "";
    public string Country => Player.Country ?? "";
    public string PlayerKey => Player.PrivateKey;
    public string ConfigVersion => GameManager.GameConfig.Version;
    public long StartGameDate => Saves.Instance.FirstStartTime;
    public double Score => Player.Score;
    public double WeeklyScore => Player.WeeklyScore;
    public long Spheres => Player.Spheres;
    public long WeeklySpheres => Player.WeeklySpheres;
    public string ClanJoinToken => Player.ClanJoinToken ?? "";

    // Stored and saved at the end of the frame, so that a badge bought and set in one frame is saved with its price. Other readers
    // see the badges through the server's record of the player, which is sent at the same moment.
    public ActiveBadge? ActiveBadge
    {
        get => Player.ActiveBadge;
        set
        {
            Player.ActiveBadge = value;
            Saves.StoreAtEndOfFrame();
            Players.UpdatePlayerAtEndOfFrame();
        }
    }

    public IEnumerable<PlayerBadge> UnlockedBadges
    {
        get => Player.UnlockedBadges;
        set
        {
            Player.UnlockedBadges = value;
            Saves.StoreAtEndOfFrame();
            Players.UpdatePlayerAtEndOfFrame();
        }
    }

    private GamePlayersManager Players => GameManager.World.GamePlayersManager;
    private LocalPlayerInfo Player => Players.Player ?? throw new InvalidOperationException("The player has not been validated yet.");

    public void RegisterPlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail) =>
        UpdatePlayer(nickname, icon, country, onSuccess, onFail);

    public void UpdatePlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail) =>
        Players.UpdatePlayer(nickname, icon, country, onSuccess, onFail);

    public void UpdateClanJoinToken(string token) => Players.UpdateClanJoinToken(token);

    // Crystals

    public string CurrencyAmount => AmountToPrettyString(Shop.GetCurrency(CurrencyType.Crystal));

    private ShoppingManager Shop => GameManager.World.ShoppingManager;

    public string AmountToPrettyString(double amount) => amount.ToPrettyString();

    // A price the player cannot pay opens the shortage, as everywhere else in the game, over whatever clans screen asked. The
    // action goes on if the crystals taken there cover it once the shortage closes, and is declined otherwise.
    public void PrepareForSpendHardCurrency(PDouble currency, Block? onSuccess, FailBlock? onFail)
    {
        if (Shop.CheckFunds(CurrencyType.Crystal, currency.Value))
            onSuccess.SafeInvoke();
        else
            OfferCrystals(currency.Value, onSuccess, onFail).Forget();
    }

    private async Task OfferCrystals(double price, Block? onSuccess, FailBlock? onFail)
    {
        await Shop.OfferShortage(new CurrencyAmount(price), CurrencyType.Crystal);
        if (Shop.AvailableCurrency(CurrencyType.Crystal, new CurrencyAmount(price).Floor()))
            onSuccess.SafeInvoke();
        else
            onFail.SafeInvoke((long)GameErrorCodes.NotEnoughMoney, null);
    }

    // The caller records a grant or a spend after these return, and a save between the two would hold only half of it.
    public void AddHardCurrency(PDouble currency)
    {
        if (Shop.AddCurrency(CurrencyType.Crystal, currency.Value, save: false))
            Saves.StoreAtEndOfFrame();
    }

    public void SpendHardCurrency(PDouble currency, PlaceOfSpendResources place)
    {
        if (Shop.TakeCurrency(CurrencyType.Crystal, currency.Value, save: false))
            Saves.StoreAtEndOfFrame();
    }

    // The game has no leagues, perks, badges of its own or soft currency, and these answers say so.

    public long League => 1;
    public double CoinsPerSecond => 0;
    public IBadgeConfigurationRepository? PlayerBadgesConfig => null;
    public IBadgeConfigurationRepository? ClanBadgesConfig => null;

    public JsonData GenerateAdditionalScoreData() => new();
    public JsonData GenerateAdditionalDataForCreateClan() => new();
    public IReadOnlyCollection<PerkData> CreatePerksList() => [];
    public bool IsAvailablePerk(long perkId) => true;
    public IReadOnlyDictionary<string, object?> GetPerkIconData(long perkId) => new Dictionary<string, object?>();
    public IReadOnlyDictionary<string, object?> GetDebugModeData() => new Dictionary<string, object?>();
    public List<GameResource> CreateResourceList() => [];
    public bool AddSoftCurrency(PDouble soft) => false;
    public void ResetSpheres() { }
    public void UpdateWeeklyScores() { }

    // Nor has it resources to share or rewards to give: a clan screen that asks anyway finds none, and is never paid.

    public void GetInGameResourceDependInfo(int resType, long resId, int maxRequired, Block<ResourceDependInfo> onSuccess) { }
    public bool IsAvailableResource(GameResource resource) => false;
    public bool IsAvailableResource(int resourceType, long resourceId) => false;
    public double GetCurrentAmountOfResources(GameResource resource) => 0;
    public double GetRequestingAmountOfResources(GameResource resource) => 0;
    public bool CanSpendResource(int resourceType, long resourceId, double amount) => false;
    public bool AddResource(int resourceType, long resourceId, double value) => false;
    public bool SpendResource(int resourceType, long resourceId, double amount) => false;
    public void GiveClanBattleReward(int battlePosition) { }
    public void GiveClanTopReward(int topPosition) { }
    public void LeagueTakeReward(int playerLeague) { }
}
