using System.Collections;
using Vorlane.Bundler;
using Vorlane.Utils;

namespace Vorlane.Resolutor;

public enum CacheState
{
    InitializeFailed = -1,
    NotInitiated = 0,
    Initialising = 1,
    Initialized = 2,
}

public sealed record ResourceCacheEventArgs(CacheState State);

public delegate void ResourceCacheEventHandler(object sender, ResourceCacheEventArgs args);

/// <summary>Loads the bundle of the device's scale before the features start. A cache that failed can be initialised again.</summary>
public abstract class ResourceCache(BundleStorage? storage, BundlerManager? bundler) : Component
{
    private bool isDamaged;

    public event ResourceCacheEventHandler? OnCacheStateChanged;

    public CacheState State
    {
        get;
        protected set
        {
            if (field == value)
                return;

            field = value;
            if (value == CacheState.Initialized)
                OnInitializeFinished();

            OnCacheStateChanged?.Invoke(this, new ResourceCacheEventArgs(value));
        }
    }

    public bool Initialized => State == CacheState.Initialized;

    public string? ErrorMessage { get; private set; }

    public Scale GraphicScale => Selector?.GraphicScale ?? Scale.Undefined;

    /// <summary>The key of this cache's selector and atlas in the <see cref="UICache"/>.</summary>
    protected abstract string Key { get; }

    protected BundleStorage? Storage { get; } = storage;

    protected BundlerManager? Bundler { get; } = bundler;

    protected IScaleSelector? Selector => UICache.Instance.TakeSelector(Key);

    public void Initialize() => StartRoutine(InitializeAsync());

    protected override void OnCreate() => Object.SurviveSceneChanges();

    protected virtual IEnumerator InitializeAsync()
    {
        if (!Begin())
            yield break;

        if (Storage?.GetBundleInfoForScale(GraphicScale) is { } info)
            yield return LoadBundle(info);
        else
            State = CacheState.InitializeFailed;
    }

    protected IEnumerator LoadBundle(BundleInfo info)
    {
        var request = Bundler?.LoadAssetBundleAsync(info);
        yield return request?.Load();
        if (request?.ProxyBundle is not { } bundle)
        {
            Fail($"Request for bundleInfo {info.Name} is Failed");
            yield break;
        }

        isDamaged = false;
        yield return LoadResourcesFromBundle(bundle);
        bundle.Unload(unloadAllLoadedObjects: isDamaged);
        if (!isDamaged)
        {
            State = CacheState.Initialized;
            yield break;
        }

        // A retry must not be handed the same damaged download.
        Log.Guard(info, BundlerManager.ClearBundleCache);
        Fail($"Bundle for bundleInfo {info.Name} is Failed");
    }

    protected virtual void OnInitializeFinished()
    {
    }

    /// <summary>Takes what the cache keeps out of the bundle.</summary>
    protected abstract IEnumerator LoadResourcesFromBundle(IBundleProxy bundle);

    /// <summary>Fails the cache once the reading has ended, so that a retry cannot overlap it.</summary>
    protected void ReportDamage() => isDamaged = true;

    /// <summary>Enters <see cref="CacheState.Initialising"/> and decides the scale; false when there is nothing more to do.</summary>
    protected bool Begin()
    {
        if (State >= CacheState.Initialising)
            return false;

        State = CacheState.Initialising;
        if (Selector is null)
            Fail($"No scale selector is registered under \"{Key}\"");

        Selector?.DetectScale();
        return State == CacheState.Initialising;
    }

    private void Fail(string message)
    {
        ErrorMessage = message;
        State = CacheState.InitializeFailed;
    }
}
