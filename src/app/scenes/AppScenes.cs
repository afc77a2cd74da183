using Vorlane.Game.Configs;
using Vorlane.Game.Controllers.Core;
using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>
/// The app's three scenes. The root scene comes up first and loads the core scene, which starts the game
/// and then trades the root scene for the world.
/// </summary>
internal static class AppScenes
{
    private const int Root = 0;

    public static void Start(Settings settings, GCConfig framework, StoryConfig stories)
    {
        Scenes.Define(Root, "Root", () => RootScene.Build(settings, framework));
        Scenes.Define(AppEntryPoint.CoreSceneBuildIndex, "Core", () => CoreScene.Build(stories));
        Scenes.Define(CoreSceneController.WorldSceneBuildIndex, "World", WorldScene.Build);
        Scenes.LoadNow(Root);
        AppEntryPoint.OnAppEntryPointLoaded();
    }
}
