namespace Vorlane.Resolutor;

/// <summary>Configures a sibling when created, and removes itself. Add it before the component that it serves.</summary>
public abstract class SiblingSetup : Component
{
    protected sealed override void OnCreate()
    {
        Configure();
        Remove();
    }

    protected abstract void Configure();
}

public abstract class ScalerKey(string key) : SiblingSetup
{
    protected override void Configure() => Object.Require<ImageScaler>().Key = key;
}

public sealed class CoreScalerKey() : ScalerKey(CoreCache.CacheKey);

public abstract class BaseSafeAreaScalerKey(string scalerKey) : SiblingSetup
{
    protected override void Configure() => Object.Require<SafeAreaCanvasScaler>().Key = scalerKey;
}

public sealed class CoreSafeAreaScalerKey() : BaseSafeAreaScalerKey(CoreCache.CacheKey);

public sealed class GameSimpleCanvasScalerKey() : BaseSafeAreaScalerKey(GameCache.CacheKey);

public sealed class CoreDpiCanvasScalerKey : SiblingSetup
{
    protected override void Configure() => Object.Require<DpiCanvasScaler>().Key = CoreCache.CacheKey;
}
