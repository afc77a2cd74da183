using R3;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans;

/// <summary>
/// Keeps the clan chat's unread count current while the way into the clans shows it and the clans are closed: it watches as a shown
/// chat does, and asks for the count only when the clan's newest entry has moved since the count was taken, and once each time it
/// starts unless the count that the state holds was taken at that entry (as the start-up's is). Inside the clans the chat itself
/// clears the count as it loads.
/// </summary>
internal sealed class UnreadCountWatch
{
    private readonly ClanWatch watch;
    private readonly ICoreScreensSystem screens;
    private readonly State state;
    private readonly Action<Block<PlayerMainInfo>, FailBlock> askCount;
    private IDisposable? watching;
    private int round;
    private bool asking;
    private bool failing;

    /// <param name="askCount">Asks the server for the count once.</param>
    public UnreadCountWatch(ClanWatch watch, ICoreScreensSystem screens, State state, Action<Block<PlayerMainInfo>, FailBlock> askCount)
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

        // Whatever came while nobody looked is counted at the first answer, unless the count was taken at the entry it names.
        watching = watch.Watch(OnNews);
    }

    private void OnNews(ClanNews news)
    {
        if (asking || news.ClanEntry == state.UnreadCountedAt)
            return;
        asking = true;
        var (asked, entry) = (round, news.ClanEntry);
        askCount(info =>
        {
            if (asked != round)
                return;

            // The answer names the entry that it counted to; a server that does not counted at least to the one that moved.
            var at = info.ClanEntry >= 0 ? info.ClanEntry : entry;
            (asking, failing) = (false, false);
            state.CountUnread(info.Unread, at);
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
