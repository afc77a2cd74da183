using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// How a shown feed keeps up: each answer of the clans' watch that names an entry newer than those received asks for the newest page,
/// whose new entries go below the others, and a quiet sign shows while the watch cannot reach the server.
/// </summary>
public abstract partial class FeedController<T>
{
    private const float StaleFadeSeconds = 0.3f;
    private readonly object staleRoom = new();
    private readonly WatchLease watching = new();

    /// <summary>
    /// Puts what others have posted since the last load below what is shown, leaving the divider where the player's coming put it; a
    /// player reading older entries keeps his place. It stands for the reload that a change asked for, but after a reload that
    /// failed it is that reload, tried again. Nothing while a load is under way, which shows them anyway.
    /// </summary>
    /// <returns>Whether it asked.</returns>
    public bool CatchUp()
    {
        if (IsDestroyed || Disposed || !Object.IsActiveInScene || OnPageLoading || !State.Validated)
            return false;
        if (Timeline.ReloadFailed)
        {
            ReloadFeed(hide: false, updateLastFeedId: false, showLoader: false);
            return true;
        }

        NeedToReload = false;
        Timeline.BeginCatchUp();
        LoadFeed(1, clearOld: false, showLoader: false, reloading: false);
        return true;
    }

    /// <summary>
    /// The watch answered while the state is stale. A chat that nothing else revalidates does so here, behind no loader and no error,
    /// and catches up once it is valid again; by default the screen around the chat revalidates it instead.
    /// </summary>
    protected virtual void RevalidateQuietly()
    {
    }

    /// <summary>
    /// The failure of a page request, with its generation. A catch-up fails quietly: the watch's next answer asks again for what it
    /// missed, and a showing meanwhile reloads. Any other goes to <see cref="OnLoadFeedFailed"/>.
    /// </summary>
    protected void OnPageFailed(long code, string? message, int askedIn)
    {
        if (Disposed)
            return;
        if (Timeline.IsCatchUp(askedIn))
        {
            OnPageLoading = false;
            NeedToReload = true;
            if (Timeline.CatchUpFailed())
                Log.Info(FormattableString.Invariant($"CatchUp: {code}; {message}"));
            if (!State.Validated)
                CheckStateForValidity();
            return;
        }

        Timeline.PageFailed(askedIn);
        OnLoadFeedFailed(code, message);
    }

    /// <summary>The newest entry of this chat in the watch's answer; 0 for a chat that the watch does not follow.</summary>
    protected virtual long NewestIn(ClanNews news) => 0;

    private void OnNews(ClanNews news)
    {
        if (!State.Validated)
        {
            RevalidateQuietly();
            return;
        }

        // An entry that the player's filters hide is asked for once, not at every answer.
        var newest = NewestIn(news);
        if (newest > Math.Max(Timeline.NewestReceived, Timeline.NewestAsked) && CatchUp())
            Timeline.NewestAsked = newest;
    }

    private void ShowStale(bool stale)
    {
        if (StaleSign is not { } sign)
            return;
        var fade = sign.GetOrAdd<CanvasGroup>();
        Tween.Kill(fade);
        if (stale)
            sign.Active = true;
        fade.FadeTo(stale ? 1 : 0, StaleFadeSeconds).OnComplete(() => sign.Active = stale);

        // The timeline ends above the sign while it shows, so that the newest entries rise clear of it rather than under it.
        var view = FeedScroll.Object;
        var room = stale ? sign.Size.Y + (2 * sign.AnchoredPosition.Y) : 0;
        Tween.Kill(staleRoom);
        Tween.To(() => view.OffsetMin.Y, bottom => view.OffsetMin = view.OffsetMin with { Y = bottom }, room, StaleFadeSeconds).Keyed(staleRoom).On(view);
    }

    private void StartWatching()
    {
        watching.Take(Core?.Watch, onNews: OnNews, world: FollowsWorld);
        if (Core?.Watch is { } watch)
        {
            watch.OnFailingChanged += ShowStale;
            ShowStale(watch.Failing);
        }
    }

    private void StopWatching()
    {
        watching.Release();
        Core?.Watch?.OnFailingChanged -= ShowStale;
    }
}
