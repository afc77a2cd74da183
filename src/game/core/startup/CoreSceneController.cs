using Vorlane.DependencyInjection;
using Vorlane.Game.Save;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Screens;
using Vorlane.KUVO.Modules.Codes;

namespace Vorlane.Game.Controllers.Core;

/// <summary>The game's part of the framework's start-up, ending in the world scene. It also applies bonus codes and saves on quit.</summary>
public sealed class CoreSceneController : AppController, ICodesAdapter
{
    public const int WorldSceneBuildIndex = 2;

    private GameController? gameController;
    private AppEntryPoint? appEntryPoint;

    public void Inject(AppEntryPoint entryPoint) => appEntryPoint = entryPoint;

    /// <summary>Creates the root that the scene's injector fills, and starts the framework.</summary>
    public void Initialize()
    {
        DInjector.CreateCompositionRoot(CoreRoot.Tag);
        CoreRoot.Instance.Add(this);
        CoreRoot.Instance.Add(Bundler);
        FacebookService.Instance.InitAndRun();
        StartInitialize(new AppInitializationOptions().AddAlertControllerFactory(new PurchaseConfirmationAlertFactory()));
    }

    public bool RequiresRestart(BonusCode code) => false;

    /// <summary>Asks for the bonus alert itself, naming what the code gave, and so reports nothing for the codes module to add to it.</summary>
    public BonusData ApplyCode(BonusCode code)
    {
        if (code is { Data.HasValue: true })
        {
            var gifts = gameController is null ? [] : new BonusGrant(gameController.GameManager.World).Apply(code.Data);
            VLGC.Features.Alerts().AddAlert(new BonusAlert(new BonusAlertContent(0, HasOtherStuff: true) { Gifts = gifts })
            {
                // The code was typed on the settings page, which hides the balances: the gift is seen landing on them in the menu.
                Taken = () =>
                {
                    if (VLGC.Features.Screens()?.CoreScreensSystem is { HasOpenedPanels: true } screens)
                        screens.CloseCurrentFragment();
                },
            });
        }

        return default;
    }

    protected override void InitGame(Block<IGameAdapter?> onSuccess, FailBlock onFail) => BuildGame(onSuccess, onFail).Forget();

    protected override void LaunchGame()
    {
        VLGC.Features.KUVO().SubscribeForBonusData(this);
        gameController!.PostInit();
        Scenes.Unloaded += OnSceneUnload;
        appEntryPoint!.UnloadFirstScene();
    }

    protected override void OnQuit()
    {
        Saves.Save();
        base.OnQuit();
    }

    private static void OnSceneUnload(Scene scene)
    {
        Scenes.Unloaded -= OnSceneUnload;
        LoadWorld();
    }

    // Inside the same frame, so that none is drawn with neither the first scene nor the world in it.
    private static void LoadWorld() => Scenes.LoadNow(WorldSceneBuildIndex);

    private static void ValidateLocalPlayer(GameController game, Block<IGameAdapter?> onSuccess) =>
        game.ValidateLocalPlayer(() => onSuccess(game), (code, message) =>
        {
            Log.Error(FormattableString.Invariant($"GameFullInitialize error. Code - \"{code}\"; Message - \"{message}\""));
            ShowErrorAlert(() => ValidateLocalPlayer(game, onSuccess));
        });

    private async Task BuildGame(Block<IGameAdapter?> onSuccess, FailBlock onFail)
    {
        if (gameController is null)
        {
            try
            {
                Saves.Instance.Init();
                var game = new GameController();
                await game.Init();
                gameController = game;
            }
            catch (Exception error)
            {
                Log.Error($"The game cannot start: {error.Message}", error);
                onFail(error is UnusablePackException ? UnusablePackException.Code : -1, error.Message);
                return;
            }
        }

        ValidateLocalPlayer(gameController, onSuccess);
    }
}
