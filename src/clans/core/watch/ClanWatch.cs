using Vorlane.Clans.Model;

namespace Vorlane.Clans;

/// <summary>
/// Asks the server what has changed while at least one screen watches, a chat or the landing, at most every <see cref="Interval"/>
/// seconds. The server holds each question that names the answer before until something changes, for at most <see cref="Held"/>
/// seconds, so that a change shows at once and a still chat asks twice a minute; a host whose frames wait for every answer has each
/// question answered at once. One question at a time; one that an ended watch left held is answered into nothing. A question is
/// asked in a frame that comes anyway, such as the clock's second, when one comes near enough to its time, and an answer like the
/// one before it waits for such a frame too, so that a screen at rest wakes for neither. Each screen compares the answer with what
/// it shows and reloads only what moved; a change of the player's place is told once, against the answer before it. The world chat's
/// posts are asked about only while a watcher follows it, and one that begins to asks again at once.
/// </summary>
public sealed class ClanWatch
{
    public const double Interval = 2;

    /// <summary>The longest that the server may hold a question, in seconds: less than a minute, so that a watching member stays online.</summary>
    public const int Held = 25;

    // How much sooner than its time a question may go in a frame that came for something else, and how much later it may wait for
    // one: the clock's seconds bring one every second, so a watch at rest asks in every other of them.
    private const double Sooner = 0.1;
    private const double Later = 0.5;

    private readonly Asker asker;
    private readonly Action<Question, Block<ClanNews>, FailBlock> ask;
    private int watchers;
    private int worldWatchers;
    private bool askedWorld;
    private int round;
    private double askedAt;
    private double lookAt;
    private bool asking;
    private bool failing;

    /// <param name="host">An object that outlives the screens, whose frames carry the questions.</param>
    /// <param name="ask">
    /// Asks the server once, which may hold the question for as many seconds as given until its answer differs from the one given, when
    /// there is one; an answer that would be the same as that one may reach the handlers late, at a frame that comes anyway.
    /// </param>
    public ClanWatch(Component host, Action<Question, Block<ClanNews>, FailBlock> ask)
    {
        this.ask = ask;
        asker = host.Object.Add(new Asker(this) { Enabled = false });
    }

    /// <summary>Every answer.</summary>
    public event Block<ClanNews>? OnNews;

    /// <summary>
    /// The player's place changed since the answer before: a membership, a role, an application, the pinned text, and for the clan's
    /// staff the applications waiting on them.
    /// </summary>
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
    /// which the handle takes back; a watcher that shows a world chat follows the <paramref name="world"/>. The first watcher asks at
    /// once, and so does the first that follows the world while a question without it is out.
    /// </summary>
    public IDisposable Watch(Block<ClanNews>? onNews = null, Block? onPlaceChanged = null, bool world = false)
    {
        OnNews += onNews;
        OnPlaceChanged += onPlaceChanged;
        if (world)
            worldWatchers++;
        if (watchers++ == 0 || (world && !askedWorld && asking))
        {
            Last = null;
            round++;
            Ask();
            asker.Enabled = true;
        }

        return new Handle(this, onNews, onPlaceChanged, world);
    }

    private void Unwatch(Block<ClanNews>? onNews, Block? onPlaceChanged, bool world)
    {
        OnNews -= onNews;
        OnPlaceChanged -= onPlaceChanged;
        if (world)
            worldWatchers--;
        if (--watchers > 0)
            return;
        round++;
        asker.Enabled = false;
        asking = false;
    }

    /// <summary>
    /// In every frame while watching: asks once the time has come, and has a frame come by the latest time to ask, or, while an answer
    /// is awaited, by the latest that it may come back the same and every interval after, as the question's own handling needs.
    /// </summary>
    private void Update()
    {
        if (!asking && Clock.Time - askedAt >= Interval - Sooner)
            Ask();
        while (lookAt <= Clock.Time)
            lookAt += Interval;
        GameLoop.FrameAfter(lookAt - Clock.Time);
    }

    private void Ask()
    {
        asking = true;
        askedAt = Clock.Time;
        var asked = round;

        // An answer that ends a run of failures is news however it reads.
        var last = failing ? null : Last;
        var hold = last is null || GameLoop.FramesWaitForOutsideWork ? 0 : Held;
        lookAt = askedAt + hold + Interval + Later;
        askedWorld = worldWatchers > 0;
        ask(new Question(last, hold, askedWorld), news =>
        {
            if (asked != round)
                return;
            Answered();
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
            Answered();

            // Told once for a run of failures, which the next question may end.
            if (!failing)
                Log.Info(FormattableString.Invariant($"ClanWatch: {code}; {message}"));
            SetFailing(true);
        });
    }

    /// <summary>The next question goes an interval after this one was asked, or at once after one held longer.</summary>
    private void Answered()
    {
        asking = false;
        lookAt = askedAt + Interval + Later;
    }

    private void SetFailing(bool now)
    {
        if (failing == now)
            return;
        failing = now;
        OnFailingChanged.SafeInvoke(now);
    }

    /// <summary>
    /// One question: the answer before it, if any; the seconds that the server may hold it until its answer differs from that one; and
    /// whether the world chat's and the region's posts are wanted.
    /// </summary>
    public readonly record struct Question(ClanNews? Last, int Hold, bool World);

    private sealed class Asker(ClanWatch watch) : Component
    {
        protected override void OnUpdate() => watch.Update();
    }

    private sealed class Handle(ClanWatch watch, Block<ClanNews>? onNews, Block? onPlaceChanged, bool world) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            watch.Unwatch(onNews, onPlaceChanged, world);
        }
    }
}
