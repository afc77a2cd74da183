namespace Vorlane.Bundler;

/// <summary>The assets of one of the engine's bundles. Each is decoded once, however often it is asked for.</summary>
public sealed class AssetBundleProxy(Bundle bundle) : IBundleProxy
{
    private readonly Dictionary<string, object?> loaded = [];

    public bool Unloaded => bundle.IsClosed;

    public string[] GetAllAssetNames() => [.. bundle.AssetNames];

    public object[] LoadAssetsWithSubAssets(string name, Type type)
    {
        lock (loaded)
        {
            if (Unloaded || bundle.Find(name) is not { } path)
                return [];

            if (!loaded.TryGetValue(path, out var asset))
                loaded[path] = asset = Read(path);

            return type.IsInstanceOfType(asset) ? [asset] : [];
        }
    }

    public BundleRequestProxy LoadAssetWithSubAssetsAsync(string name, Type type) => new(Tasks.OnWorker(() => LoadAssetsWithSubAssets(name, type)));

    public void Unload(bool unloadAllLoadedObjects)
    {
        lock (loaded)
        {
            bundle.Dispose();
            foreach (var picture in loaded.Values.OfType<Picture>().Where(_ => unloadAllLoadedObjects))
                picture.Dispose();

            loaded.Clear();
        }
    }

    private object? Read(string path) => Path.GetExtension(path) is ".png" or ".jpg" ? bundle.ReadPicture(path) : bundle.ReadText(path);
}
