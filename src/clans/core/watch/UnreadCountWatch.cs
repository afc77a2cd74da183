using R3;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans;

/// <summary>
/// Keeps the clan chat's unread count current while the way into the clans shows it and the clans are closed: it watches as a shown
/// chat does, and asks for the count only when the clan's newest entry has moved, and once each time it starts. Inside the clans the
/// chat itself clears the count as it loads.
/// </summary>
internal sealed class UnreadCountWatch
{
    private readonly ClanWatch watch;
    private readonly ICoreScreensSystem screens;
    private readonly State state;
    private readonly Action<Block<long>, FailBlock> askCount;
    private IDisposable? watching;
    private int round;
    private long counted;
    private bool asking;
    private bool failing;

    /// <param name="askCount">Asks the server for the count once.</param>
    public UnreadCountWatch(ClanWatch watch, ICoreScreensSystem screens, State state, Action<Block<long>, FailBlock> askCount)
    {
        (this.watch, this.screens, this.state, this.askCount) = (watch, screens, state, askCount);
        screens.ClansShowStateChanged += _ => Check();
        state.OnClanChanged += _ => Check();
        screens.IsClansCountShown.Subscribe(_ => Check());
    }

    public bool IsWatching => watching is not null;

    private bool Wanted => screens.IsClansCountShown.Value && !screens.IsClansShowed && state.IsUserInClan;

    private void Check()
    {
        if (Wanted == IsWatching)
            return;
        round++;
        asking = false;
        if (watching is { } handle)
        {
            watching = null;
            handle.Dispose();
            return;
        }

        // Whatever came while nobody looked is counted at the first answer.
        counted = -1;
        watching = watch.Watch(OnNews);
    }

    private void OnNews(ClanNews news)
    {
        if (asking || news.ClanEntry == counted)
            return;
        asking = true;
        var (asked, entry) = (round, news.ClanEntry);
        askCount(count =>
        {
            if (asked != round)
                return;
            (asking, failing, counted) = (false, false, entry);
            state.UnreadedMessageCount = count;
        }, (code, message) =>
        {
            if (asked != round)
                return;
            asking = false;

            // Told once for a run of failures; the next answer of the watch asks again.
            if (!failing)
                Log.Info(FormattableString.Invariant($"UnreadCountWatch: {code}; {message}"));
            failing = true;
        });
    }
}
