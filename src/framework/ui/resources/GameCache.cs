using Vorlane.Bundler;

namespace Vorlane.Resolutor;

/// <summary>The pictures of the game's own canvases.</summary>
public sealed class GameCache(BundleStorage storage, BundlerManager bundler) : BaseAtlasCache(storage, bundler)
{
    public const string CacheKey = "game";

    protected override string Key => CacheKey;
}
