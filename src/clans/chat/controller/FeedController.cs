using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// A chat's timeline, newest at the bottom: it loads it page by page, groups a player's texts under one header, marks where the entries
/// that the player has not seen begin, loads older pages as the player reaches the top, and reloads when pulled, after a send, after
/// an important change and when shown again a minute after the last load. The clan chat and the world chat differ in its hooks.
/// </summary>
public abstract class FeedController<T> : Component where T : struct, Enum
{
    public const int MinReloadMessagesCount = 10;

    public static readonly TimeSpan NextUpdateInterval = TimeSpan.FromSeconds(60);

    // How far up from the newest entry the button back to it appears, though nothing new waits below.
    private const float ToBottomDistance = 240;

    private readonly List<FeedGroup<T>> feedGroups = [];
    private ScrollView? activeScroll;
    private long localLastFeedItemId;
    private DateTime nextUpdateTime = DateTime.MinValue;
    private int page;
    private int generation;
    private readonly (SceneObject Cap, ScrollView Scroll)? empty;

    // The newest and oldest entries that the pages since the last clearing held, whether shown or not.
    private long newestReceived;
    private long oldestReceived;

    // The generation of the catch-up under way, if any, and the newest entry the player had seen when it was asked.
    private int catchUpIn = -1;
    private bool clearOldAsked;
    private bool reloadingAsked;
    private long catchUpMark;
    private bool catchUpFailing;
    private long newestAsked;

    // A page asked for by scrolling failed: the next is asked only once the player has left the top and come back.
    private bool heldAtTop;

    // A reload failed and what is shown may be what it was to replace, such as the rows of other filters: a catch-up reloads instead.
    private bool reloadFailed;

    // The reload under way asks again for the rows that are shown (a pull, a sent text): its failure leaves them right for a catch-up.
    private bool refreshingShown;
    private bool refreshAsked;

    // Entries came below a player reading older ones, out of his sight, since he was last at the bottom.
    private bool arrivedBelow;
    private const float StaleFadeSeconds = 0.3f;
    private readonly object staleRoom = new();

    private readonly WatchLease watching = new();

    /// <param name="empty">What stands in the feed's place while it has nothing to show, in a scroll of its own.</param>
    protected FeedController(
        SceneObject feedContainer, ScrollView feedScroll, FeedList<T> list, SceneObject newMessagesDivider, (SceneObject Cap, ScrollView Scroll)? empty = null)
    {
        (FeedContainer, FeedScroll, List, NewMessagesDivider) = (feedContainer, feedScroll, list, newMessagesDivider);
        this.empty = empty;
    }

    public event Block<bool>? OnFeedShowStateChanged;

    /// <summary>With the active content's vertical position.</summary>
    public event Block<float>? OnFeedScrolled;

    public SceneObject FeedContainer { get; }

    public ScrollView FeedScroll { get; }

    public FeedList<T> List { get; }

    public SceneObject NewMessagesDivider { get; }

    public PullToRefresh? PullToRefresh { get; init; }

    public Button? ScrollToBottomButton { get; init; }

    public FeedCustomActionButtonController? CustomActionButtonController { get; init; }

    /// <summary>A quiet sign, shown while the server cannot be asked what is new, that the chat may be out of date.</summary>
    public SceneObject? StaleSign { get; init; }

    public ClanCore Core { get; protected set; } = null!;

    public ClanFullSettings Settings { get; protected set; } = null!;

    public LoaderController? Loader { get; protected set; }

    public MessageStorage<T>? Storage { get; protected set; }

    public ChatCommandHandler<T>? CommandHandler { get; protected set; }

    public IFeedCustomActionProvider? CustomActionProvider { get; protected set; }

    public ChatingControl<T>? ChatingControl { get; protected set; }

    public bool IsFeedShowed => ActiveScroll == FeedScroll;

    public bool CanLoadNextPage => !PagesEnded && !OnPageLoading;

    public bool PagesEnded { get; protected set; }

    public bool OnPageLoading { get; protected set; }

    /// <summary>The newest entry that the player had seen when this load began; newer ones are marked unseen.</summary>
    public long LocalLastFeedItemId => localLastFeedItemId;

    /// <summary>The shown entries, newest first.</summary>
    public IEnumerable<Message<T>> ShowedMessages => List.Rows.Select(row => row.View).OfType<Message<T>>();

    public int Page => page;

    public ScrollView? ActiveScroll
    {
        get => activeScroll;
        set
        {
            if (activeScroll == value)
                return;
            activeScroll = value;
            OnFeedShowStateChanged.SafeInvoke(IsFeedShowed);
            PullToRefresh?.Scroll = value;
        }
    }

    protected bool Disposed { get; private set; }

    protected bool NeedToReload { get; set; }

    protected NotificationsFeature? Notifications { get; private set; }

    protected IState State => Core.State;

    private string LocalPlayerId => State.Game?.PlayerId ?? "";

    public virtual void Show()
    {
        if (IsDestroyed || Disposed)
            return;
        if (Object.IsActiveInScene)
            CheckShownAgain();
        else
            Object.Active = true;
    }

    public void Hide()
    {
        if (!IsDestroyed)
            Object.Active = false;
    }

    /// <summary>Hands every view back and destroys the idle ones, as when the player leaves the clan.</summary>
    public void Clear()
    {
        if (Disposed)
            return;
        ReturnAll();
        Storage?.ClearCache();
    }

    public void AnswerToPlayer(string playerId) =>
        ChatingControl?.AnswerToPlayer(playerId, State.ProfileCache?.GetCachedPlayer(playerId));

    public void ScrollFeedToBottom()
    {
        if (ActiveScroll is not { } scroll)
            return;
        scroll.StopMovement();
        Tween.Kill(scroll);
        scroll.ScrollTo(Vector2.Zero, 0.3f).Eased(Ease.InOutQuad);
    }

    /// <summary>Loads page 1 again; <paramref name="updateLastFeedId"/> first takes the newest entry the player has seen as the divider's mark.</summary>
    public virtual void ReloadFeed(bool hide, bool updateLastFeedId, bool showLoader)
    {
        NeedToReload = false;
        generation++;
        (refreshAsked, refreshingShown) = (refreshingShown, false);
        if (updateLastFeedId)
            localLastFeedItemId = State.LastFeedItemId;
        if (hide)
        {
            HideEmpty();
            FeedContainer.Active = false;
        }

        LoadFeed(1, clearOld: true, showLoader, reloading: true);
    }

    /// <summary>
    /// Puts what others have posted since the last load below what is shown, as a reload would mark it, with the divider above what is
    /// new; a player reading older entries keeps his place. It stands for the reload that a change asked for, but after a reload that
    /// failed it is that reload, tried again. Nothing while a load is under way, which shows them anyway.
    /// </summary>
    /// <returns>Whether it asked.</returns>
    public bool CatchUp()
    {
        if (IsDestroyed || Disposed || !Object.IsActiveInScene || OnPageLoading || !State.Validated)
            return false;
        if (reloadFailed)
        {
            ReloadFeed(hide: false, updateLastFeedId: false, showLoader: false);
            return true;
        }

        NeedToReload = false;
        generation++;
        (catchUpIn, catchUpMark) = (generation, newestReceived);
        LoadFeed(1, clearOld: false, showLoader: false, reloading: false);
        return true;
    }

    /// <summary>A blank text is refused here without a request.</summary>
    public virtual void SendMessageRequest(ChatMessage message)
    {
        if (string.IsNullOrWhiteSpace(message.Message))
        {
            ChatingControl?.MessageSendingFailed();
            return;
        }

        if (!State.Validated)
        {
            CheckStateForValidity();
            return;
        }

        Loader?.Show(this);
        Core.SendMessage(message, answer =>
        {
            Loader?.Hide(this);
            OnMessageSent(answer);
        }, (code, text) =>
        {
            Loader?.Hide(this);
            if (!State.Validated)
            {
                CheckStateForValidity();
                return;
            }

            Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
            Log.Info($"Send Message Fail: {code}; {text}");
            ChatingControl?.MessageSendingFailed();
        });
    }

    public void OnMessageSent(NetworkSuccessAnswer answer)
    {
        if (Disposed)
            return;
        if (answer.IsSuccess)
        {
            RefreshShown(showLoader: true);
            ChatingControl?.MessageSendingSuccess();
        }
        else
        {
            ChatingControl?.MessageSendingFailed();
            Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
        }
    }

    public virtual void CheckStateForValidity()
    {
    }

    /// <summary>
    /// The watch answered while the state is stale. A chat that nothing else revalidates does so here, behind no loader and no error,
    /// and catches up once it is valid again; by default the screen around the chat revalidates it instead.
    /// </summary>
    protected virtual void RevalidateQuietly()
    {
    }

    /// <summary>The base part, which every override runs first: the loader, and the flag that keeps scrolling from asking twice.</summary>
    protected virtual void LoadFeed(int pageNumber, bool clearOld, bool showLoader, bool reloading)
    {
        if (showLoader)
            Loader?.Show(this);
        OnPageLoading = true;
        (clearOldAsked, reloadingAsked) = (clearOld, reloading || catchUpIn == generation);
    }

    /// <summary>The answer to a page request. One asked before the latest reload began is dropped: that reload shows the feed afresh.</summary>
    protected void OnFeedLoaded(Feed<T> feed, int pageNumber, bool clearOld, bool reloading, int askedIn)
    {
        if (Disposed || askedIn != generation)
            return;
        nextUpdateTime = Device.UtcNow + NextUpdateInterval;
        ValidateFeedProfiles(feed, pageNumber, clearOld, reloading, askedIn);
    }

    /// <summary>The generation a page request belongs to; hand it back with the answer.</summary>
    protected int Generation => generation;

    /// <summary>
    /// The failure of a page request, with its generation. A catch-up fails quietly: the watch's next answer asks again for what it
    /// missed, and a showing meanwhile reloads. Any other goes to <see cref="OnLoadFeedFailed"/>.
    /// </summary>
    protected void OnPageFailed(long code, string? message, int askedIn)
    {
        if (Disposed)
            return;
        if (askedIn == catchUpIn)
        {
            catchUpIn = -1;
            OnPageLoading = false;
            newestAsked = newestReceived;
            NeedToReload = true;
            if (!catchUpFailing)
                Log.Info(FormattableString.Invariant($"CatchUp: {code}; {message}"));
            catchUpFailing = true;
            if (!State.Validated)
                CheckStateForValidity();
            return;
        }

        if (askedIn == generation && !clearOldAsked && !reloadingAsked)
            heldAtTop = true;
        if (askedIn == generation && clearOldAsked && !refreshAsked)
            reloadFailed = true;
        OnLoadFeedFailed(code, message);
    }

    /// <summary>The newest entry of this chat in the watch's answer; 0 for a chat that the watch does not follow.</summary>
    protected virtual long NewestIn(ClanNews news) => 0;

    /// <summary>Whether this chat shows the world's posts, which the watch then asks about.</summary>
    protected virtual bool FollowsWorld => false;

    protected virtual void AfterUpdate()
    {
        HideEmpty();
        FeedContainer.Active = true;
        ActiveScroll = FeedScroll;
        Storage?.ClearCache();
        PagesEnded = false;
    }

    /// <summary>The page was empty: the timeline has no older entries.</summary>
    protected virtual void UpdateFirst(bool reloading)
    {
        FeedContainer.Active = true;
        ActiveScroll = FeedScroll;
        Storage?.ClearCache();
        PagesEnded = true;
    }

    /// <summary>Puts what says that the feed is empty in the feed's place.</summary>
    protected void ShowEmpty()
    {
        if (empty is not { } shown)
            return;
        shown.Cap.Active = true;
        FeedContainer.Active = false;
        ActiveScroll = shown.Scroll;
    }

    protected void HideEmpty()
    {
        if (empty is { } shown)
            shown.Cap.Active = false;
    }

    protected virtual void ValidateFeedProfile(HashSet<string> players, FeedItem<T> item)
    {
        if (!string.IsNullOrEmpty(item.PlayerId))
            players.Add(item.PlayerId);
    }

    /// <summary>Whether an entry of someone else counts as the player's own.</summary>
    protected virtual bool CheckCustomPlayerGroup(FeedItem<T> item, string playerId) => false;

    protected virtual void FilterItems(Feed<T> feed)
    {
    }

    /// <summary>
    /// Code 9 showed the state stale: the landing revalidates, and the feed asks nothing more until the next reload. A failed load leaves
    /// the feed to reload the next time it is shown.
    /// </summary>
    protected virtual void OnLoadFeedFailed(long code, string? message)
    {
        if (Disposed)
            return;
        NeedToReload = true;
        if (State.Validated)
        {
            Warn("CLANS_NOTIF_ERROR_LOAD_FEED");
            Log.Info($"OnLoadFeedFailed: {code}; {message}");
            OnPageLoading = false;
        }
        else
        {
            CheckStateForValidity();
        }

        Loader?.Hide(this);
        PullToRefresh?.FinishRefresh();
    }

    protected virtual void ClanChanged(Clan? clan) => NeedToReload = true;

    /// <summary>The next showing reloads, however soon it comes.</summary>
    protected void ForceReloadWhenShown() => (NeedToReload, nextUpdateTime) = (true, Device.UtcNow);

    protected override void OnCreate()
    {
        Notifications = VLGC.Features.GetFeature<NotificationsFeature>();
        FeedScroll.Scrolled += OnScroll;
        ScrollToBottomButton?.Clicked += ScrollFeedToBottom;
        ScrollToBottomButton?.Object.Active = false;
        OnFeedScrolled += ShowToBottom;
        PullToRefresh?.OnRefreshStarted += OnRefreshStarted;
        State.OnClanChanged += ClanChanged;
        State.OnUserPerformImportantAction += OnImportantAction;
        List.Bind = BindRow;
        List.Unbind = view => Storage?.ReturnMessage(view);
        ClanChanged(State.Clan);
    }

    protected override void OnEnable()
    {
        CheckShownAgain();
        watching.Take(Core?.Watch, onNews: OnNews, world: FollowsWorld);
        if (Core?.Watch is { } watch)
        {
            watch.OnFailingChanged += ShowStale;
            ShowStale(watch.Failing);
        }
    }

    protected override void OnDisable()
    {
        watching.Release();
        Core?.Watch?.OnFailingChanged -= ShowStale;
    }

    protected override void OnDestroy()
    {
        Disposed = true;
        Storage?.ClearCache();
        Tween.Kill(FeedScroll);
        State.OnClanChanged -= ClanChanged;
        State.OnUserPerformImportantAction -= OnImportantAction;
    }

    /// <summary>Scrolling to the top loads the next older page, one at a time.</summary>
    protected void OnScroll(Vector2 normalized)
    {
        if (ActiveScroll is not { } scroll)
            return;
        if (normalized.Y <= 0.98f)
            heldAtTop = false;
        else if (PullToRefresh is not { OnRefresh: true } && CanLoadNextPage && !heldAtTop)
            LoadFeed(page + 1, clearOld: false, showLoader: false, reloading: false);
        OnFeedScrolled.SafeInvoke(scroll.Content.AnchoredPosition.Y);
    }

    protected void Warn(string key) =>
        Notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key));

    private void OnImportantAction() => NeedToReload = true;

    /// <summary>The button back to the newest entry shows far from it, or wherever a player reading older entries has new ones below.</summary>
    private void ShowToBottom(float position)
    {
        if (position > -FeedList<T>.FollowDistance)
            arrivedBelow = false;
        ScrollToBottomButton?.Object.Active = arrivedBelow || position < -ToBottomDistance;
    }

    private void OnNews(ClanNews news)
    {
        if (!State.Validated)
        {
            RevalidateQuietly();
            return;
        }

        // An entry that the player's filters hide is asked for once, not at every answer.
        var newest = NewestIn(news);
        if (newest > Math.Max(newestReceived, newestAsked) && CatchUp())
            newestAsked = newest;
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

    private void OnRefreshStarted() => RefreshShown(showLoader: false);

    private void RefreshShown(bool showLoader)
    {
        refreshingShown = true;
        ReloadFeed(hide: false, updateLastFeedId: true, showLoader);
    }

    private void CheckShownAgain()
    {
        if (!NeedToReload && Device.UtcNow < nextUpdateTime)
            return;
        ReloadFeed(hide: true, updateLastFeedId: true, showLoader: true);
    }

    private void ValidateFeedProfiles(Feed<T> feed, int pageNumber, bool clearOld, bool reloading, int askedIn)
    {
        var players = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in feed.FeedItems)
            ValidateFeedProfile(players, item);
        if (State.ProfileCache is not { } profiles)
        {
            UpdateFeed(feed, pageNumber, clearOld, reloading, askedIn);
            return;
        }

        // An entry that arrives while the feed is watched, or that is newer than its writer's profile, brings her profile again, so the
        // badge she wears now comes with what she wrote, and shows too at the head of her entries already on screen. The clocks of two
        // machines may differ a little; the order of entries never does.
        var outdated = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in feed.FeedItems)
        {
            if (profiles.Outdate(item.PlayerId, newestReceived > 0 && item.Id > newestReceived ? null : item.Date))
                outdated.Add(item.PlayerId!);
        }

        profiles.LoadPlayersAsync(players, () =>
        {
            UpdateFeed(feed, pageNumber, clearOld, reloading, askedIn);
            Redraw(outdated);
        }, (code, message) =>
        {
            Log.Info($"ValidateFeedProfiles: {code}; {message}");
            UpdateFeed(feed, pageNumber, clearOld, reloading, askedIn);
        });
    }

    private void Redraw(HashSet<string> players)
    {
        if (Disposed || players.Count == 0)
            return;
        foreach (var view in ShowedMessages.Where(view => view.FeedItem?.PlayerId is { } id && players.Contains(id)).ToList())
            view.UpdateViews();
    }

    private void UpdateFeed(Feed<T> feed, int pageNumber, bool clearOld, bool reloading, int askedIn)
    {
        if (Disposed || askedIn != generation)
            return;
        if (askedIn == catchUpIn)
        {
            MergeNewest(feed);
            return;
        }

        page = pageNumber;
        if (clearOld)
        {
            reloadFailed = false;
            ReturnAll();
            FeedScroll.StopMovement();
            FeedScroll.Content.AnchoredPosition = Vector2.Zero;
            arrivedBelow = false;
            ShowToBottom(0);
        }

        if (feed.FeedItems.Count == 0)
        {
            UpdateFirst(reloading);
        }
        else
        {
            // After a catch-up the server counts the older pages from a newer entry, so a page may repeat some of those shown, or all of
            // them once a page's worth has come: the older entries are then on the next page, which no scroll would ask for.
            var repeated = feed.FeedItems.Where(item => oldestReceived > 0 && item.Id >= oldestReceived).ToList();
            foreach (var item in repeated)
                feed.RemoveItem(item);
            if (repeated.Count > 0 && feed.FeedItems.Count == 0)
            {
                LoadFeed(page + 1, clearOld: false, showLoader: false, reloading);
                return;
            }

            Received(feed.FeedItems);
            FilterItems(feed);
            PlaceEntries(feed);
            if (reloading && MessageRows < MinReloadMessagesCount)
            {
                LoadFeed(page + 1, clearOld: false, showLoader: true, reloading: true);
                return;
            }

            AfterUpdate();
        }

        Loader?.Hide(this);
        OnPageLoading = false;
        PullToRefresh?.FinishRefresh();
    }

    private int MessageRows => List.Rows.Count(row => !row.IsDivider);

    /// <summary>
    /// Walks the page's groups, newest first, adding a row above the others for each entry that has a view. Whether an entry is the
    /// player's own is decided for each entry, as a group can hold another's texts after an event that the player caused.
    /// </summary>
    private void PlaceEntries(Feed<T> feed)
    {
        var portrait = VLGC.AppSettings.Screen.TargetOrientation.IsPortrait();
        var lastGroup = feedGroups.Count - 1;
        var lastCount = lastGroup >= 0 ? feedGroups[lastGroup].FeedItems.Count : 0;
        FeedGroup<T>.UpdateGroups(feed.FeedItems, feedGroups);

        var topmost = List.Rows.LastOrDefault(row => !row.IsDivider);
        if (lastGroup >= 0 && feedGroups[lastGroup].FeedItems.Count > lastCount && portrait && topmost is not null)
        {
            topmost.IsGroupHead = false;
            List.Refresh(topmost);
        }

        var placed = 0;
        for (var g = Math.Max(0, lastGroup); g < feedGroups.Count; g++)
        {
            var items = feedGroups[g].FeedItems;
            for (var i = g == lastGroup ? lastCount : 0; i < items.Count; i++)
            {
                var item = items[i];
                var head = !portrait || i == items.Count - 1;
                var own = item.PlayerId == LocalPlayerId || CheckCustomPlayerGroup(item, LocalPlayerId);
                if (own && item.Id > localLastFeedItemId)
                    localLastFeedItemId = item.Id;
                if (item.Id == localLastFeedItemId && placed > 0)
                    List.AddOnTop(new FeedRow<T>(null, false, false));
                if (Storage?.HasView(item) != true)
                    continue;
                List.AddOnTop(new FeedRow<T>(item, head, own));
                placed++;
            }
        }

        List.BindNow();
    }

    private Message<T>? BindRow(FeedRow<T> row)
    {
        if (Storage?.PrepareMessageForFeedItem(row.Item) is not { } view)
            return null;
        if (view.Object.Parent != FeedScroll.Content)
            FeedScroll.Content.Attach(view.Object);
        view.Inject(CommandHandler, State.ProfileCache, Settings, Core);
        view.SetData(row.Item, row.IsGroupHead, row.IsPlayerMessage);
        return view;
    }

    private void ReturnAll()
    {
        List.Clear();
        feedGroups.Clear();
        (newestReceived, oldestReceived) = (0, 0);
    }

    private void Received(IReadOnlyList<FeedItem<T>> items)
    {
        foreach (var item in items)
        {
            newestReceived = Math.Max(newestReceived, item.Id);
            oldestReceived = oldestReceived == 0 ? item.Id : Math.Min(oldestReceived, item.Id);
        }
    }

    private bool IsOwn(FeedItem<T> item) => item.PlayerId == LocalPlayerId || CheckCustomPlayerGroup(item, LocalPlayerId);

    /// <summary>
    /// The newest page, asked for by a catch-up: its entries newer than those received go below them. When none of its entries was
    /// received before, more may have come than a page holds, and the feed reloads instead, from the same mark.
    /// </summary>
    private void MergeNewest(Feed<T> feed)
    {
        catchUpIn = -1;
        catchUpFailing = false;
        OnPageLoading = false;
        var known = newestReceived;
        var fresh = feed.FeedItems.Where(item => item.Id > known).ToList();
        if (fresh.Count == 0)
            return;
        if (known == 0 || fresh.Count == feed.FeedItems.Count)
        {
            localLastFeedItemId = catchUpMark;
            ReloadFeed(hide: false, updateLastFeedId: false, showLoader: false);
            return;
        }

        foreach (var item in feed.FeedItems.Except(fresh).ToList())
            feed.RemoveItem(item);
        Received(feed.FeedItems);
        FilterItems(feed);
        var items = feed.FeedItems.ToList();
        if (items.Count == 0)
            return;

        // The player's own entries are never unseen: what is new begins above the newest of them.
        var cut = Math.Max(catchUpMark, items.Where(IsOwn).Select(item => item.Id).DefaultIfEmpty(0).Max());
        var unseen = items.Any(item => item.Id > cut && Storage?.HasView(item) == true);
        localLastFeedItemId = Math.Max(localLastFeedItemId, cut);

        var groups = new List<FeedGroup<T>>();
        FeedGroup<T>.UpdateGroups(items, groups);
        // The oldest new group may continue the newest group shown, whose header, on its oldest entry, then stays where it is.
        var joins = feedGroups is [{ FeedItems: [var older, ..] }, ..] && JoinsNewer(groups[^1].FeedItems[^1], older);
        var walked = groups.Select((group, index) => (group.FeedItems, Joined: joins && index == groups.Count - 1)).ToList();
        if (joins)
        {
            var merged = new FeedGroup<T>();
            foreach (var item in groups[^1].FeedItems.Concat(feedGroups[0].FeedItems))
                merged.TryAddItem(item);
            feedGroups[0] = merged;
            groups.RemoveAt(groups.Count - 1);
        }

        var portrait = VLGC.AppSettings.Screen.TargetOrientation.IsPortrait();
        var rows = new List<FeedRow<T>>();
        var divided = !unseen;
        foreach (var (groupItems, joined) in walked)
        {
            for (var i = 0; i < groupItems.Count; i++)
            {
                var item = groupItems[i];
                if (!divided && item.Id <= cut)
                {
                    rows.Add(new FeedRow<T>(null, false, false));
                    divided = true;
                }

                if (Storage?.HasView(item) != true)
                    continue;
                rows.Add(new FeedRow<T>(item, !portrait || (!joined && i == groupItems.Count - 1), IsOwn(item)));
            }
        }

        if (!divided)
            rows.Add(new FeedRow<T>(null, false, false));
        if (unseen)
            List.RemoveDivider();
        feedGroups.InsertRange(0, groups);
        arrivedBelow |= !List.AddAtBottom(rows);
        List.BindNow();
        if (ActiveScroll is { } scroll)
            OnFeedScrolled.SafeInvoke(scroll.Content.AnchoredPosition.Y);
    }

    /// <summary>Whether an older entry may continue, under one header, the group that a newer one ends.</summary>
    private static bool JoinsNewer(FeedItem<T> newer, FeedItem<T> older) =>
        older.IsTextMessage() && newer.Date - older.Date <= FeedGroup<T>.MaxDateDiff && newer.PlayerId == older.PlayerId;
}
