using System.Globalization;
using Vorlane.Bundler;
using Vorlane.GameCore;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>
/// Loads every sticker pack's bundle at once, reads each one's description and pictures, and reports the packs that loaded; it also
/// gives all their bundles back. Idle, loading or loaded: a load asked for while loading or loaded, and a release asked for while
/// loading or idle, are ignored; but a load that found no bundle is tried again, since the server may have been given the packs since.
/// </summary>
public sealed class StickersCache
{
    public const string LogTag = "[StickersCache]";

    private readonly OrderedDictionary<string, StickerPack> loadedStickerPacks = [];
    private readonly List<BundleInfo> cachedBundlesInfo = [];
    private readonly List<BundleLoadInfo> cachedBundlesLoadInfo = [];
    private readonly ProgressLoader progressLoader = new();
    private bool loading;
    private bool loaded;

    public event Block<IReadOnlyDictionary<string, StickerPack>>? OnStickerPacksLoaded;

    public bool Loading => loading;

    public bool Loaded => loaded;

    public static BundlerManager? Bundler => StickersBundlerHandler.Instance?.Bundler;

    /// <summary>Adds the bundles to those already known, and loads them all. A second call lists them again.</summary>
    public void SetData(IEnumerable<BundleInfo> bundlesInfo)
    {
        if (loading)
            return;
        cachedBundlesInfo.AddRange(bundlesInfo);
        LoadStickerBundles();
    }

    public void LoadStickerBundles()
    {
        if (loading || (loaded && cachedBundlesLoadInfo.Count > 0))
            return;

        loadedStickerPacks.Clear();
        cachedBundlesLoadInfo.Clear();
        if (cachedBundlesInfo.Count == 0 || Bundler is not { } bundler)
            return;

        progressLoader.Initialize(cachedBundlesInfo.Count);
        progressLoader.OnProgressDone += OnBatchDone;

        // Before the first request: a bundle that is loaded already answers at once, and the batch may end inside this loop.
        loading = true;
        foreach (var info in cachedBundlesInfo.ToList())
            bundler.LoadAssetBundle(info, OnBundleLoaded);
    }

    /// <summary>The pictures of the released bundles are gone; the packs stay listed until the next load.</summary>
    public void UnloadStickerBundles()
    {
        if (loading || !loaded || cachedBundlesLoadInfo.Count == 0 || Bundler is not { } bundler)
            return;

        foreach (var info in cachedBundlesLoadInfo)
            bundler.UnloadAssetBundle(info.Bundle);
        loaded = false;
    }

    private static string IdOf(BundleLoadInfo info) => (info.Info?.Id ?? 0).ToString(CultureInfo.InvariantCulture);

    private static StickerPack? ParseStickerPack(BundleLoadInfo info)
    {
        if (StickersBundleConfigParser.LoadConfig(info) is not { } config)
        {
            Logger.Warning(LogTag, $"Bundle with id:{IdOf(info)}] Bundle Config Loading Error");
            return null;
        }

        OrderedDictionary<string, StickerData> stickers = [];
        foreach (var sticker in config.Stickers)
        {
            if (stickers.ContainsKey(sticker.Id))
            {
                Logger.Warning(LogTag, "Stickers Dictionary already contains sticker with id:" + sticker.Id);
                continue;
            }

            var picture = sticker.PicturePath.Length > 0 ? info.Bundle!.LoadAsset<Picture>(sticker.PicturePath) : null;
            stickers.Add(sticker.Id, new StickerData(sticker.Id, sticker.Price, picture, sticker.StickerType));
        }

        return new StickerPack(config.Id, stickers);
    }

    private void OnBundleLoaded(BundleLoadInfo info)
    {
        if (info.Success && info.Bundle!.GetAllAssetNames() is { Length: > 0 })
        {
            cachedBundlesLoadInfo.Add(info);
            if (ParseStickerPack(info) is { } pack && !loadedStickerPacks.TryAdd(pack.Id, pack))
                Logger.Warning(LogTag, $"Packs already contains pack with id:{IdOf(info)}");
        }
        else
        {
            Logger.Warning(LogTag, $"Bundle with id:{IdOf(info)}]" + (info.Success ? " does not have" : " Loading Error"));
        }

        progressLoader.ProgressLoading();
    }

    private void OnBatchDone()
    {
        (loading, loaded) = (false, true);
        progressLoader.OnProgressDone -= OnBatchDone;
        OnStickerPacksLoaded.SafeInvoke(loadedStickerPacks);
    }
}
