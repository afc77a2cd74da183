using System.Collections;

namespace Vorlane.Bundler;

/// <summary>Fetches one bundle from the content, the download cache or the web. Whoever made the request owns the bundle.</summary>
public sealed class LoadBundleRequest(Component behaviour, BundleInfo bundleInfo) : LoadRequest(behaviour)
{
    /// <summary>The download's; it is not set to 1 at the end.</summary>
    public float Progress { get; private set; }

    public IBundleProxy? ProxyBundle { get; private set; }

    protected override IEnumerator Run()
    {
        var fetch = bundleInfo.Address is { } address ? BundleCache.Fetch(address, bundleInfo.Version) : null;
        while (fetch is { IsDone: false })
        {
            Progress = fetch.Progress;
            yield return null;
        }

        ProxyBundle = fetch?.Bundle is { } bundle ? new AssetBundleProxy(bundle) : null;
        (IsSuccess, IsFailed) = (ProxyBundle is not null, ProxyBundle is null);
    }
}
