namespace Vorlane.Game.Controllers.Core;

/// <summary>Takes the app from its first scene to the core scene, and hands over to the host that it finds there.</summary>
public sealed class AppEntryPoint
{
    public const int CoreSceneBuildIndex = 1;
    public const string CoreControllerTag = "GameController";

    private const int FrameRate = 60;

    private readonly int firsSceneId = Scenes.All[0].Index;

    /// <summary>Call once, when the first scene has loaded.</summary>
    public static void OnAppEntryPointLoaded()
    {
        Application.TargetFrameRate = FrameRate;
        Application.KeepScreenAwake = true;
        Scenes.Loaded += new AppEntryPoint().InitializeCoreController;
        Scenes.Load(CoreSceneBuildIndex).Forget();
    }

    public void UnloadFirstScene() => Scenes.Unload(firsSceneId).Forget();

    private void InitializeCoreController(Scene scene)
    {
        Log.Info("App core loaded");
        Scenes.Loaded -= InitializeCoreController;

        var host = Scenes.FindByTag(CoreControllerTag)?.Get<CoreSceneController>()
            ?? throw new InvalidOperationException($"The scene \"{scene.Name}\" has no host tagged \"{CoreControllerTag}\".");
        host.Inject(this);
        host.Initialize();
    }
}
