using System.Collections;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Bundler;

/// <summary>Fills the download cache at start-up, and shares loaded bundles by use count.</summary>
public sealed class BundlerManager(BundleMetaConfiguration? configuration = null) : Component
{
    private const float SmallestProgressStep = 0.001f;

    private readonly Dictionary<BundleInfo, BundleUsingInfo> usingInfoByInfo = [];
    private readonly Dictionary<IBundleProxy, BundleUsingInfo> usingInfoByBundle = [];

    /// <summary>A preparation that starts raises exactly one finishing event.</summary>
    public event BundlerEventHandler? OnCachingStateChanged;

    /// <summary>Its subscribers are dropped at the end of each preparation.</summary>
    public event CachingStatusEventHandler? OnCachingItemStatusChanged;

    public bool ConfigurationExists => configuration is not null;

    public bool OnCachePreparing { get; private set; }

    public bool CachePrepared { get; private set; }

    public int CacheItemCount { get; private set; }

    public static void ClearBundleCache(BundleInfo bundleInfo)
    {
        if (bundleInfo.Address is { } address)
            BundleCache.Clear(address);
    }

    public void ApplyPatch(JsonData? node) =>
        (configuration ?? throw new InvalidOperationException("There is no bundle configuration to patch.")).ApplyPatch(node);

    /// <summary>Does nothing while a preparation runs, after one succeeded, or without a configuration.</summary>
    public void PrepareCache()
    {
        if (OnCachePreparing || CachePrepared || configuration is null)
            return;

        OnCachePreparing = true;
        StartRoutine(Prepare(configuration.GenerateBundleInfoToCacheList()));
    }

    /// <summary>Calls back exactly once. Give every bundle it delivers back with <see cref="UnloadAssetBundle"/>.</summary>
    public void LoadAssetBundle(BundleInfo? bundleInfo, Action<BundleLoadInfo>? onFinish)
    {
        if (onFinish is null)
            return;

        if (bundleInfo is null)
        {
            onFinish(new BundleLoadInfo(null, null));
        }
        else if (!usingInfoByInfo.TryGetValue(bundleInfo, out var use))
        {
            StartRoutine(Load(usingInfoByInfo[bundleInfo] = new BundleUsingInfo(bundleInfo) { Requesters = onFinish }));
        }
        else
        {
            use.Counter++;
            if (use.Bundle is null)
                use.Requesters += onFinish;
            else
                onFinish(new BundleLoadInfo(use.Bundle, bundleInfo));
        }
    }

    /// <summary>At the last use the bundle is unloaded, and the pictures taken from it are destroyed.</summary>
    public void UnloadAssetBundle(IBundleProxy? bundle)
    {
        if (bundle is null || !usingInfoByBundle.TryGetValue(bundle, out var use) || --use.Counter > 0)
            return;

        usingInfoByBundle.Remove(bundle);
        usingInfoByInfo.Remove(use.Info);
        bundle.Unload(true);
    }

    /// <summary>An uncounted request, not yet started.</summary>
    public LoadBundleRequest LoadAssetBundleAsync(BundleInfo bundleInfo) => new(this, bundleInfo);

    public void LoadAsset<T>(IBundleProxy? bundle, string? assetName, Action<AssetLoadInfo<T>>? onFinish) where T : class
    {
        StartRoutine(Take());

        IEnumerator Take()
        {
            var request = bundle is { Unloaded: false } && assetName is not null ? bundle.LoadAssetAsync<T>(assetName) : null;
            if (request is not null)
                yield return request.Done;

            onFinish?.Invoke(new AssetLoadInfo<T>(request?.Asset as T, bundle));
        }
    }

    protected override void OnCreate() => Object.SurviveSceneChanges();

    private IEnumerator Prepare(IReadOnlyList<BundleInfo> list)
    {
        // The request is this preparation's alone: once it has ended, nothing starts it again.
        using var request = new LoadCacheRequest(this, list);
        CacheItemCount = request.Count;
        var status = new CachingStatusEventArgs(request.Current, request.CurrentProgress);
        OnCachingItemStatusChanged?.Invoke(this, status);
        OnCachingStateChanged?.Invoke(this, new BundlerEventArgs(IsStarted: true, Error: null));
        request.Load();
        while (!request.IsFinished)
        {
            if (request.Current != status.ItemIndex || Math.Abs(request.CurrentProgress - status.ItemProgress) > SmallestProgressStep)
            {
                status = new CachingStatusEventArgs(request.Current, request.CurrentProgress);
                OnCachingItemStatusChanged?.Invoke(this, status);
            }

            yield return null;
        }

        (CachePrepared, OnCachePreparing) = (request.IsSuccess, false);
        OnCachingStateChanged?.Invoke(this, new BundlerEventArgs(IsStarted: false, request.IsFailed ? "Caching failed" : null));
        OnCachingItemStatusChanged = null;
        CacheItemCount = 0;
    }

    private IEnumerator Load(BundleUsingInfo use)
    {
        var request = LoadAssetBundleAsync(use.Info);
        yield return request.Load();

        // A failed entry is forgotten first, so that a caller who asks again from its callback starts a new load.
        use.Bundle = request.ProxyBundle;
        if (use.Bundle is null)
            usingInfoByInfo.Remove(use.Info);
        else
            usingInfoByBundle.Add(use.Bundle, use);

        var waiting = use.Requesters;
        use.Requesters = null;

        // One caller that fails must not leave the next waiting for ever.
        var result = new BundleLoadInfo(use.Bundle, use.Info);
        foreach (var requester in Delegate.EnumerateInvocationList(waiting))
            Log.Guard(result, requester);
    }

    private sealed class BundleUsingInfo(BundleInfo info)
    {
        public BundleInfo Info { get; } = info;

        public IBundleProxy? Bundle { get; set; }

        public int Counter { get; set; } = 1;

        public Action<BundleLoadInfo>? Requesters { get; set; }
    }
}
