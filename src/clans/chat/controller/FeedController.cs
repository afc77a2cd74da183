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
public abstract partial class FeedController<T> : Component where T : struct, Enum
{
    public const int MinReloadMessagesCount = 10;

    public static readonly TimeSpan NextUpdateInterval = TimeSpan.FromSeconds(60);

    // How far up from the newest entry the button back to it appears, though nothing new waits below.
    private const float ToBottomDistance = 240;

    private ScrollView? activeScroll;
    private DateTime nextUpdateTime = DateTime.MinValue;
    private readonly (SceneObject Cap, ScrollView Scroll)? empty;
    /// <param name="empty">What stands in the feed's place while it has nothing to show, in a scroll of its own.</param>
    protected FeedController(
        SceneObject feedContainer, ScrollView feedScroll, FeedList<T> list, SceneObject newMessagesDivider, (SceneObject Cap, ScrollView Scroll)? empty = null)
    {
        (FeedContainer, FeedScroll, List, NewMessagesDivider) = (feedContainer, feedScroll, list, newMessagesDivider);
        this.empty = empty;
        Timeline = new FeedTimeline<T>(item => Storage?.HasView(item) == true, IsOwn, Words);
        list.Observe(Timeline);
    }

    public event Block<bool>? OnFeedShowStateChanged;

    /// <summary>With the active content's vertical position.</summary>
    public event Block<float>? OnFeedScrolled;

    public SceneObject FeedContainer { get; }

    public ScrollView FeedScroll { get; }

    public FeedList<T> List { get; }

    /// <summary>What the feed shows, which its list observes.</summary>
    public FeedTimeline<T> Timeline { get; }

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

    /// <summary>An empty page came: scrolling asks for no older one.</summary>
    public bool PagesEnded { get => Timeline.PagesEnded; protected set => Timeline.PagesEnded = value; }

    public bool OnPageLoading { get; protected set; }

    /// <summary>The newest entry that the player had seen when this load began; newer ones are marked unseen.</summary>
    public long LocalLastFeedItemId => Timeline.LastSeenId;

    /// <summary>The shown entries, newest first.</summary>
    public IEnumerable<Message<T>> ShowedMessages => List.Rows.Select(row => row.View).OfType<Message<T>>();

    public int Page => Timeline.Page;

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
        Timeline.BeginReload();
        if (updateLastFeedId)
            Timeline.LastSeenId = State.LastFeedItemId;
        if (hide)
        {
            HideEmpty();
            FeedContainer.Active = false;
        }

        LoadFeed(1, clearOld: true, showLoader, reloading: true);
    }

    public virtual void CheckStateForValidity()
    {
    }

    /// <summary>The base part, which every override runs first: the loader, and the flag that keeps scrolling from asking twice.</summary>
    protected virtual void LoadFeed(int pageNumber, bool clearOld, bool showLoader, bool reloading)
    {
        if (showLoader)
            Loader?.Show(this);
        OnPageLoading = true;
        Timeline.Asked(clearOld, reloading);
    }

    /// <summary>The answer to a page request. One asked before the latest reload began is dropped: that reload shows the feed afresh.</summary>
    protected void OnFeedLoaded(Feed<T> feed, int pageNumber, bool clearOld, bool reloading, int askedIn)
    {
        if (Disposed || !Timeline.IsCurrent(askedIn))
            return;
        nextUpdateTime = Device.UtcNow + NextUpdateInterval;
        ValidateFeedProfiles(feed, pageNumber, clearOld, reloading, askedIn);
    }

    /// <summary>The generation a page request belongs to; hand it back with the answer.</summary>
    protected int Generation => Timeline.Generation;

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
        StartWatching();
    }

    protected override void OnDisable() => StopWatching();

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
            Timeline.HeldAtTop = false;
        else if (PullToRefresh is not { OnRefresh: true } && CanLoadNextPage && !Timeline.HeldAtTop)
            LoadFeed(Page + 1, clearOld: false, showLoader: false, reloading: false);
        OnFeedScrolled.SafeInvoke(scroll.Content.AnchoredPosition.Y);
    }

    protected void Warn(string key) =>
        Notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key));

    private void OnImportantAction() => NeedToReload = true;

    /// <summary>The button back to the newest entry shows far from it, or wherever a player reading older entries has new ones below.</summary>
    private void ShowToBottom(float position)
    {
        if (position > -FeedList<T>.FollowDistance)
            List.MissedBelow = false;
        ScrollToBottomButton?.Object.Active = List.MissedBelow || position < -ToBottomDistance;
    }

    private void OnRefreshStarted() => RefreshShown(showLoader: false);

    private void RefreshShown(bool showLoader)
    {
        Timeline.RefreshShown();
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
            if (profiles.Outdate(item.PlayerId, Timeline.NewestReceived > 0 && item.Id > Timeline.NewestReceived ? null : item.Date))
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
        if (Disposed || !Timeline.IsCurrent(askedIn))
            return;
        var portrait = VLGC.AppSettings.Screen.TargetOrientation.IsPortrait();
        if (Timeline.IsCatchUp(askedIn))
        {
            OnPageLoading = false;
            if (Timeline.MergeNewest(feed, FilterItems, portrait) == CatchUpOutcome.Reload)
                ReloadFeed(hide: false, updateLastFeedId: false, showLoader: false);
            else if (ActiveScroll is { } scroll)
                OnFeedScrolled.SafeInvoke(scroll.Content.AnchoredPosition.Y);
            return;
        }

        Timeline.Page = pageNumber;
        if (clearOld)
        {
            Timeline.ClearForPage();
            FeedScroll.StopMovement();
            FeedScroll.Content.AnchoredPosition = Vector2.Zero;
            ShowToBottom(0);
        }

        if (feed.FeedItems.Count == 0)
        {
            UpdateFirst(reloading);
        }
        else
        {
            // Once a page's worth has come by catch-ups, a page may hold only entries already shown: the older ones are on the next.
            if (Timeline.DropRepeated(feed))
            {
                LoadFeed(Page + 1, clearOld: false, showLoader: false, reloading);
                return;
            }

            Timeline.Received(feed.FeedItems);
            FilterItems(feed);
            Timeline.PlaceOlder(feed, portrait);
            if (reloading && Timeline.EntryRows < MinReloadMessagesCount)
            {
                LoadFeed(Page + 1, clearOld: false, showLoader: true, reloading: true);
                return;
            }

            AfterUpdate();
        }

        Loader?.Hide(this);
        OnPageLoading = false;
        PullToRefresh?.FinishRefresh();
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

    private void ReturnAll() => Timeline.Clear();

    private bool IsOwn(FeedItem<T> item) => item.PlayerId == LocalPlayerId || CheckCustomPlayerGroup(item, LocalPlayerId);
}
