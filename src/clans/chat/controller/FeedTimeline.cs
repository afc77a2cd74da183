using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// A chat's timeline as the player has it: the entries that the pages since the last clearing brought, grouped under their headers, the
/// rows that show them (newest first), the mark above which entries are new to the player, which request the latest answer must belong
/// to, what the watch asked for, and the texts on their way to the server. It asks nothing of the server and draws nothing: the feed
/// hands it the answers, and the list that shows the rows observes it.
/// </summary>
/// <param name="hasView">Whether an entry is drawn; those that are not still count as received and as seen.</param>
/// <param name="isOwn">Whether an entry counts as the player's own.</param>
/// <param name="words">What a text says, to find among the server's entries a text the player sent.</param>
public sealed class FeedTimeline<T>(Func<FeedItem<T>, bool> hasView, Func<FeedItem<T>, bool> isOwn, Func<FeedItem<T>, string?> words)
    where T : struct, Enum
{
    private readonly List<FeedRow<T>> rows = [];
    private readonly List<FeedGroup<T>> groups = [];
    // The texts on their way, each under the message that carries it, and whether the server has taken it.
    private readonly List<(FeedRow<T> Row, object Message, bool Answered)> sending = [];

    // The catch-up under way, if any.
    private int catchUpIn = -1;
    private bool catchUpFailing;

    // What the latest request asked: a clearing page, and one that a reload (or a catch-up standing for it) asked.
    private bool clearOldAsked;
    private bool reloadingAsked;

    // The reload under way asks again for the rows that are shown (a pull, a sent text): its failure leaves them right for a catch-up.
    private bool refreshingShown;
    private bool refreshAsked;

    /// <summary>All rows went, as before a clearing page; with the rows that were there.</summary>
    public event Action<IReadOnlyList<FeedRow<T>>>? Cleared;

    /// <summary>Rows came, newest first: older ones above the others, or newer ones below them.</summary>
    public event Action<IReadOnlyList<FeedRow<T>>, bool>? RowsAdded;

    /// <summary>A row went, from the place it had among <see cref="Rows"/>.</summary>
    public event Action<FeedRow<T>, int>? RowRemoved;

    /// <summary>A row's entry shows otherwise, as when it stops heading its group.</summary>
    public event Action<FeedRow<T>>? RowChanged;

    /// <summary>A batch of changes is complete; what is in sight may be drawn.</summary>
    public event Action? Settled;

    /// <summary>Newest first, the texts on their way below the others.</summary>
    public IReadOnlyList<FeedRow<T>> Rows => rows;

    /// <summary>The number of the oldest page shown; 1 is the newest.</summary>
    public int Page { get; set; }

    /// <summary>An empty page showed that the timeline holds nothing older than what came.</summary>
    public bool PagesEnded { get; set; }

    /// <summary>The newest entry that the player had seen when this load began; newer ones are marked unseen.</summary>
    public long LastSeenId { get; set; }

    /// <summary>The newest and oldest entries that the pages since the last clearing held, whether shown or not.</summary>
    public long NewestReceived { get; private set; }

    public long OldestReceived { get; private set; }

    /// <summary>Grows with each request that makes the earlier ones' answers stale.</summary>
    public int Generation { get; private set; }

    /// <summary>The newest entry that the watch has had a catch-up ask for, so an entry the filters hide is asked for once.</summary>
    public long NewestAsked { get; set; }

    /// <summary>A page asked for by scrolling failed: the next is asked only once the player has left the top and come back.</summary>
    public bool HeldAtTop { get; set; }

    /// <summary>A reload failed and what is shown may be what it was to replace, such as the rows of other filters.</summary>
    public bool ReloadFailed { get; private set; }

    /// <summary>The rows that entries with views hold, the divider and the texts on their way aside.</summary>
    public int EntryRows => rows.Count(row => !row.IsDivider && !IsSending(row));

    public bool IsCurrent(int asked) => asked == Generation;

    public bool IsCatchUp(int asked) => asked == catchUpIn;

    /// <summary>The next reload asks again for the rows that are shown.</summary>
    public void RefreshShown() => refreshingShown = true;

    /// <returns>The generation the reload's pages belong to.</returns>
    public int BeginReload()
    {
        (refreshAsked, refreshingShown) = (refreshingShown, false);
        return ++Generation;
    }

    /// <summary>The watch brought entries newer than those shown: only the newest page is asked for, to go below them.</summary>
    public int BeginCatchUp()
    {
        catchUpIn = ++Generation;
        return catchUpIn;
    }

    /// <summary>What a page request of the current generation asks, so that its failure is read rightly.</summary>
    public void Asked(bool clearOld, bool reloading) => (clearOldAsked, reloadingAsked) = (clearOld, reloading || catchUpIn == Generation);

    /// <summary>A catch-up failed quietly: the watch's next answer asks again for what it missed.</summary>
    /// <returns>Whether it is the first of a run of failures, which alone is told.</returns>
    public bool CatchUpFailed()
    {
        catchUpIn = -1;
        NewestAsked = NewestReceived;
        var first = !catchUpFailing;
        catchUpFailing = true;
        return first;
    }

    /// <summary>Any other request failed.</summary>
    public void PageFailed(int asked)
    {
        if (asked != Generation)
            return;
        if (!clearOldAsked && !reloadingAsked)
            HeldAtTop = true;
        if (clearOldAsked && !refreshAsked)
            ReloadFailed = true;
    }

    /// <summary>A clearing page came: what it replaces goes.</summary>
    public void ClearForPage()
    {
        ReloadFailed = false;
        sending.RemoveAll(entry => entry.Answered);
        Clear();
    }

    /// <summary>Forgets every row and entry; the texts still on their way come back with the next page.</summary>
    public void Clear()
    {
        var gone = rows.ToList();
        rows.Clear();
        groups.Clear();
        (NewestReceived, OldestReceived) = (0, 0);
        Cleared?.Invoke(gone);
    }

    /// <summary>
    /// After a catch-up the server counts the older pages from a newer entry, so a page may repeat some of those shown: they are left out.
    /// </summary>
    /// <returns>Whether the page held only entries already shown, so that the next page must be asked for.</returns>
    public bool DropRepeated(Feed<T> feed)
    {
        var repeated = feed.FeedItems.Where(item => OldestReceived > 0 && item.Id >= OldestReceived).ToList();
        foreach (var item in repeated)
            feed.RemoveItem(item);
        return repeated.Count > 0 && feed.FeedItems.Count == 0;
    }

    /// <summary>Counts a page's entries as received, before the filters drop any.</summary>
    public void Received(IReadOnlyList<FeedItem<T>> items)
    {
        foreach (var item in items)
        {
            NewestReceived = Math.Max(NewestReceived, item.Id);
            OldestReceived = OldestReceived == 0 ? item.Id : Math.Min(OldestReceived, item.Id);
        }
    }

    /// <summary>
    /// Walks an older page's groups, newest first, adding a row above the others for each entry that has a view, and the divider above
    /// the last entry seen. Whether an entry is the player's own is decided for each entry, as a group can hold another's texts after
    /// an event that the player caused; the player's own entries are never unseen.
    /// </summary>
    public void PlaceOlder(Feed<T> feed, bool portrait)
    {
        var lastGroup = groups.Count - 1;
        var lastCount = lastGroup >= 0 ? groups[lastGroup].FeedItems.Count : 0;
        FeedGroup<T>.UpdateGroups(feed.FeedItems, groups);

        var topmost = rows.LastOrDefault(row => !row.IsDivider && !IsSending(row));
        if (lastGroup >= 0 && groups[lastGroup].FeedItems.Count > lastCount && portrait && topmost is not null)
        {
            topmost.IsGroupHead = false;
            RowChanged?.Invoke(topmost);
        }

        var added = new List<FeedRow<T>>();
        var placed = 0;
        for (var g = Math.Max(0, lastGroup); g < groups.Count; g++)
        {
            var items = groups[g].FeedItems;
            for (var i = g == lastGroup ? lastCount : 0; i < items.Count; i++)
            {
                var item = items[i];
                var own = isOwn(item);
                if (own && item.Id > LastSeenId)
                    LastSeenId = item.Id;
                if (item.Id == LastSeenId && placed > 0)
                    added.Add(new FeedRow<T>(null, false, false));
                if (!hasView(item))
                    continue;
                added.Add(new FeedRow<T>(item, !portrait || i == items.Count - 1, own));
                placed++;
            }
        }

        Add(added, below: false);
        BringBackSending();
        Settled?.Invoke();
    }

    /// <summary>
    /// The newest page, asked for by a catch-up: its entries newer than those received go below them. The divider stays where it was: it
    /// marks what was new when the player came, not each entry that arrives while she reads.
    /// </summary>
    public CatchUpOutcome MergeNewest(Feed<T> feed, Action<Feed<T>> filter, bool portrait)
    {
        catchUpIn = -1;
        catchUpFailing = false;
        var known = NewestReceived;
        var fresh = feed.FeedItems.Where(item => item.Id > known).ToList();
        if (fresh.Count == 0)
            return CatchUpOutcome.Nothing;
        if (known == 0 || fresh.Count == feed.FeedItems.Count)
            return CatchUpOutcome.Reload;

        foreach (var item in feed.FeedItems.Except(fresh).ToList())
            feed.RemoveItem(item);
        Received(feed.FeedItems);
        filter(feed);
        var items = feed.FeedItems.ToList();
        if (items.Count == 0)
            return CatchUpOutcome.Merged;
        TakeAnswered(items);

        var newGroups = new List<FeedGroup<T>>();
        FeedGroup<T>.UpdateGroups(items, newGroups);

        // The oldest new group may continue the newest group shown, whose header, on its oldest entry, then stays where it is.
        var joins = groups is [{ FeedItems: [var older, ..] }, ..] && JoinsNewer(newGroups[^1].FeedItems[^1], older);
        var walked = newGroups.Select((group, index) => (group.FeedItems, Joined: joins && index == newGroups.Count - 1)).ToList();
        if (joins)
        {
            var merged = new FeedGroup<T>();
            foreach (var item in newGroups[^1].FeedItems.Concat(groups[0].FeedItems))
                merged.TryAddItem(item);
            groups[0] = merged;
            newGroups.RemoveAt(newGroups.Count - 1);
        }

        var added = new List<FeedRow<T>>();
        foreach (var (groupItems, joined) in walked)
        {
            for (var i = 0; i < groupItems.Count; i++)
            {
                if (hasView(groupItems[i]))
                    added.Add(new FeedRow<T>(groupItems[i], !portrait || (!joined && i == groupItems.Count - 1), isOwn(groupItems[i])));
            }
        }

        groups.InsertRange(0, newGroups);
        Add(added, below: true);
        Settled?.Invoke();
        return CatchUpOutcome.Merged;
    }

    /// <summary>
    /// A text the player sent shows at once below the others, as her own, until the server's page brings it or it fails. The
    /// <paramref name="message"/> that carries it names it in what follows.
    /// </summary>
    public void Send(FeedItem<T> echo, object message)
    {
        var row = new FeedRow<T>(echo, true, true) { IsSending = true };
        sending.Add((row, message, false));
        Add([row], below: true);
        Settled?.Invoke();
    }

    /// <summary>The server took the text: the next page that holds it stands in for it.</summary>
    public void Delivered(object message)
    {
        var index = OnItsWay(message);
        if (index < 0)
            return;
        var row = sending[index].Row;
        sending[index] = (row, message, true);
        row.IsSending = false;
        RowChanged?.Invoke(row);
    }

    /// <summary>The text did not go: it leaves the timeline, and stays in the writer's field.</summary>
    /// <returns>Whether it was shown on its way.</returns>
    public bool Undelivered(object message)
    {
        var index = OnItsWay(message);
        if (index < 0)
            return false;
        var row = sending[index].Row;
        sending.RemoveAt(index);
        if (rows.Contains(row))
        {
            Remove(row);
            Settled?.Invoke();
        }

        return true;
    }

    public bool IsSending(FeedRow<T> row) => sending.Exists(entry => entry.Row == row);

    /// <summary>Where the text that <paramref name="message"/> carries waits for the server's answer; -1 once answered, or never shown.</summary>
    private int OnItsWay(object message) => sending.FindIndex(entry => entry.Message == message && !entry.Answered);

    /// <summary>Whether an older entry may continue, under one header, the group that a newer one ends.</summary>
    private static bool JoinsNewer(FeedItem<T> newer, FeedItem<T> older) =>
        older.IsTextMessage() && newer.Date - older.Date <= FeedGroup<T>.MaxDateDiff && newer.PlayerId == older.PlayerId;

    /// <summary>The texts whose answers came are in the page now; those still on their way go back below it.</summary>
    private void BringBackSending()
    {
        var waiting = sending.Where(entry => !rows.Contains(entry.Row)).Select(entry => entry.Row).Reverse().ToList();
        Add(waiting, below: true);
    }

    /// <summary>The player's own texts that a catch-up brought take the place of the same words on their way.</summary>
    private void TakeAnswered(List<FeedItem<T>> items)
    {
        foreach (var item in items.Where(item => isOwn(item) && item.IsTextMessage()))
        {
            var index = sending.FindIndex(entry => entry.Answered && SameWords(entry.Row.Item!, item));
            if (index < 0)
                continue;
            var row = sending[index].Row;
            sending.RemoveAt(index);
            if (rows.Contains(row))
                Remove(row);
        }
    }

    private bool SameWords(FeedItem<T> echo, FeedItem<T> item) => words(echo) == words(item);

    private void Add(List<FeedRow<T>> added, bool below)
    {
        if (added.Count == 0)
            return;
        if (below)
            rows.InsertRange(0, added);
        else
            rows.AddRange(added);
        RowsAdded?.Invoke(added, below);
    }

    private void Remove(FeedRow<T> row)
    {
        var index = rows.IndexOf(row);
        rows.RemoveAt(index);
        RowRemoved?.Invoke(row, index);
    }
}

/// <summary>What a catch-up brought, once it is known whether it can go below what is shown.</summary>
public enum CatchUpOutcome
{
    Nothing,
    Merged,

    /// <summary>None of its entries was received before: more may have come than a page holds, so the feed reloads.</summary>
    Reload,
}
