/*
 * Each component here writes a fixed cache key into a scaler on its own object when created, and
 * then removes itself.
 */
namespace Vorlane.Resolutor;

public abstract class ScalerKey(string key) : SiblingSetup
{
    protected override void Configure() => Object.Require<ImageScaler>().Key = key;
}

public sealed class CoreScalerKey() : ScalerKey(CoreCache.CacheKey);

public abstract class BaseSafeAreaScalerKey(string scalerKey) : SiblingSetup
{
    /// <summary>
    /// The scaler registers under its key in its own OnCreate, so the key has to be in place before
    /// that runs.
    /// </summary>
    protected override void Configure() => Object.Require<SafeAreaCanvasScaler>().Key = scalerKey;
}

public sealed class CoreSafeAreaScalerKey() : BaseSafeAreaScalerKey(CoreCache.CacheKey);

public sealed class GameSimpleCanvasScalerKey() : BaseSafeAreaScalerKey(GameCache.CacheKey);

public sealed class CoreDpiCanvasScalerKey : SiblingSetup
{
    protected override void Configure() => Object.Require<DpiCanvasScaler>().Key = CoreCache.CacheKey;
}
