using System.Globalization;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.Clans.Model.Timeline.Global;
using Vorlane.Clans.Model.Timeline.Clans;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>The parts of the world chat's feed that its template builds.</summary>
public sealed record GlobalChatFeedParts(GlobalChatChatingControl Chating, CountryButtonController CountryButtonController, SceneObject EmptyFeedCap, ScrollView EmptyFeedScroll);

/// <summary>
/// The world chat, or the region of the player's own country: its pages, newest at the bottom, and the posts and advertisements that
/// the player sends. Advertisements of clans that are gone are left out.
/// </summary>
public sealed class GlobalChatFeedController(
    SceneObject feedContainer, ScrollView feedScroll, FeedList<GlobalChatFeedItemType> list, SceneObject newMessagesDivider, GlobalChatFeedParts parts)
    : FeedController<GlobalChatFeedItemType>(feedContainer, feedScroll, list, newMessagesDivider, (parts.EmptyFeedCap, parts.EmptyFeedScroll))
{
    private bool countryChatEnabled;
    private bool revalidating;
    private bool revalidationFailing;

    /// <summary>A page did not load.</summary>
    public event Block? FeedLoadFailed;

    public GlobalChatFeedParts Parts => parts;

    public GlobalChatPanel? GlobalChatPanel { get; private set; }

    /// <summary>True: the region of the player's country.</summary>
    public bool CountryChatEnabled => countryChatEnabled;

    private string? LocalPlayerCountry => State.ProfileCache?.LocalPlayer.Country;

    public void Inject(ClanCore core, ClanFullSettings settings, GlobalChatPanel? panel, ContextController? context, FragmentsSystem? fragments, LoaderController? loader)
    {
        (Core, Settings, Loader, GlobalChatPanel) = (core, settings, loader, panel);
        ChatingControl = parts.Chating;
        parts.Chating.Inject(this, core);
        CommandHandler = new ChatCommandHandler<GlobalChatFeedItemType>(core, this, loader, context, fragments);
        Storage = new MessageStorage<GlobalChatFeedItemType>(settings.Configuration.ClanChatMessages, settings.Configuration.GlobalChatMessages);
    }

    public override void ReloadFeed(bool hide, bool updateLastFeedId, bool showLoader)
    {
        if (Disposed)
            return;
        base.ReloadFeed(hide, updateLastFeedId, showLoader);
    }

    /// <summary>Blank words end the writing as failed and send nothing; a stale state is said to be one.</summary>
    public override void SendMessageRequest(ChatMessage message)
    {
        if (string.IsNullOrWhiteSpace(message.Message))
        {
            ChatingControl?.MessageSendingFailed();
            return;
        }

        ShowSending(message);
        WhenValid(
            () => Core.SendGlobalChatMessage(LocalPlayerCountry, message, answer => OnSent(answer, message), (code, text) => OnSendFailed("Send Global Message Fail", code, text, message)),
            message);
    }

    /// <summary>Advertises the player's clan, with words that may be none.</summary>
    public void SendClanRequest(string? text) =>
        WhenValid(() => Core.SendClan(LocalPlayerCountry, text, answer => OnSent(answer, null), (code, message) => OnSendFailed("Send Clan Fail", code, message, null)), null);

    protected override void LoadFeed(int pageNumber, bool clearOld, bool showLoader, bool reloading)
    {
        base.LoadFeed(pageNumber, clearOld, showLoader, reloading);
        var asked = Generation;
        void Loaded(GlobalChatFeed feed) => OnFeedLoaded(feed, pageNumber, clearOld, reloading, asked);
        void Failed(long code, string? message) => OnPageFailed(code, message, asked);
        if (countryChatEnabled)
            Core.GetRegionTimeline(pageNumber, LocalPlayerCountry, Loaded, Failed);
        else
            Core.GetGlobalTimeline(pageNumber, Loaded, Failed);
    }

    protected override long NewestIn(ClanNews news) => countryChatEnabled ? news.RegionEntry : news.WorldEntry;

    protected override bool FollowsWorld => true;

    /// <summary>A member's post on its way wears her clan's crest and title, as the server's entry will.</summary>
    protected override FeedItem<GlobalChatFeedItemType>? SendingEntry(ChatMessage message)
    {
        var entry = new JsonData
        {
            ["player_id"] = State.Game?.PlayerId ?? "",
            ["date"] = Core.ActualTime,
            ["type"] = (int)GlobalChatFeedItemType.GlobalMessage,
            ["message"] = new JsonData { ["message"] = message.Message ?? "" },
        };
        if (State is { IsUserInClan: true, Clan: { } clan } && long.TryParse(clan.Id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var clanId))
        {
            entry["clan_id"] = clanId;
            entry["clan_title"] = clan.Title ?? "";
            entry["clan_icon"] = clan.Icon.ToJson();
        }

        return new GlobalChatFeedItem(entry);
    }

    protected override string? Words(FeedItem<GlobalChatFeedItemType> item) => (item as GlobalChatFeedItem)?.FeedInfo.Message;

    protected override void OnLoadFeedFailed(long code, string? message)
    {
        base.OnLoadFeedFailed(code, message);
        if (!Disposed)
            FeedLoadFailed.SafeInvoke();
    }

    protected override void FilterItems(Feed<GlobalChatFeedItemType> feed)
    {
        foreach (var item in feed.FeedItems.OfType<GlobalChatFeedItem>().Where(item => item is { FeedType: GlobalChatFeedItemType.ClanMessage, ClanDeleted: true }).ToList())
            feed.RemoveItem(item);
    }

    /// <summary>A chat whose pages held nothing to show, advertisements of gone clans included, says it is empty.</summary>
    protected override void UpdateFirst(bool reloading)
    {
        if (Disposed)
            return;
        if (Page == 1 || !Timeline.Rows.Any(row => !row.IsDivider))
        {
            ShowEmpty();
            Storage?.ClearCache();
        }
        else
        {
            HideEmpty();
            base.UpdateFirst(reloading);
        }

        PagesEnded = true;
    }

    protected override void OnCreate()
    {
        countryChatEnabled = parts.CountryButtonController.CountryToggleValue;
        parts.CountryButtonController.OnToggleValueChanged += OnCountryChanged;
        parts.EmptyFeedScroll.Scrolled += OnScroll;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        parts.CountryButtonController.OnToggleValueChanged -= OnCountryChanged;
    }

    /// <summary>
    /// A post whose answer was lost leaves the state stale, as the server may have taken it and the count of posts left may be one too
    /// many. The next answer of the watch checks it with the server, one check at a time; a check that fails is tried again at the
    /// answer after, and one that succeeds brings what others posted meanwhile.
    /// </summary>
    protected override void RevalidateQuietly()
    {
        if (revalidating || Disposed)
            return;
        revalidating = true;
        Core.Validate(() =>
        {
            (revalidating, revalidationFailing) = (false, false);
            if (State.Validated && !Disposed)
                CatchUp();
        }, (code, message) =>
        {
            revalidating = false;

            // Told once for a run of failures.
            if (!revalidationFailing)
                Log.Info(FormattableString.Invariant($"Quiet check of the world chat: {code}; {message}"));
            revalidationFailing = true;
        });
    }

    private void OnCountryChanged(bool value)
    {
        countryChatEnabled = value;
        ReloadFeed(hide: false, updateLastFeedId: true, showLoader: true);
    }

    private void OnSent(NetworkSuccessAnswer answer, ChatMessage? message)
    {
        Loader?.Hide(this);
        OnMessageSent(answer, message);
    }

    /// <summary>
    /// After code 9 or a lost answer the state is stale: it is checked with the server before the post goes. While it cannot be, the
    /// writing ends as failed and the player is told, rather than nothing happening.
    /// </summary>
    private void WhenValid(Action send, ChatMessage? message)
    {
        Loader?.Show(this);
        if (State.Validated)
        {
            send();
            return;
        }

        Core.Validate(() =>
        {
            if (State.Validated && !Disposed)
                send();
            else
                Refuse(message);
        }, (code, text) =>
        {
            Log.Info($"Check before a post: {code}; {text}");
            Refuse(message);
        });
    }

    private void Refuse(ChatMessage? message)
    {
        Loader?.Hide(this);
        if (message is not null)
            Undelivered(message);
        if (Disposed)
            return;
        Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
        ChatingControl?.MessageSendingFailed();
    }

    private void OnSendFailed(string operation, long code, string? text, ChatMessage? message)
    {
        Loader?.Hide(this);
        if (message is not null)
            Undelivered(message);
        if (Disposed)
            return;
        Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
        if (State.Validated)
            Log.Info($"{operation}: {code}; {text}");
        ChatingControl?.MessageSendingFailed();
    }
}
