/*
 * Holds the one connection to the game server and turns each command into a request. A command
 * checks its arguments, gets a request from Host with a converter as its answer handler, adds the
 * signature, if it has one, and the fields, and sends it. Host reads the address, the secret and
 * the time back from this object through IConnectionDataProvider. Init comes first; Inject must
 * precede an update, a league request or a lookup with ids, because these use Host.Players, which
 * throws until then.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlane.Chronometer;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.GameServer;

/// <summary>The game server's commands. Each is sent at once and never retried, so answers may arrive in any order.</summary>
public sealed class ServerConnection : IConnectionDataProvider
{
    private const string NoPlayer = "Player is 'null'";

    private static ServerConnection? instance;

    private readonly GameServerConfiguration configuration;
    private readonly GameServerParams parameters;

    /// <summary>
    /// Runs once, before the class is first used, so the handler is subscribed a single time
    /// however often the connection is created again.
    /// </summary>
    static ServerConnection() => GameLoop.Resetting += Dispose;

    /// <summary>
    /// Private, so that Init is the only way in and a second connection cannot appear beside the
    /// first.
    /// </summary>
    private ServerConnection(GameServerConfiguration configuration, GameServerParams parameters)
    {
        (this.configuration, this.parameters) = (configuration, parameters);
        Host = Scenes.Keep("~~GameServer", new ConnectionBehaviour(this));
    }

    public string Server => parameters.Server;

    public string Secret => configuration.Secret;

    public long Time => TimeModule.ActualTime;

    /// <summary>For rooms that add commands of their own, as the clans do with the players' tops.</summary>
    public ConnectionBehaviour Host { get; }

    /// <summary>Creates the one connection of the process, or returns it.</summary>
    public static ServerConnection Init(GameServerConfiguration configuration, GameServerParams parameters) =>
        instance ??= new ServerConnection(configuration, parameters);

    /// <summary>
    /// Forgets the connection, so that the next Init builds one from its own arguments; until then
    /// Init ignores its arguments and returns the existing one.
    /// </summary>
    public static void Dispose() => instance = null;

    /// <summary>Must come before any command that sends or builds players.</summary>
    public void Inject(PlayersManager playersManager) => Host.Inject(playersManager);

    /// <summary>On success the same player has its id and private key.</summary>
    public void CreatePlayer(LocalPlayer? player, Block<LocalPlayer> onSuccess, FailBlock? onFail)
    {
        // Checked before the player, so a missing callback throws even when the player is null
        // too.
        Require(onSuccess, "onSuccess block is \"null\"");
        if (player is null)
        {
            onFail.SafeInvoke(-1, NoPlayer);
            return;
        }

        var request = Host.NewRequest("player/create", new LocalPlayerDataConverter(player, onSuccess).Convert, onFail);
        // The player has no private key yet, so the key material is empty and only the random key
        // and the secret are hashed.
        Host.AddKeyToRequest(request, "");
        Send(request);
    }

    /// <param name="updateId">When empty, a random one is sent.</param>
    public void UpdatePlayer(LocalPlayer? player, string? recalcId, string? updateId, Block<UpdatePlayerData>? onSuccess, FailBlock? onFail)
    {
        // Covers both a null player and one without an id, which the server has not created yet.
        // Both fail at once, with nothing sent.
        if (string.IsNullOrEmpty(player?.Id))
        {
            onFail.SafeInvoke(-1, NoPlayer);
            return;
        }

        var request = Host.NewRequest("player/update", new UpdatePlayerDataConverter(onSuccess).Convert, onFail);
        // Host appends the time to this material, so the hash covers, in order, the random key,
        // the id, the score, the private key, the time and the secret. Changing the order changes
        // the hash.
        Host.AddPlayerKeyToRequest(request, KeyMaterial(player.Id, player.Score, player.PrivateKey));
        Host.AddPlayerToRequest(request, player);
        ConnectionBehaviour.AddDefaultKeys(request);
        request.AddRequestValue("recalc_id", string.IsNullOrEmpty(recalcId) ? null : recalcId);
        request.AddRequestValue("update_id", string.IsNullOrEmpty(updateId) ? Guid.NewGuid().ToString() : updateId);
        // Goes straight to Host because the default keys were added above; the private Send would
        // add them a second time.
        Host.Send(request);
    }

    /// <summary>Ids that the server does not know are left out of the answer.</summary>
    public void GetPlayersByIds(string[]? playerIds, Block<List<IPlayer>> onSuccess, FailBlock? onFail, string? currentUserId = null) =>
        LookUp("player/getByIds", ("curuser_id", currentUserId), ("player_ids", playerIds), onSuccess, onFail);

    /// <summary>Succeeds with null when there is no such player.</summary>
    public void GetPlayerById(string? playerId, Block<IPlayer?> onSuccess, FailBlock? onFail, string? currentUserId = null)
    {
        // Needed although LookUp checks as well: LookUp sees only the lambda below, which is never
        // null, so a missing callback would surface only when the answer is handled.
        Require(onSuccess);
        // An empty id becomes an empty array, which LookUp answers with an empty list, so the
        // caller gets null without a request.
        GetPlayersByIds(string.IsNullOrEmpty(playerId) ? [] : [playerId], players => onSuccess(players.FirstOrDefault()), onFail, currentUserId);
    }

    public void GetPlayersBySocialIds(string network, string[]? socialIds, Block<List<IPlayer>> onSuccess, FailBlock? onFail) =>
        LookUp("player/getBySoc", ("network", network), ("soc_id", socialIds), onSuccess, onFail);

    public void GetLeague(string? currentUserId, Block<LeagueResponse> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Host.NewRequest("player/get-league", new LeagueDataConverter(Host.Players, onSuccess).Convert, onFail);
        request.AddRequestValue("player_id", currentUserId);
        Send(request);
    }

    /// <summary>
    /// Takes the parts of the player that it signs and sends, not a LocalPlayer, so it does not
    /// need Inject.
    /// </summary>
    public void ActivateLeagues(string playerId, double score, string privateKey, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Host.NewRequest("player/activate-leagues", new SuccessResponseConverter("success", onSuccess).Convert, onFail);
        Host.AddPlayerKeyToRequest(request, KeyMaterial(playerId, score, privateKey));
        request.AddRequestValue("player_id", playerId);
        request.AddRequestValue("score", score);
        Send(request);
    }

    // The score is signed in the very text that its field will have.
    private static string KeyMaterial(string playerId, JsonData score, string privateKey) => playerId + score.AsString + privateKey;

    [SuppressMessage("Usage", "CA2201", Justification = "It is the error that invoking the callback would raise, only before anything is sent.")]
    private static void Require(Delegate? onSuccess, string? message = null)
    {
        if (onSuccess is null)
            throw new NullReferenceException(message);
    }

    /// <summary>
    /// Shared by the lookups by id and by social id, which differ only in the command and the names
    /// of their two fields.
    /// </summary>
    private void LookUp(
        string command, (string Name, string? Value) scope, (string Name, string[]? Values) ids, Block<List<IPlayer>> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // With nothing to look up, the callback runs before this method returns, and Host.Players
        // is not touched.
        if (ids.Values is null or [])
        {
            onSuccess([]);
            return;
        }

        var request = Host.NewRequest(command, new GamePlayerDataListConverter(Host.Players, onSuccess).Convert, onFail);
        request.AddRequestValue(scope.Name, scope.Value);
        request.AddRequestValue(ids.Name, JsonData.NewArray(ids.Values.Select(id => (JsonData)id)));
        Send(request);
    }

    /// <summary>
    /// For commands that have not added the default keys themselves.
    /// </summary>
    private void Send(NetworkRequest request)
    {
        ConnectionBehaviour.AddDefaultKeys(request);
        Host.Send(request);
    }
}
