namespace Vorlane.Common.ResourceManagment;

/// <summary>Gathers requests to release unused assets, and holds the release back while any operation blocks it.</summary>
public static class ResourceUnloadManager
{
    private static readonly HashSet<object> UnloadBlockers = new(ReferenceEqualityComparer.Instance);
    private static int unloadRequestCount;

    static ResourceUnloadManager() => GameLoop.Resetting += () =>
    {
        UnloadBlockers.Clear();
        unloadRequestCount = 0;
        Unloading = null;
    };

    /// <summary>
    /// Raised once for each release, however many requests it answers. The engine frees a picture when its last lease ends,
    /// so this is for caches that hold on to what nobody is showing.
    /// </summary>
    public static event Block? Unloading;

    public static void RequestUnload()
    {
        unloadRequestCount++;
        TryUnload();
    }

    /// <summary>A blocker that is never removed holds every release back for the rest of the process.</summary>
    public static void BlockUnload(object? blocker)
    {
        if (blocker is not null)
            UnloadBlockers.Add(blocker);
    }

    public static void UnblockUnload(object? blocker)
    {
        if (blocker is not null)
            UnloadBlockers.Remove(blocker);
        TryUnload();
    }

    public static void TryUnload()
    {
        if (unloadRequestCount <= 0 || UnloadBlockers.Count > 0)
            return;
        unloadRequestCount = 0;
        Unloading.SafeInvoke();
    }
}
