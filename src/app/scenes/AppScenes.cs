namespace Vorlane.App;

/// <summary>
/// The app's three scenes. The root scene comes up first and loads the core scene, which starts the game
/// and then trades the root scene for the world.
/// </summary>
internal static class AppScenes
{
    private const int Root = 0;
    private const int Core = 1;
    private const int World = 2;

    public static void Start(Settings settings)
    {
        Scenes.Define(Root, "Root", () => RootScene.Build(settings));
        Scenes.Define(Core, "Core", () => CoreScene.Build(settings));
        Scenes.Define(World, "World", () => WorldScene.Build(settings));
        Scenes.LoadNow(Root);
    }
}
