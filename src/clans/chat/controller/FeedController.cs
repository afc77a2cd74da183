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

    private readonly List<FeedGroup<T>> feedGroups = [];
    private ScrollView? activeScroll;
    private long localLastFeedItemId;
    private DateTime nextUpdateTime = DateTime.MinValue;
    private int page;
    private int generation;
    private readonly (SceneObject Cap, ScrollView Scroll)? empty;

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
        if (updateLastFeedId)
            localLastFeedItemId = State.LastFeedItemId;
        if (hide)
        {
            HideEmpty();
            FeedContainer.Active = false;
        }

        LoadFeed(1, clearOld: true, showLoader, reloading: true);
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
            ReloadFeed(hide: false, updateLastFeedId: true, showLoader: true);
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

    /// <summary>The base part, which every override runs first: the loader, and the flag that keeps scrolling from asking twice.</summary>
    protected virtual void LoadFeed(int pageNumber, bool clearOld, bool showLoader, bool reloading)
    {
        if (showLoader)
            Loader?.Show(this);
        OnPageLoading = true;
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
        PullToRefresh?.OnRefreshStarted += OnRefreshStarted;
        State.OnClanChanged += ClanChanged;
        State.OnUserPerformImportantAction += OnImportantAction;
        List.Bind = BindRow;
        List.Unbind = view => Storage?.ReturnMessage(view);
        ClanChanged(State.Clan);
    }

    protected override void OnEnable() => CheckShownAgain();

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
        if (PullToRefresh is not { OnRefresh: true } && CanLoadNextPage && normalized.Y > 0.98f)
            LoadFeed(page + 1, clearOld: false, showLoader: false, reloading: false);
        OnFeedScrolled.SafeInvoke(scroll.Content.AnchoredPosition.Y);
    }

    protected void Warn(string key) =>
        Notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key));

    private void OnImportantAction() => NeedToReload = true;

    private void OnRefreshStarted() => ReloadFeed(hide: false, updateLastFeedId: true, showLoader: false);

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

        profiles.LoadPlayersAsync(players, () => UpdateFeed(feed, pageNumber, clearOld, reloading, askedIn), (code, message) =>
        {
            Log.Info($"ValidateFeedProfiles: {code}; {message}");
            UpdateFeed(feed, pageNumber, clearOld, reloading, askedIn);
        });
    }

    private void UpdateFeed(Feed<T> feed, int pageNumber, bool clearOld, bool reloading, int askedIn)
    {
        if (Disposed || askedIn != generation)
            return;
        page = pageNumber;
        if (clearOld)
        {
            ReturnAll();
            FeedScroll.StopMovement();
            FeedScroll.Content.AnchoredPosition = Vector2.Zero;
        }

        if (feed.FeedItems.Count == 0)
        {
            UpdateFirst(reloading);
        }
        else
        {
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
    }
}
