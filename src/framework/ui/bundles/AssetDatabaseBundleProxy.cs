using Vorlane.Common.ResourceManagment;

namespace Vorlane.Bundler;

/// <summary>Stands for a bundle whose assets an editor would read from the project. In a running game it holds nothing.</summary>
public sealed class AssetDatabaseBundleProxy(string bundleName) : IBundleProxy
{
    public string BundleName { get; } = bundleName.ToLowerInvariant();

    public bool Unloaded => false;

    public string[]? GetAllAssetNames() => null;

    public object[] LoadAssetsWithSubAssets(string name, Type type) => [];

    public BundleRequestProxy LoadAssetWithSubAssetsAsync(string name, Type type) => new(Task.FromResult<object[]>([]));

    public void Unload(bool unloadAllLoadedObjects) => ResourceUnloadManager.RequestUnload();
}
