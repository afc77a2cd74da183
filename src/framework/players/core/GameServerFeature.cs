/*
 * Starts the game server part of the program and ties it to the save and to the game. InitProcess
 * reads the parameters, then creates the connection and the player core; when the core signals
 * that the game has connected, ConnectWithGame gives the player core its adapter and profile
 * cache. The save methods and Inject use objects that InitProcess creates, so they must run after
 * a successful start.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.GameCore.Features.GameServer;

/// <summary>Brings up the connection to the game server and the player core, and saves whether the player has registered.</summary>
public sealed class GameServerFeature(GameServerFeatureConfig config)
    : Feature(FeatureDependencyType.GameServer, "GameServer Feature"), ICoreSaveable
{
    private CoreDefaultsFeature coreDefaults = null!;

    /// <summary>There once the feature has started, like <see cref="PlayerCore"/>.</summary>
    public ServerConnection Connection { get; private set; } = null!;

    public PlayerCore PlayerCore { get; private set; } = null!;

    public ProfileConfiguration ProfileConfiguration => config.ProfileConfiguration;

    public string SaveKey => "gs";

    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.CoreDefaults, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles, FeatureDependencyType.Screens];

    /// <summary>The game calls this once its players manager exists.</summary>
    public void Inject(PlayersManager playersManager) => Connection.Inject(playersManager);

    public JsonData GenerateSaveData() => PlayerCore.ToJson();

    /// <summary>
    /// The saved flag is merged in with "or", so a registration already known stays even if the
    /// save holds false.
    /// </summary>
    public void PrepareFromSave(JsonData node) => PlayerCore.FromJson(node);

    public void SaveNotFound() => PlayerCore.FromJson(null);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        var parameters = new GameServerParams(storage.KUVOFiles().ParametersByName(config.ParamsFileName));
        // Stops before anything is subscribed or created, so a failed start leaves no handler
        // behind, and Connection and PlayerCore stay null.
        if (parameters.Server.Length == 0)
        {
            NotInitialized(onFail, -1, $"{config.ParamsFileName} is missing or names no server");
            return;
        }

        coreDefaults = storage.CoreDefaults();
        // The handler uses PlayerCore, so the signal must come after the lines below have set it.
        coreDefaults.OnGameConnectedToCore += ConnectWithGame;
        Connection = ServerConnection.Init(config.Configuration, parameters);
        PlayerCore = new PlayerCore(parameters, config.ProfileConfiguration);
        // Screens may be absent; the feature then starts without connecting any.
        storage.Screens()?.CoreScreensSystem.ConnectPlayers(PlayerCore, config.PlayerScreensConfiguration);
        Initialized(onSuccess);
    }

    private void ConnectWithGame()
    {
        // Unsubscribes first, so the game is connected only on the first signal.
        coreDefaults.OnGameConnectedToCore -= ConnectWithGame;
        if (coreDefaults.GameAdapter is { } game)
            PlayerCore.ConnectWithGame(game, new PlayerProfileCache(game, this));
    }
}

public static class GameServerFeatureExtensions
{
    /// <summary>Null when the feature is switched off.</summary>
    public static GameServerFeature? GameServer(this IFeatureStorage storage) => storage.GetFeature<GameServerFeature>();
}
