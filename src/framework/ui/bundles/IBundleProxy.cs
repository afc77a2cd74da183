namespace Vorlane.Bundler;

/// <summary>
/// A loaded bundle. Its assets are pictures (<see cref="Picture"/>) and texts (<see cref="string"/>); an asset that is missing,
/// damaged or of another type than asked for loads as nothing.
/// </summary>
public interface IBundleProxy
{
    bool Unloaded { get; }

    string[]? GetAllAssetNames();

    object? LoadAsset(string name) => LoadAsset<object>(name);

    object? LoadAsset(string name, Type type) => LoadAssetsWithSubAssets(name, type).FirstOrDefault();

    T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    BundleRequestProxy LoadAssetAsync(string name) => LoadAssetAsync<object>(name);

    BundleRequestProxy LoadAssetAsync(string name, Type type) => LoadAssetWithSubAssetsAsync(name, type);

    BundleRequestProxy LoadAssetAsync<T>(string name) => LoadAssetAsync(name, typeof(T));

    object[] LoadAssetsWithSubAssets(string name) => LoadAssetsWithSubAssets<object>(name);

    object[] LoadAssetsWithSubAssets(string name, Type type);

    T[] LoadAssetsWithSubAssets<T>(string name) => [.. LoadAssetsWithSubAssets(name, typeof(T)).Cast<T>()];

    BundleRequestProxy LoadAssetWithSubAssetsAsync(string name) => LoadAssetWithSubAssetsAsync<object>(name);

    BundleRequestProxy LoadAssetWithSubAssetsAsync(string name, Type type);

    BundleRequestProxy LoadAssetWithSubAssetsAsync<T>(string name) => LoadAssetWithSubAssetsAsync(name, typeof(T));

    /// <summary>Closes the bundle; with true, the pictures loaded from it are destroyed as well.</summary>
    void Unload(bool unloadAllLoadedObjects);
}
