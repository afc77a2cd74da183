using Vorlane.GameCore.Json;

namespace Vorlane.Bundler;

/// <summary>A game's bundles, and which of them to download while it starts.</summary>
public abstract class BundleMetaConfiguration
{
    public abstract List<BundleInfo> GenerateAllBundleInfoList();

    public abstract List<BundleInfo> GenerateBundleInfoToCacheList();

    public abstract void ApplyPatch(JsonData? node);

    protected static void ApplyPatch(BundleConfiguration configuration, JsonData? node) => configuration.ApplyPatch(node);
}
