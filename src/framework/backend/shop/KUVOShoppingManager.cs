using Vorlane.GameCore.Features;
using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.Utils;

namespace Vorlane.KUVO;

/// <summary>The base of a game's shop: its catalogue and currencies, and the reports on the spender segment and the daily balance.</summary>
public abstract class KUVOShoppingManager : ISaveable
{
    internal const string LogTag = "KUVOShoppingManager";
    private const int OfflineDaysCap = 7;
    private const string SaveKey = "KUVOShoppingManager";
    private const string CurrentDayKey = "current_day";

    // Misspelt in the saves that are out there.
    private const string CurrentPurchaserTypeKey = "purchare_type";

    private readonly Dictionary<int, ShopCurrency> currencies = [];
    private ShopCurrency? hardCurrency;
    private int currentDay;

    internal IBackendReports? Analytics { get; private set; }

    internal PurchaserType CurrentPurchaserType { get; private set; } = PurchaserType.NEWBIE;

    /// <summary>The items that a store sells.</summary>
    protected IReadOnlyList<KUVOShopItem> StoreItems { get; private set; } = [];

    /// <summary>Call once, after the framework has started and the currencies have been created.</summary>
    public void Init(KUVOShopItem[] items, string? playerId)
    {
        var features = VLGC.Features;
        Analytics = features.GetFeature<IBackendReports>();
        StoreItems = items;
        currentDay = DateUtils.SecondsToFullDays(features.Chronometer().TotalTime) + 1;

        var saves = features.Save().SaveManager;
        saves.AddSaveable(this);
        var saved = saves.GetSaveDataByKey(SaveKey)?.Data ?? JsonData.Absent;
        CurrentPurchaserType = KUVO.GetPurchaserType();
        if (saved.HasValue && (PurchaserType)saved[CurrentPurchaserTypeKey].AsInt != CurrentPurchaserType)
            Analytics?.SendEvent("value_" + CurrentPurchaserType.ToString().ToLowerInvariant());

        for (var day = Math.Max(saved[CurrentDayKey].AsInt, currentDay - OfflineDaysCap); day < currentDay; day++)
            Analytics?.DayHardCurrency(day.ToString(CultureInfo.InvariantCulture), hardCurrency?.ToValueString());
    }

    /// <summary>An id that exists already gives that currency, with its balance as it is.</summary>
    public ShopCurrency CreateCurrency(int id, IProtectedVariable value, string nameForAnalytics, bool alwaysSendAnalytics, bool isHard)
    {
        if (GetCurrency(id) is { } existing)
        {
            GameCore.Logger.Warning(LogTag, "Currency with such id is already exists!");
            return existing;
        }

        var currency = currencies[id] = new ShopCurrency(this, id, value, nameForAnalytics, alwaysSendAnalytics, isHard);
        if (isHard && hardCurrency is not null)
            GameCore.Logger.Warning(LogTag, "Hard currency already exists!");
        else if (isHard)
            hardCurrency = currency;

        return currency;
    }

    public ShopCurrency? GetCurrency(int id) => currencies.GetValueOrDefault(id);

    public virtual SaveData ToSaveData() =>
        new(SaveKey, new JsonData { [CurrentDayKey] = currentDay, [CurrentPurchaserTypeKey] = (int)CurrentPurchaserType });
}
