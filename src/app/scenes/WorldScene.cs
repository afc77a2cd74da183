namespace Vorlane.App;

/// <summary>The scene of the game's own screens.</summary>
internal static class WorldScene
{
    public static IEnumerable<SceneObject> Build(Settings settings) => [];
}
