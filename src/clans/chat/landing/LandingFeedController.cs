using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>The parts of the clan chat that its template builds.</summary>
public sealed record LandingFeedParts(
    ClanChatChatingControl Chating, SceneObject EmptyFeedCap, ScrollView EmptyFeedScroll, Button InviteButton, Label ClanTagText,
    FeedFilterController FeedFilter, PinnedMessageBarController FixedMessageBarController)
{
    public RequestController? RequestControl { get; init; }

    /// <summary>Names the clan beside its tag, so that the chat says whose it is.</summary>
    public Label? ClanTitleText { get; init; }

    /// <summary>The tag and the name together, which open the clan's page.</summary>
    public Button? ClanButton { get; init; }
}

/// <summary>
/// The clan chat on the landing, for a member: the clan's timeline with the player's filters, the clan's tag, the pinned text above
/// it and the writing bar below. The landing shows it after each check of the player's state, and hides and clears it for a player
/// who is no longer a member.
/// </summary>
public sealed class LandingFeedController(
    SceneObject feedContainer, ScrollView feedScroll, FeedList<ClanChatFeedItemType> list, SceneObject newMessagesDivider, LandingFeedParts parts)
    : FeedController<ClanChatFeedItemType>(feedContainer, feedScroll, list, newMessagesDivider, (parts.EmptyFeedCap, parts.EmptyFeedScroll))
{
    private static readonly HashSet<ClanChatFeedItemType> MembershipChanges =
    [
        ClanChatFeedItemType.JoinConfirmed, ClanChatFeedItemType.UserAccepted, ClanChatFeedItemType.UserLeft,
        ClanChatFeedItemType.UserKicked, ClanChatFeedItemType.UserPromoted, ClanChatFeedItemType.UserDemoted,
    ];

    private readonly List<KeyValuePair<FilterData, int>> filterTypes = [];
    private IClanLanding? landing;

    // The newest join, leave or role entry that the clan's member list has been fetched for, and whether a fetch is on its way
    // (with a newer entry seen meanwhile, another follows it).
    private string? membersOf;
    private long membersCheckedUpTo;
    private bool membersFetching;
    private bool membersFetchAgain;
    private IResourceRequests? requests;

    public LandingFeedParts Parts => parts;

    public Button InviteButton => parts.InviteButton;

    /// <summary>The pinned entry of the last page; the message menus offer to unpin it.</summary>
    public ClanChatFeedItem? CurrentPinnedMessage { get; private set; }

    public IReadOnlyList<KeyValuePair<FilterData, int>> FilterTypes => filterTypes;

    public void Inject(ClanCore core, ClanFullSettings settings, IClanLanding? landingPanel, ContextController? context, FragmentsSystem? fragments, LoaderController? loader)
    {
        (Core, Settings, Loader, landing) = (core, settings, loader, landingPanel);
        ChatingControl = parts.Chating;
        parts.Chating.Inject(this, core);
        CommandHandler = new ChatCommandHandler<ClanChatFeedItemType>(core, this, loader, context, fragments);
        Storage = new MessageStorage<ClanChatFeedItemType>(settings.Configuration.ClanChatMessages);
        CustomActionProvider = settings.Configuration.FeedCustomActionController();
        CustomActionProvider.Inject(core, fragments);
        requests = core.State.ClanModules?.IsWarehouseModuleActive == true ? core.ResourceRequests() : null;
        parts.RequestControl?.Inject(requests, VLGC.Features.GetFeature<ChronometerFeature>(), CommandHandler, CustomActionProvider, requests is not null);
        CustomActionButtonController?.Inject(CustomActionProvider);
        parts.FeedFilter.Inject(settings.Configuration.FeedFilterConfiguration(), core);
        parts.FixedMessageBarController.Inject(CommandHandler);
        parts.ClanButton?.Clicked += OpenClan;
    }

    /// <summary>Each showing asks the stickers' pictures to stay in memory; the chat gives them back once, when it is destroyed.</summary>
    public override void Show()
    {
        if (!Disposed)
            State.Stickers?.LoadStickersFromCache();
        base.Show();
    }

    public override void ReloadFeed(bool hide, bool updateLastFeedId, bool showLoader)
    {
        if (Disposed)
            return;
        filterTypes.Clear();
        filterTypes.AddRange(parts.FeedFilter.FilteredItems);
        base.ReloadFeed(hide, updateLastFeedId, showLoader);
        RedisplayPinned();
    }

    public override void CheckStateForValidity()
    {
        if (!Disposed)
            landing?.CheckStateForValidity();
    }

    protected override void LoadFeed(int pageNumber, bool clearOld, bool showLoader, bool reloading)
    {
        base.LoadFeed(pageNumber, clearOld, showLoader, reloading);
        var filters = new FeedFilterSet([.. filterTypes.Where(filter => !filter.Key.IsLocal).Select(filter => new FeedFilter(filter.Key.FeedItemType, filter.Value))]);
        var asked = Generation;
        Core.GetTimeline(pageNumber, filters, feed =>
        {
            if (Disposed || asked != Generation)
                return;
            RefreshMembersFor(feed);
            OnFeedLoaded(feed, pageNumber, clearOld, reloading, asked);
            if (Disposed || asked != Generation)
                return;
            CurrentPinnedMessage = feed.PinnedItem;
            RedisplayPinned();
        }, (code, message) => OnPageFailed(code, message, asked));
    }

    protected override long NewestIn(ClanNews news) => news.ClanEntry;

    protected override FeedItem<ClanChatFeedItemType>? SendingEntry(ChatMessage message) => new ClanChatFeedItem(new JsonData
    {
        ["player_id"] = State.Game?.PlayerId ?? "",
        ["date"] = Core.ActualTime,
        ["type"] = (int)ClanChatFeedItemType.Message,
        ["info"] = new JsonData { ["message"] = message.Message ?? "" },
    });

    protected override string? Words(FeedItem<ClanChatFeedItemType> item) => (item as ClanChatFeedItem)?.Info.Message;

    protected override void OnLoadFeedFailed(long code, string? message)
    {
        base.OnLoadFeedFailed(code, message);
        if (!Disposed)
            parts.FixedMessageBarController.Hide(force: false);
    }

    protected override void ValidateFeedProfile(HashSet<string> players, FeedItem<ClanChatFeedItemType> item)
    {
        base.ValidateFeedProfile(players, item);
        if (!Disposed && item is ClanChatFeedItem { Info.ModeratorId: { Length: > 0 } moderator })
            players.Add(moderator);
    }

    /// <summary>What the player did to others (a kick, a promotion, an acceptance) counts as the player's own.</summary>
    protected override bool CheckCustomPlayerGroup(FeedItem<ClanChatFeedItemType> item, string playerId) =>
        item is ClanChatFeedItem clan && clan.Info.ModeratorId == playerId;

    /// <summary>Stickers that the stickers module cannot draw, then what the player's own filters drop.</summary>
    protected override void FilterItems(Feed<ClanChatFeedItemType> feed)
    {
        if (Disposed)
            return;
        var stickers = State.Stickers;
        foreach (var item in feed.FeedItems.OfType<ClanChatFeedItem>().ToList())
        {
            if (item.FeedType == ClanChatFeedItemType.StickerMessage && !StickerPictures.Knows(stickers, item.Info.StickerId))
            {
                feed.RemoveItem(item);
                continue;
            }

            var local = filterTypes.FirstOrDefault(filter => filter.Key.IsLocal && filter.Key.FeedItemType == item.FeedType).Key;
            if (local?.FilterChecker.Filter?.CheckFeedItem(item, local) == true)
                feed.RemoveItem(item);
        }
    }

    protected override void UpdateFirst(bool reloading)
    {
        if (Disposed)
            return;
        if (Page == 1)
        {
            ShowEmpty();
            PagesEnded = true;
        }
        else if (reloading)
        {
            HideEmpty();
            base.UpdateFirst(reloading);
        }
        else
        {
            PagesEnded = true;
        }
    }

    protected override void ClanChanged(Clan? clan)
    {
        if (Disposed)
            return;
        parts.ClanTagText.Text = clan is null ? "" : ValidateHelper.FormatClanTag(clan.Tag);
        parts.ClanTitleText?.Text = clan?.Title ?? "";
        if (clan?.Id != membersOf)
            (membersOf, membersCheckedUpTo) = (clan?.Id, 0);
        base.ClanChanged(clan);
    }

    protected override void OnCreate()
    {
        parts.EmptyFeedScroll.Scrolled += OnScroll;
        parts.FeedFilter.FilterToggleValueChanged += OnFilterChanged;
        requests?.Requested += OnResourceRequested;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        State.Stickers?.UnloadCachedStickers();
        requests?.Requested -= OnResourceRequested;
    }

    /// <summary>
    /// A page that brings a join, a leave or a role change newer than those already seen fetches the clan's members again, once for
    /// the whole page, so that the message menus and the profiles they open know each writer's place as the chat tells it.
    /// </summary>
    private void RefreshMembersFor(Feed<ClanChatFeedItemType> feed)
    {
        var newest = feed.FeedItems.Where(item => MembershipChanges.Contains(item.FeedType)).Select(item => item.Id).DefaultIfEmpty(0).Max();
        if (newest <= membersCheckedUpTo)
            return;
        membersCheckedUpTo = newest;
        if (membersFetching)
        {
            membersFetchAgain = true;
            return;
        }

        FetchMembers();
    }

    private void FetchMembers()
    {
        if (Disposed || State.Clan is not { } clan)
            return;
        membersFetching = true;
        Core.GetClanAndValidateProfiles(clan, (_, _) => MembersFetched(), (code, message) =>
        {
            // The next page with such an entry asks again, unless a fetch that follows at once for a newer one does.
            Log.Info(FormattableString.Invariant($"FetchMembers: {code}; {message}"));
            if (!membersFetchAgain)
                membersCheckedUpTo = 0;
            MembersFetched();
        }, onlyClanMembers: true);
    }

    private void MembersFetched()
    {
        membersFetching = false;
        if (!membersFetchAgain)
            return;
        membersFetchAgain = false;
        FetchMembers();
    }

    private void OpenClan()
    {
        if (!Disposed && State.Clan is { } clan)
            CommandHandler?.OpenClanInfo(clan);
    }

    private void OnFilterChanged() => ReloadFeed(hide: false, updateLastFeedId: false, showLoader: true);

    /// <summary>The new request shows the next time the chat is shown.</summary>
    private void OnResourceRequested() => ForceReloadWhenShown();

    private void RedisplayPinned()
    {
        var bar = parts.FixedMessageBarController;
        if (CurrentPinnedMessage is { Info.Message: { Length: > 0 } text })
        {
            bar.SetData(text);
            bar.Show(force: false);
        }
        else
        {
            bar.Hide(force: false);
        }
    }
}
