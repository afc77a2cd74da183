using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Editor;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.KUVOFiles;

namespace Vorlane.Game.Controllers;

/// <summary>The game as its own managers see it.</summary>
public interface IGameController
{
    GameManager GameManager { get; }

    string PlayerId { get; }
}

/// <summary>The game as the framework sees it: it reads the configuration, builds the game, and answers as its adapter.</summary>
public sealed partial class GameController : IGameController
{
    private const string MainConfigName = "main_config.json";
    private const string ShopConfigName = "shop_config.json";

    private GameManager? gameManager;

    public GameManager GameManager => gameManager ?? throw new InvalidOperationException("The game has not been built yet.");

    /// <summary>Builds the game and registers it in <see cref="CoreRoot"/>. A failure leaves nothing behind.</summary>
    /// <exception cref="InvalidDataException">A configuration file cannot be used.</exception>
    public async Task Init()
    {
        var root = CoreRoot.Instance;
        var files = VLGC.Features.KUVOFiles();
        var (mainText, shopText) = (files.TextByName(MainConfigName), files.TextByName(ShopConfigName));
        var (mainPacked, shopPacked) = (files.GetFileFromKUVO(MainConfigName) is not null, files.GetFileFromKUVO(ShopConfigName) is not null);
        var gameConfigRead = Tasks.OnWorker(() => Parse<GameConfig>(MainConfigName, mainText, mainPacked));
        var shopConfigRead = Tasks.OnWorker(() => Parse<ShopConfig>(ShopConfigName, shopText, shopPacked));

        // Both are read at once; a fault in the main file is reported first, as when they were read in turn.
        await Task.WhenAll(gameConfigRead, shopConfigRead);
        var (gameConfig, shopConfig) = (gameConfigRead.Result, shopConfigRead.Result);

        gameManager = new GameManager(root.Require<ShopConfigParams>(), root.Require<StoryConfig>(), gameConfig, shopConfig, this);
        InitPlayerManager();

        root.Add(gameConfig);
        root.Add(shopConfig);
        root.Add(gameManager);
        root.Add<IGameManager>(gameManager);
        root.Add(this);
    }

    /// <exception cref="UnusablePackException">The file came from the server's pack and cannot be used.</exception>
    private static T Parse<T>(string fileName, string? text, bool packed) where T : class, IConfig
    {
        try
        {
            return ConfigFile.Parse<T>(fileName, text);
        }
        catch (InvalidDataException error) when (packed)
        {
            throw new UnusablePackException($"{error.Message} It came from the server's configuration pack.", error);
        }
    }

    public void ValidateLocalPlayer(Block? onSuccess, FailBlock? onFail) => Players.ValidatePlayer(onSuccess, onFail);

    public void PostInit() => GameManager.PostInit();

    private void InitPlayerManager() => VLGC.Features.Require<GameServerFeature>().Inject(Players);
}
