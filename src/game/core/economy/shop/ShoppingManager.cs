using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.KUVO;

namespace Vorlane.Game.Shop;

/// <summary>The game's bank and catalogue. Amounts are rounded down before they are added or taken.</summary>
public sealed class ShoppingManager : KUVOShoppingManager
{
    private readonly Subject<Unit> onCurrencyUpdate = new();
    private readonly Dictionary<CurrencyType, CurrencyAmount> currencies = [];
    private readonly List<OfferShopItem> offerShopItems = [];
    private readonly GameManager gameManager;
    private readonly ShopConfig shopConfig;

    public ShoppingManager(GameManager gameManager, GameConfig gameConfig, ShopConfig shopConfig)
    {
        this.gameManager = gameManager;
        this.shopConfig = shopConfig;
        CreateCurrency(CurrencyType.Ticket, gameConfig.InitTicket);
        CreateCurrency(CurrencyType.Crystal, gameConfig.InitCrystals);
    }

    /// <summary>A balance has changed, or tickets have become unlimited.</summary>
    public Observable<Unit> OnCurrencyUpdate => onCurrencyUpdate;

    /// <summary>
    /// Offers the packs of a currency for a price that something outside the game's own screens could not pay, and ends when the
    /// player has closed the offer. The screens set it; without them there is nothing to offer.
    /// </summary>
    public Func<CurrencyAmount, CurrencyType, Task>? ShortageOffer { get; set; }

    public Task OfferShortage(CurrencyAmount price, CurrencyType currency) => ShortageOffer?.Invoke(price, currency) ?? Task.CompletedTask;

    /// <summary>Empty until <see cref="PostInit"/>.</summary>
    public IReadOnlyList<ShopItem> ShopItems { get; private set; } = [];

    private TicketState Tickets => gameManager.World.TicketState;

    public void PostInit()
    {
        var playerId = gameManager.GameController.PlayerId;
        ShopItems = [.. shopConfig.ShopItems.Select(data => data.GetKUVOItem(playerId))];
        Init([.. ShopItems.Where(item => !string.IsNullOrEmpty(item.IapName)), .. offerShopItems], playerId);
    }

    /// <summary>Call before <see cref="PostInit"/>.</summary>
    public void AddOfferItems(IEnumerable<OfferShopItem> items) => offerShopItems.AddRange(items);

    public CurrencyAmount GetCurrency(CurrencyType type) => currencies[type];

    public bool AvailableCurrency(CurrencyType type, CurrencyAmount amount) => amount <= GetCurrency(type);

    /// <summary>Grants an amount and saves.</summary>
    public bool AddCurrency(CurrencyType type, CurrencyAmount amount) => type switch
    {
        CurrencyType.Ticket => Tickets.AddTicket(amount),
        CurrencyType.Crystal => AddCurrency(type, amount, save: true),
        _ => false,
    };

    /// <summary>Pays a price and saves. Tickets go through <see cref="TicketState"/>, which may waive them.</summary>
    public bool TakeCurrency(CurrencyType type, CurrencyAmount amount) => type switch
    {
        CurrencyType.Ticket => Tickets.TakeTicket(amount),
        CurrencyType.Crystal => TakeCurrency(type, amount, save: true),
        _ => false,
    };

    /// <summary>Changes the bare balance; false for a negative amount.</summary>
    public bool AddCurrency(CurrencyType type, CurrencyAmount amount, bool save)
    {
        if (amount < 0)
            return false;

        SetBalance(type, GetCurrency(type) + amount.Floor(), save);
        return true;
    }

    /// <summary>Changes the bare balance; false for a negative amount, and false with a banner for one that is too large.</summary>
    public bool TakeCurrency(CurrencyType type, CurrencyAmount amount, bool save)
    {
        if (amount < 0 || !CheckFunds(type, amount))
            return false;

        SetBalance(type, GetCurrency(type) - amount.Floor(), save);
        return true;
    }

    /// <summary>Whether the balance covers the price. When it does not, the player is told so.</summary>
    public bool CheckFunds(CurrencyType type, CurrencyAmount price)
    {
        if (AvailableCurrency(type, price.Floor()))
            return true;

        var features = VLGC.Features;
        features.Notifications().ShowNotification(NotificationType.Information, features.Localization().Get("NEED_MORE_CURRENCY"));
        return false;
    }

    public IEnumerable<ShopItem> GetShopItems(ShopItemType itemType) => ShopItems.Where(item => item.Data.ItemType == itemType);

    /// <summary>The currency packs whose first award is in one of these currencies.</summary>
    public IEnumerable<ShopItem> GetShopItems(params CurrencyType[] currencyTypes) =>
        GetShopItems(ShopItemType.Currency).Where(item => item.Data.Awards is [var first, ..] && currencyTypes.Contains(first.CurrencyType));

    /// <summary>Takes the item's price, unless an advert or a store has paid for it, and grants its awards, scaled and rounded up.</summary>
    public void SetCurrencyAward(ShopItem shopItem, double awardCoef)
    {
        var data = shopItem.Data;
        if (!data.AdsPurchaseOn && !data.RealPurchaseOn && !TakeCurrency(data.CurrencyType, data.Price))
            return;

        foreach (var award in data.Awards)
            AddCurrency(award.CurrencyType, Math.Ceiling(awardCoef * award.Value));
    }

    /// <summary>Grants an offer's crystals, scaled and rounded up, and its time of unlimited tickets. It takes no price.</summary>
    public void SetOfferAward(ShopOfferItem shopItem, double awardCoef)
    {
        if (shopItem.Reward?.ValueOf(CurrencyType.Ticket) is { } seconds)
            Tickets.SetUnlimitedTimer(seconds);
        if (shopItem.Reward?.ValueOf(CurrencyType.Crystal) is { } crystals)
            AddCurrency(CurrencyType.Crystal, Math.Ceiling(crystals * awardCoef), save: true);
    }

    internal void NotifyCurrencyUpdate() => onCurrencyUpdate.OnNext(Unit.Default);

    // A saved balance that has been tampered with reads as 0.
    private void CreateCurrency(CurrencyType type, PDouble initValue) =>
        currencies[type] = PDouble.Parse(Saves.Instance.GetString(SaveKeys.GetCurrencyKey(type), initValue.ToString())).Value;

    private void SetBalance(CurrencyType type, CurrencyAmount balance, bool save)
    {
        currencies[type] = balance;
        Saves.Instance.PutString(SaveKeys.GetCurrencyKey(type), balance.ToString());
        NotifyCurrencyUpdate();
        if (save)
            Saves.Save();
    }
}
