using Vorlane.Game.UI;
using Vorlane.GameCore;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.Resolutor;
using Vorlane.Utils;

namespace Vorlane.App;

/// <summary>The first scene: the framework's root object, and what the player sees while the game starts.</summary>
internal static class RootScene
{
    public static IEnumerable<SceneObject> Build(Settings settings, GCConfig framework)
    {
        Logger.CrashReporter = new JournalCrashReporter();
        NativeUtils.StoreAddress = settings.Get<string>("app.store");

        var resources = ResourcesTemplate.Build(out _, out var waitingCache);
        return
        [
            // First, so that the creation hooks of all the others find the features.
            new SceneObject("Framework").With(new GCBehaviour(framework) { WaitingCache = waitingCache }),
            .. resources,
            new SceneObject("Keyboard").With(new KeyboardUtility()),
            // It outlives this scene, so that one loading screen runs from the first frame to the menu.
            LoadingScreenTemplate.Build(),
        ];
    }
}
