using System.Collections;

namespace Vorlane.Bundler;

/// <summary>Fetches a bundle, takes one asset out of it and closes it again.</summary>
public sealed class LoadAssetRequest(Component behaviour, BundleInfo bundleInfo, string assetPath, Type assetType) : LoadRequest(behaviour)
{
    public object? Asset { get; private set; }

    /// <summary>This request reports no progress: always 0.</summary>
    public float LoadPercent { get; }

    public bool IsLoaded => IsSuccess;

    protected override IEnumerator Run()
    {
        var request = new LoadBundleRequest(Behaviour, bundleInfo);
        yield return request.Load();
        if (request.ProxyBundle is not { } bundle)
        {
            IsFailed = true;
            yield break;
        }

        var load = bundle.LoadAssetAsync(assetPath.ToLowerInvariant(), assetType);
        yield return load.Done;
        Asset = load.Asset;
        bundle.Unload(false);
        IsSuccess = true;
    }
}
