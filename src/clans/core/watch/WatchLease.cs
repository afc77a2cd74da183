using Vorlane.Clans.Model;

namespace Vorlane.Clans;

/// <summary>A screen's hold on the watch: taken when the screen is shown, given back when it is hidden, at most one at a time.</summary>
public sealed class WatchLease
{
    private IDisposable? handle;

    /// <summary>Does nothing while the lease is held, or without a watch. A screen that shows a world chat follows the world.</summary>
    public void Take(ClanWatch? watch, Block<ClanNews>? onNews = null, Block? onPlaceChanged = null, bool world = false)
    {
        if (handle is null && watch is not null)
            handle = watch.Watch(onNews, onPlaceChanged, world);
    }

    public void Release()
    {
        handle?.Dispose();
        handle = null;
    }
}
