/*
 * Runs a cache's life cycle without a download: creation registers the atlas under Key,
 * initialising only settles the scale and the state, and destruction removes the registration.
 */
using System.Collections;
using Vorlane.Bundler;
using Vorlane.UI;

namespace Vorlane.Resolutor;

/// <summary>A cache that needs no bundle: its atlas loads each picture when it is first asked for.</summary>
public abstract class AddressableAtlasCache() : ResourceCache(null, null)
{
    public string PathTemplate { get; init; } = AddressableAssetUtils.CoreAtlasFolder + "{0}";

    protected override void OnCreate()
    {
        UICache.Instance.RegisterAtlas(Key, Own(new AddressableAtlas(PathTemplate)));
        base.OnCreate();
    }

    protected override void OnDestroy() => UICache.Instance.UnregisterAtlas(Key);

    protected override IEnumerator InitializeAsync()
    {
        // Begin refuses a repeated call, and fails the cache when no selector is registered under
        // Key; otherwise there is nothing left to wait for.
        if (Begin())
            State = CacheState.Initialized;

        yield break;
    }

    protected override IEnumerator LoadResourcesFromBundle(IBundleProxy bundle) =>
        throw new NotSupportedException("An addressable atlas reads no bundle.");
}
