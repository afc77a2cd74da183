using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>Registers the player and edits the profile. The game does the storing and the sending, through its adapter.</summary>
public sealed class PlayerCore(GameServerParams parameters, ProfileConfiguration profileConfiguration) : IPlayerCoreState
{
    private PlayerCoreState state = new();

    public event Block? UserRegistered;

    public bool Registered => state.Registered;

    /// <summary>Null until the game has connected.</summary>
    public IGameAdapter? Game { get; private set; }

    /// <summary>Null until the game has connected.</summary>
    public PlayerProfileCache? ProfileCache { get; private set; }

    public ProfileConfiguration ProfileConfiguration => profileConfiguration;

    public GameServerParams Params => parameters;

    public void RegisterPlayer(string nickname, Icon? icon, string country, Block? onSuccess, FailBlock? onFail)
    {
        if (Registered || Game is null)
            onFail.SafeInvoke();
        else
            Game.RegisterPlayer(nickname, TextOf(icon), country, Finish, onFail);

        void Finish()
        {
            state.Registered = true;
            UserRegistered.SafeInvoke();
            ProfileCache?.LocalPlayer.ResetIcon();
            onSuccess.SafeInvoke();
        }
    }

    /// <summary>A paid edit. The price is taken only once the server has accepted it.</summary>
    public void UpdatePlayerRequest(string nickname, Icon? icon, string country, Block? onSuccess, FailBlock? onFail)
    {
        if (!Registered || Game is not { } game)
        {
            onFail.SafeInvoke();
            return;
        }

        PDouble cost = Params.UpdatePlayerCost;
        PrepareHardCurrencySpending(cost, preferConfirmation: true, () => game.UpdatePlayer(nickname, TextOf(icon), country, Finish, onFail), onFail);

        void Finish()
        {
            game.SpendHardCurrency(cost, PlaceOfSpendResources.UpdatePlayer);
            ProfileCache?.LocalPlayer.ResetIcon();
            onSuccess.SafeInvoke();
        }
    }

    /// <summary>Asks the game, and first the player if the parameters say so, whether the amount may be spent. It takes nothing.</summary>
    public void PrepareHardCurrencySpending(PDouble amount, bool preferConfirmation, Block? onSuccess, FailBlock? onFail)
    {
        if (Game is not { } game)
            onFail.SafeInvoke();
        else if (preferConfirmation && Params.PurchaseConfirmationEnabled)
            VLGC.Features.Alerts().AddAlert(new PurchaseConfirmationAlert(amount, AskGame, onFail));
        else
            AskGame();

        void AskGame() => game.PrepareForSpendHardCurrency(amount, onSuccess, onFail);
    }

    /// <summary>Merges in the clans' own flag. Either may be restored first, and neither can take a registration back.</summary>
    public void SynchronizeRegistration(bool registeredInClans) => state.Registered |= registeredInClans;

    public JsonData ToJson() => state.ToJson();

    public void FromJson(JsonData? node)
    {
        if (node is { HasValue: true })
            SynchronizeRegistration(PlayerCoreState.FromJson(node).Registered);
        else
            state = new PlayerCoreState();
    }

    internal void ConnectWithGame(IGameAdapter game, PlayerProfileCache profileCache) => (Game, ProfileCache) = (game, profileCache);

    private static string TextOf(Icon? icon) => (icon ?? Icon.CreateDefaultIcon()).ToJson().ToString();
}
