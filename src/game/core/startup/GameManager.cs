using R3;
using Vorlane.Game.Ads;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Editor;
using Vorlane.Game.Controllers;
using Vorlane.Game.Managers;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.States;

namespace Vorlane.Game;

/// <summary>The game's state, and the two moves between the menu and a story.</summary>
public interface IGameManager
{
    GameWorld World { get; }

    void StartStory(StoryInfo story);

    /// <summary>The story keeps its reading position.</summary>
    void ExitStory();
}

/// <summary>Builds the state objects from the save, and owns them.</summary>
public sealed class GameManager : IGameManager, IDisposable
{
    private readonly CompositeDisposable owned = [];

    public GameManager(
        ShopConfigParams shopConfigParams, StoryConfig storyConfig, GameConfig gameConfig, ShopConfig shopConfig, IGameController gameController)
    {
        GameConfig = gameConfig;
        GameController = gameController;
        World = new GameWorld { ShopConfigParams = shopConfigParams };
        try
        {
            World.GamePlayersManager = Own(new GamePlayersManager(World));
            World.ShoppingManager = new ShoppingManager(this, gameConfig, shopConfig);
            World.StoryState = Own(new StoriesState(gameConfig, storyConfig));
            World.AdsManager = Own(new AdsManager(World));
            World.AdsState = Own(new AdsState(gameConfig));
            World.PersonsState = Own(new PersonsState(World.StoryState));
            World.TicketState = Own(new TicketState(World.ShoppingManager, gameConfig));
            World.NotificationsManager = Own(new NotificationsManager(World));
            World.OffersManager = new OffersManager(World);
            World.DebugState = gameConfig.IsDebug ? new DebugState() : null;
        }
        catch
        {
            // The start is tried again, and half a world must not go on writing into its save.
            Dispose();
            throw;
        }
    }

    public GameWorld World { get; }

    public GameConfig GameConfig { get; }

    public IGameController GameController { get; }

    /// <summary>The part of the start that needs the game to be connected to the framework.</summary>
    public void PostInit()
    {
        World.GamePlayersManager.PostInit();
        World.OffersManager.PostInit();
        World.ShoppingManager.PostInit();
    }

    public void StartStory(StoryInfo story)
    {
        World.StoryState.StartStory(story);
        World.GameState.CurrentState.Value = GameState.State.Story;
    }

    public void ExitStory()
    {
        World.GameState.CurrentState.Value = GameState.State.Menu;
        Saves.Save();
    }

    public void Dispose() => owned.Dispose();

    private T Own<T>(T state) where T : IDisposable
    {
        owned.Add(state);
        return state;
    }
}
