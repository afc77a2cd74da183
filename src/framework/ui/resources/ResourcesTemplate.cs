using Vorlane.Bundler;
using Vorlane.UI;
using static Vorlane.Resolutor.DpiBasedScaleSelector;

namespace Vorlane.Resolutor;

/// <summary>The scales, safe areas and atlases of "core" and "game". They live as long as the process, whatever canvases come and go.</summary>
public static class ResourcesTemplate
{
    /// <summary>Top objects for the first scene, with the bundle manager and the caches that the start-up waits for.</summary>
    public static IEnumerable<SceneObject> Build(out BundlerManager bundler, out IReadOnlyList<ResourceCache> waitingCache)
    {
        bundler = new SceneObject("Bundler").Add(new BundlerManager());
        var core = new SceneObject("Core cache", Measures(new CoreDpiCanvasScalerKey(), new DpiCanvasScaler(), new SafeAreaCoreKey()))
            .Add(new CoreCache());

        // The game's pictures may be of a lower scale than its canvases, whose own factor the safe area must follow.
        var game = new SceneObject("Game cache", Measures(new DpiCanvasScaler { Key = "game canvas" }, new SafeAreaGameKey()))
            .With(new DpiPrefsScaler(GamePictureScale()) { Key = GameCache.CacheKey })
            .Add(new GameCache(GameBundles(), bundler));

        waitingCache = [core, game];
        return [bundler, core, game];
    }

    private static SceneObject Measures(params IEnumerable<Component> parts) =>
        parts.Aggregate(new SceneObject("measures").With(new Canvas()).With(new CanvasScaler()), (node, part) => node.With(part)).With(new SafeAreaData());

    private static PlatformSelector GamePictureScale() => new(new MemoryBasedSelector(
        new ConstantScaleSelector(Scale.x2),
        new DpiBasedScaleSelector(
            [new(Rule.Less, 3, Scale.x2), new(Rule.Less, 4.5f, Scale.x3), new(Rule.Less, 5.5f, Scale.x4)], new ConstantScaleSelector(Scale.x5))));

    private static BundleStorage GameBundles() => new([.. new[] { Scale.x2, Scale.x3, Scale.x4, Scale.x5 }.Select(scale =>
        new BundleStorage.StorageItem(scale, new BundleInfo((int)scale, "game", 1, isLocal: true, $"bundles/game_{scale}.zip")))]);
}
