/*
 * Builds the game server feature and creates players through its connection for the derived tests.
 * The feature has to be launched before Connection or CreatePlayer is used.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameServer;

namespace Vorlane.Framework.Tests.Players;

/// <summary>The backend's stage, with the means to make players on its server.</summary>
public abstract class PlayersStage : BackendStage
{
    /// <summary>
    /// Looked up at each use, so it follows a new launch.
    /// </summary>
    protected static ServerConnection Connection => Features.GameServer()!.Connection;

    protected static GameServerFeature NewGameServer(string paramsFileName = "game_server_params.json") => new(new()
    {
        Configuration = new(Secrets.GameServer),
        ParamsFileName = paramsFileName,
        ProfileConfiguration = new(new(new("avatars/default"), [new("avatars/big/1")]), new CountriesContainer(Pictures.InFolder("flags"))),
    });

    /// <summary>Runs an operation that must succeed, and answers its result.</summary>
    protected static T Result<T>(Action<Block<T>, FailBlock> operation)
    {
        T result = default!;
        // A failure stops the test here, so the default value is not returned in its place.
        Assert.Null(Outcome((onSuccess, onFail) => operation(value => { result = value; onSuccess(); }, onFail)));
        return result;
    }

    protected static LocalPlayer CreatePlayer()
    {
        // The connection needs a manager that can make ServerPlayer objects before it creates a
        // player.
        Connection.Inject(new TestPlayersManager());
        return Result<LocalPlayer>((done, fail) => Connection.CreatePlayer(new TestPlayer(), done, fail));
    }
}
