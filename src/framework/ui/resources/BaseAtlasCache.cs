/*
 * Registers an empty atlas under Key on creation, then fills it while the base class has the
 * bundle open. LoadBundle hands the bundle to LoadResourcesFromBundle, which loads the assets
 * under the current scale's folder one by one and logs the others. Screens may therefore find the
 * atlas before it holds any pictures.
 */
using System.Collections;
using Vorlane.Bundler;

namespace Vorlane.Resolutor;

/// <summary>A cache whose atlas is filled, at start-up, with the pictures of its scale's bundle.</summary>
public abstract class BaseAtlasCache(BundleStorage storage, BundlerManager bundler) : ResourceCache(storage, bundler)
{
    private readonly EditableAtlas atlas = new();
    private string atlasPath = "";

    public string AtlasPathTemplate { get; init; } = "Assets/Atlases/{0}";

    protected override void OnCreate()
    {
        UICache.Instance.RegisterAtlas(Key, atlas);
        base.OnCreate();
    }

    protected override void OnDestroy() => UICache.Instance.UnregisterAtlas(Key);

    protected virtual bool IsAtlasAsset(string assetName) => assetName.StartsWith(atlasPath, StringComparison.OrdinalIgnoreCase);

    protected override IEnumerator LoadResourcesFromBundle(IBundleProxy bundle)
    {
        // Set before the loop because IsAtlasAsset compares against it; scale x3 gives
        // "Assets/Atlases/x3" by default.
        atlasPath = AtlasPathTemplate.Replace("{0}", ScaleUtils.FolderName(GraphicScale), StringComparison.Ordinal);
        foreach (var name in bundle.GetAllAssetNames() ?? [])
        {
            if (IsAtlasAsset(name))
                yield return LoadToAtlas(name, bundle);
            else
                Log.Warning($"Undefined asset with name '{name}' in ResourceCache");
        }
    }

    private IEnumerator LoadToAtlas(string assetName, IBundleProxy bundle)
    {
        var request = bundle.LoadAssetWithSubAssetsAsync(assetName);
        yield return request.Done;
        atlas.AddSprites(request.AllAssets);
        // Only raises a flag, so the remaining assets are still read; LoadBundle fails the cache
        // afterwards.
        if (request.Asset is null)
            ReportDamage();
    }
}
