using Vorlane.Clans.Analytics;
using Vorlane.Clans.Modules;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>
/// The stickers: the catalogue of the loaded packs, the stickers the player owns and how often each was sent, buying one with
/// premium currency, and a count of the screens that need the packs' pictures in memory. Every change to what the player owns is saved
/// at once; a rebuilt catalogue is not.
/// </summary>
public sealed class StickersStorage : ClanModule, IStickersStorage
{
    public const string LogTag = "[Stickers]";
    public const string AddStickerDescriptionKey = "CHAT_STICKERS_NEW_STICKER";
    public const string BuyStickerKey = "CHAT_STICKER_BUY";
    public const string BuyStickerErrorKey = "CHAT_STICKER_BUY_ERROR";

    private readonly StickerPacksStorageState state;
    private readonly StickersCache stickersCache = new();
    private readonly ClanCore core;
    private readonly LocalizationFeature? localization;
    private readonly NotificationsFeature? notifications;
    private readonly AlertsFeature? alerts;
    private SaveFeature? saveFeature;
    private OrderedDictionary<string, StickerData>? stickersDictionary;
    private int stickersCacheLoadLevel;

    public StickersStorage(
        ClanCore core, LocalizationFeature? localization, NotificationsFeature? notifications, AlertsFeature? alerts, StickerPacksStorageConfig config)
    {
        state = new StickerPacksStorageState(config);
        (this.core, this.localization, this.notifications, this.alerts) = (core, localization, notifications, alerts);
        stickersCache.OnStickerPacksLoaded += OnBundlesLoaded;

        // The packs of this first load stay loaded; the count of users stays at 0.
        stickersCache.SetData(config.StickersBundleInfo);
        OnStickersUpdated += Save;
    }

    /// <summary>The catalogue was rebuilt, or what the player owns changed.</summary>
    public event Block<SaveEventArgs>? OnStickersUpdated;

    public override string SaveKey => "stckrs";

    /// <summary>Null until the first packs have loaded. Keys in the packs' order.</summary>
    public IReadOnlyDictionary<string, StickerData>? StickersDictionary => stickersDictionary;

    public IStickerPacksStorageState State => state;

    public StickersCache Cache => stickersCache;

    private IState ClansState => core.State;

    /// <summary>Call once when a screen starts needing the pictures, and <see cref="UnloadCachedStickers"/> once when it is gone.</summary>
    public void LoadStickersFromCache()
    {
        if (stickersCacheLoadLevel == 0)
            stickersCache.LoadStickerBundles();
        stickersCacheLoadLevel++;
    }

    public void UnloadCachedStickers()
    {
        if (stickersCacheLoadLevel-- == 1)
            stickersCache.UnloadStickerBundles();
    }

    public StickerData? GetStickerData(string? stickerId) =>
        stickerId is not null && stickersDictionary?.GetValueOrDefault(stickerId) is { } sticker ? sticker : null;

    public OwnedSticker? GetOwnedSticker(string? stickerId) =>
        string.IsNullOrEmpty(stickerId) ? null : state.StickersById.GetValueOrDefault(stickerId);

    public bool CheckStickerOwned(string? stickerId) => stickerId is not null && state.StickersById.ContainsKey(stickerId);

    /// <summary>A hidden sticker shows only once it is owned.</summary>
    public bool CheckStickerToShow(StickerData sticker) => sticker.StickerType != StickerType.Hided || CheckStickerOwned(sticker.Id);

    /// <summary>
    /// Buys a sticker for its price, free ones for nothing. A refusal here fails with 1 and says why; a failure to pay shows a banner
    /// and fails with -1.
    /// </summary>
    public void TryBuySticker(string? stickerId, Block<string>? onSuccess, FailBlock? onFail)
    {
        var refusal = string.IsNullOrEmpty(stickerId) ? "Sticker ID is null!"
            : stickersDictionary is null ? "Sticker dictionary is null!"
            : onSuccess is null ? "OnSuccess callback is null!"
            : !stickersDictionary.TryGetValue(stickerId, out _) ? "Sticker with id:" + stickerId + " not find!"
            : CheckStickerOwned(stickerId) ? "Sticker already bought!"
            : null;
        if (refusal is not null)
        {
            Logger.Warning(LogTag, refusal);
            onFail.SafeInvoke(1, refusal);
            return;
        }

        var price = new PDouble(stickersDictionary![stickerId!].Price);
        core.PrepareHardCurrencySpending(price, true, () =>
        {
            notifications?.ShowNotification(NotificationType.Positive, Text(BuyStickerKey));
            ClansState.Game?.SpendHardCurrency(price, PlaceOfSpendResources.BuySticker);
            AnalyticsExtension.OnBuySticker(ClansState.Analytics, ClansState.User?.Score ?? 0, ClansState.Game?.CurrencyAmount ?? "");
            SetStickerBought(stickerId!);
            onSuccess!(stickerId!);
        }, (code, _) =>
        {
            notifications?.ShowNotification(NotificationType.Warning, Text(BuyStickerErrorKey));
            AnalyticsExtension.OnBuyStickerError(ClansState.Analytics, code);
            onFail.SafeInvoke();
        });
    }

    /// <summary>Gives the player a sticker, with the alert that presents it when the catalogue knows it.</summary>
    public void AddStickerToPlayer(string? stickerId, bool showNewStickerAlert)
    {
        if (string.IsNullOrEmpty(stickerId) || CheckStickerOwned(stickerId))
            return;

        if (showNewStickerAlert && GetStickerData(stickerId) is not null)
            alerts?.AddAlert(new NewStickerAlert(stickerId, Text(AddStickerDescriptionKey)));
        SetStickerBought(stickerId);
    }

    /// <summary>After the server has taken a sticker message; nothing for a sticker not owned.</summary>
    public void AddStickerUsage(string stickerId)
    {
        if (GetOwnedSticker(stickerId) is not { } owned)
            return;

        owned.UsageCount++;
        AnalyticsExtension.AddStickerMessageCountToUserProfile(ClansState.Analytics, state.TotalUsageCount);
        OnStickersUpdated.SafeInvoke(SaveEventArgs.DefaultSave);
    }

    public override JsonData ToJson()
    {
        var json = new JsonData();
        foreach (var (id, sticker) in state.StickersById)
            json[id] = sticker.ToJson();
        return json;
    }

    /// <summary>An id owned already keeps what it has.</summary>
    public override void FromJson(JsonData data)
    {
        if (!data.HasValue)
            return;
        foreach (var (id, value) in data.Members)
            state.Restore(new OwnedSticker(id) { UsageCount = value[OwnedSticker.UsageCountKey].AsInt });
    }

    private void SetStickerBought(string stickerId)
    {
        if (string.IsNullOrEmpty(stickerId))
            return;
        state.AddOwnedSticker(stickerId);
        OnStickersUpdated.SafeInvoke(SaveEventArgs.DefaultSave);
    }

    private void OnBundlesLoaded(IReadOnlyDictionary<string, StickerPack> packs)
    {
        // Of two stickers with one id in different packs, the first pack's is kept.
        stickersDictionary = [];
        foreach (var sticker in packs.Values.SelectMany(pack => pack.Stickers.Values))
            stickersDictionary.TryAdd(sticker.Id, sticker);
        OnStickersUpdated.SafeInvoke(SaveEventArgs.SaveOnInitializing);
    }

    private void Save(SaveEventArgs args)
    {
        if (!args.OnInitializing)
            (saveFeature ??= VLGC.Features.GetFeature<SaveFeature>())?.Save();
    }

    private string Text(string key) => localization?.Get(key) ?? key;
}
