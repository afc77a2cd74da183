namespace Vorlane.App;

/// <summary>The first scene: the framework's root object, and what the player sees while the game starts.</summary>
internal static class RootScene
{
    public static IEnumerable<SceneObject> Build(Settings settings) => [];
}
