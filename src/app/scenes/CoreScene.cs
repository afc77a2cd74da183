/*
 * Builds the core scene's objects: the canvas, the injector, the game's controller and the audio.
 * The controller gets the same canvas that the scene holds, and a BundlerManager looked up during
 * the build, so the scene that holds one must be loaded earlier.
 */
using Vorlane.Audio;
using Vorlane.Bundler;
using Vorlane.DependencyInjection;
using Vorlane.Game;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Editor;
using Vorlane.Game.Controllers.Core;
using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>The scene that starts the game and holds what lives as long as the process.</summary>
internal static class CoreScene
{
    public static IEnumerable<SceneObject> Build(StoryConfig stories)
    {
        var canvas = CoreCanvasTemplate.Build();
        // Shares the one StoryConfig with the injector's list, so both see the same stories.
        var persons = new PersonsConfig { StoryConfig = stories };
        var injector = new SceneInjector(CoreRoot.Tag) { Scriptables = [stories, persons, ShopConfigParams.ByName(), AudioConfig.ByName()] };
        var host = new CoreSceneController { CoreCanvas = canvas, Bundler = Scenes.Find<BundlerManager>(), InitOnStart = false };
        return
        [
            canvas,
            new SceneObject("Injector").With(injector),
            new SceneObject("Game") { Tag = AppEntryPoint.CoreControllerTag }.With(host),
            new SceneObject("Audio").With(new AudioController()),
        ];
    }
}
