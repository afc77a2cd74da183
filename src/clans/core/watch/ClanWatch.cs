using System.Collections;
using Vorlane.Clans.Model;

namespace Vorlane.Clans;

/// <summary>
/// Asks the server what has changed every <see cref="Interval"/> seconds while at least one screen watches: a chat, or the landing.
/// One request at a time, on a timed wait, so that a screen at rest stays at rest between two questions. Each screen compares the
/// answer with what it shows and reloads only what moved; a change of the player's place is told once, against the answer before it.
/// </summary>
public sealed class ClanWatch
{
    public const double Interval = 2;

    private readonly Component host;
    private readonly Action<Block<ClanNews>, FailBlock> ask;
    private int watchers;
    private int round;
    private Routine? loop;
    private bool asking;
    private bool failing;

    /// <param name="host">An object that outlives the screens, on which the questions wait.</param>
    /// <param name="ask">Asks the server once.</param>
    public ClanWatch(Component host, Action<Block<ClanNews>, FailBlock> ask) => (this.host, this.ask) = (host, ask);

    /// <summary>Every answer.</summary>
    public event Block<ClanNews>? OnNews;

    /// <summary>The player's place changed since the answer before: a membership, a role, an application, the pinned text.</summary>
    public event Block? OnPlaceChanged;

    /// <summary>The questions fail, or fail no more: what the screens show may be out of date until the next answer.</summary>
    public event Block<bool>? OnFailingChanged;

    /// <summary>The last question failed: no answer has come since.</summary>
    public bool Failing => failing;

    /// <summary>The last answer of the current watch; none before the first.</summary>
    public ClanNews? Last { get; private set; }

    public bool IsWatching => watchers > 0;

    /// <summary>
    /// Watches until the handle is disposed, told of every answer and of each change of the player's place by the handlers given,
    /// which the handle takes back. The first watcher asks at once.
    /// </summary>
    public IDisposable Watch(Block<ClanNews>? onNews = null, Block? onPlaceChanged = null)
    {
        OnNews += onNews;
        OnPlaceChanged += onPlaceChanged;
        if (watchers++ == 0)
        {
            Last = null;
            round++;
            loop = host.StartRoutine(Loop());
        }

        return new Handle(this, onNews, onPlaceChanged);
    }

    private void Unwatch(Block<ClanNews>? onNews, Block? onPlaceChanged)
    {
        OnNews -= onNews;
        OnPlaceChanged -= onPlaceChanged;
        if (--watchers > 0)
            return;
        round++;
        loop?.Stop();
        loop = null;
        asking = false;
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            if (!asking)
                Ask();
            yield return Wait.Seconds(Interval);
        }
    }

    private void Ask()
    {
        asking = true;
        var asked = round;
        ask(news =>
        {
            if (asked != round)
                return;
            asking = false;
            SetFailing(false);
            var before = Last;
            Last = news;
            OnNews.SafeInvoke(news);
            if (before is not null && before.Place != news.Place)
                OnPlaceChanged.SafeInvoke();
        }, (code, message) =>
        {
            if (asked != round)
                return;
            asking = false;

            // Told once for a run of failures, which the next question may end.
            if (!failing)
                Log.Info(FormattableString.Invariant($"ClanWatch: {code}; {message}"));
            SetFailing(true);
        });
    }

    private void SetFailing(bool now)
    {
        if (failing == now)
            return;
        failing = now;
        OnFailingChanged.SafeInvoke(now);
    }

    private sealed class Handle(ClanWatch watch, Block<ClanNews>? onNews, Block? onPlaceChanged) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            watch.Unwatch(onNews, onPlaceChanged);
        }
    }
}
