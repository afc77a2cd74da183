using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;
using Vorlane.Resolutor;
using Vorlane.Utils;

namespace Vorlane.GameCore;

/// <summary>
/// The framework's root object, placed in the first scene. It creates <see cref="VLGC"/>, hosts its routines,
/// and passes pause, resume and quit on to the listeners.
/// </summary>
public sealed class GCBehaviour(GCConfig? config) : Component, IFrameworkRoot
{
    private readonly AppEventListeners<IAppPauseListener> pauseListeners = new(listener => listener.OnAppPaused());
    private readonly AppEventListeners<IAppResumeListener> resumeListeners = new(listener => listener.OnAppResumed());
    private readonly AppEventListeners<IAppQuitListener> quitListeners = new(listener => listener.OnAppQuit());

    /// <summary>The caches that must be loaded before the features start.</summary>
    public IReadOnlyList<ResourceCache> WaitingCache { get; init; } = [];

    /// <summary>Makes the features in place of the builder, for a host that wants only some of them.</summary>
    public Func<IAppEvents, IEnumerable<Feature>>? CustomFeatures { get; init; }

    Component IFrameworkRoot.Host => this;

    public bool IsCacheReady => WaitingCache.All(cache => cache.State == CacheState.Initialized);

    public bool IsAllCacheProcessed => WaitingCache.All(cache => cache.State is CacheState.Initialized or CacheState.InitializeFailed);

    public bool IsHasErrors => FailedCaches.Any();

    private IEnumerable<ResourceCache> FailedCaches => WaitingCache.Where(cache => cache.State == CacheState.InitializeFailed);

    public void LoadCache()
    {
        foreach (var cache in WaitingCache.Where(cache => cache.State != CacheState.Initialized))
            cache.Initialize();
    }

    /// <summary>The failed caches' messages, a line each.</summary>
    public string TakeErrors() => string.Concat(FailedCaches.Select(cache => $"{cache.ErrorMessage}\n"));

    public bool AddAppResumeListener(IAppResumeListener? listener) => resumeListeners.Add(listener);

    public bool RemoveAppResumeListener(IAppResumeListener? listener) => resumeListeners.Remove(listener);

    public bool AddAppPauseListener(IAppPauseListener? listener) => pauseListeners.Add(listener);

    public bool RemoveAppPauseListener(IAppPauseListener? listener) => pauseListeners.Remove(listener);

    public bool AddAppQuitListener(IAppQuitListener? listener) => quitListeners.Add(listener);

    public bool RemoveAppQuitListener(IAppQuitListener? listener) => quitListeners.Remove(listener);

    protected override void OnCreate()
    {
        Object.SurviveSceneChanges();
        Application.Paused += pauseListeners.Notify;
        Application.Resumed += resumeListeners.Notify;
        Application.Quitting += quitListeners.Notify;
        VLGC.InternalInit(config, this);
    }

    protected override void OnDestroy()
    {
        Application.Paused -= pauseListeners.Notify;
        Application.Resumed -= resumeListeners.Notify;
        Application.Quitting -= quitListeners.Notify;
    }
}
