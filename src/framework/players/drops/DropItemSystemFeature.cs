namespace Vorlane.GameCore.Features.DropItems;

public sealed class DropItemSystemFeatureConfig : FeatureConfig
{
    public DropItemSystemConfiguration Configuration { get; init; } = new();

    /// <summary>The scene tag that marks the system's object.</summary>
    public string Tag { get; init; } = "DropItemSystem";

    /// <summary>Templates to put under the drops' root: the system, and the builders of each kind of picture.</summary>
    public IReadOnlyList<Func<DropItemSystemInstaller>> Installers { get; init; } = [DropItemSystemTemplate.Build];
}

/// <summary>Installs the system that flies rewards to their counters. Without it callers just skip the effect.</summary>
public sealed class DropItemSystemFeature(DropItemSystemFeatureConfig config)
    : Feature(FeatureDependencyType.DropItemSystem, "DropItemSystem Feature")
{
    /// <summary>Null before the feature has started, and when no tagged system was found.</summary>
    public DropItemSystem? System { get; private set; }

    public bool IsActive => System is not null;

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        foreach (var template in config.Installers)
            options.DropItemSystemsRoot?.Attach(template()).Install(config.Tag);

        System = Scenes.FindAll<DropItemSystem>().FirstOrDefault(system => system.Object.Tag == config.Tag);
        System?.Config = config.Configuration;
        Initialized(onSuccess);
    }
}

public static class DropItemSystemFeatureExtensions
{
    /// <summary>Null when the feature is switched off.</summary>
    public static DropItemSystemFeature? DropItemSystem(this IFeatureStorage storage) => storage.GetFeature<DropItemSystemFeature>();
}
