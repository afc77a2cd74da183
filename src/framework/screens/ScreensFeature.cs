using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Screens;

/// <summary>The framework's own screens, apart from the game's router: three layers of panels, some of which hold stacks of pages.</summary>
public sealed class ScreensFeature(ScreensFeatureConfig config) : Feature(FeatureDependencyType.Screens, "Screens Feature")
{
    private ScreensController? screensController;

    public ICoreScreensSystem CoreScreensSystem => Controller;

    private ScreensController Controller => screensController ?? throw new InvalidOperationException($"The {Name} has not started.");

    /// <summary>Lets a game add to every new fragment stack, and, once, take over the Game layer.</summary>
    public void ConnectGame(GamePanelsController? gamePanelsController, Block<FragmentsSystemFactory>? fragmentsSystemConnector) =>
        Controller.ConnectGame(gamePanelsController, fragmentsSystemConnector);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        var roots = options.ScreensFeatureInitOptions ?? throw new ArgumentException("The screens need the roots of their layers.", nameof(options));
        screensController = new ScreensController(config.CoreScreens, roots);
        Initialized(onSuccess);
    }
}

public static class ScreensFeatureExtensions
{
    public static ScreensFeature? Screens(this IFeatureStorage storage) => storage.GetFeature<ScreensFeature>();
}
