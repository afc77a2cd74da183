using Vorlane.GameCore.AppEvents;

namespace Vorlane.GameCore;

/// <summary>
/// The framework's root object as its facade sees it: the hub of the application's events, the host of the start's routine, and the
/// caches of pictures that the features wait for before they start.
/// </summary>
public interface IFrameworkRoot : IAppEvents
{
    bool IsAllCacheProcessed { get; }

    bool IsCacheReady { get; }

    /// <summary>The component that the start's routines run on.</summary>
    Component Host { get; }

    void LoadCache();

    /// <summary>What the caches that failed said, a line each.</summary>
    string TakeErrors();
}
