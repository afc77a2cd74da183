using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>The scene that starts the game and holds what lives as long as the process.</summary>
internal static class CoreScene
{
    public static IEnumerable<SceneObject> Build(Settings settings) => [CoreCanvasTemplate.Build()];
}
