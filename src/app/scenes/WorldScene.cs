/*
 * Builds the router from the current game state, so the core scene's IGameManager must be
 * available before this scene loads.
 */
using Vorlane.Game;
using Vorlane.Game.UI;

namespace Vorlane.App;

/// <summary>The scene of the game's own screens.</summary>
internal static class WorldScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Screens").With(new Router(RouterTable.Build(), CoreRoot.Require<IGameManager>().World.GameState.CurrentState)),
        OperationLoaderTemplate.Build(),
    ];
}
