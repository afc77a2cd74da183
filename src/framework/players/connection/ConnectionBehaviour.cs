using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;
using Vorlane.Utils;

namespace Vorlane.GameServer;

/// <summary>Addresses, signs and runs the game server's requests, on an object that outlives every screen.</summary>
public sealed class ConnectionBehaviour(IConnectionDataProvider provider) : Component
{
    private PlayersManager? players;

    public PlayersManager Players =>
        players ?? throw new InvalidOperationException("Inject the game's players manager before a command that sends or builds players.");

    public void Inject(PlayersManager playersManager) => players = playersManager;

    /// <summary>A request for the caller to fill and then <see cref="Send"/>.</summary>
    public NetworkApiRequest NewRequest(string command, Block<JsonData> onAnswer, FailBlock? onFail) =>
        new(GenerateUrl(command), null, onAnswer, onFail);

    public void AddKeyToRequest(NetworkRequest request, string keyMaterial) =>
        request.Sign(Security.GetRandKey(), keyMaterial, provider.Secret);

    /// <summary>
    /// For key material that ends with the player's private key: also signs the time, after that key, so that the server can refuse
    /// the same request sent again later, as it remembers the random keys that it took only for a while around the time signed.
    /// </summary>
    public void AddPlayerKeyToRequest(NetworkRequest request, string keyMaterial)
    {
        var time = provider.Time.ToString(CultureInfo.InvariantCulture);
        request.Sign(Security.GetRandKey(), keyMaterial + time, provider.Secret);
        request.AddRequestValue("time", time);
    }

    public void AddPlayerToRequest(NetworkRequest request, LocalPlayer player)
    {
        request.AddRequestValue("Player[player_id]", player.Id);
        request.AddRequestValue("Player[nick]", player.Nick);
        request.AddRequestValue("Player[and_token]", player.Token);
        request.AddRequestValue("Player[icon]", player.Icon);
        request.AddRequestValue("Player[country]", player.Country);
        request.AddRequestValue("Player[crystals]", player.HardCurrency);
        request.AddRequestValue("Player[score]", player.Score);
        request.AddRequestValue("Player[data]", Players.GenerateGameData(player));
        foreach (var (index, network) in player.Networks.Index())
        {
            request.AddRequestValue($"Player[soc][{index}][network]", network.Network);
            request.AddRequestValue($"Player[soc][{index}][soc_id]", network.Id);
        }
    }

    public static void AddDefaultKeys(NetworkRequest request)
    {
        request.AddRequestValue("os", CommonKeys.OsName);
        request.AddRequestValue("rev", Application.Version);
    }

    public void Send(NetworkRequest request) => StartRoutine(request.Start());

    private string GenerateUrl(string command) => $"{provider.Server}/{command}";
}
