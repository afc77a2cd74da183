/*
 * Binds one pack to a card and passes on what the player does with it. A tap on the price only
 * raises OnClick, and the list's owner makes the purchase, whereas an advert reward is taken and
 * granted here before OnAdsSuccess is raised. Both paths go through TryBounce, whose running tween
 * is the lock against a second tap. Init must come before any other call, because the views and
 * awards read the pack it stores.
 */
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.UI.Shop;

/// <summary>One pack: what it grants, and its price or its advert button.</summary>
public sealed class ShopCardItem(Label currency, Image icon, AdsButton adsButton, PointerEvents helpButton) : Component
{
    private GameWorld gameWorld = null!;
    private double adsCoefficient;
    private bool init;

    public required PointerEvents CrystalButton { private get; init; }
    public required Label PriceCrystal { private get; init; }
    public required Image PriceIcon { private get; init; }

    public Subject<Unit> OnClick { get; } = new();

    public Subject<int> OnAdsSuccess { get; } = new();

    public ShopItem ShopItem { get; private set; } = null!;

    /// <summary>
    /// Rounds up, so a fraction still counts as one: a coefficient of 0.3 on an amount of 5 gives
    /// 1.5, shown as 2.
    /// </summary>
    public int AdsAward => (int)Math.Ceiling(adsCoefficient * Amount);

    private int Amount => ShopItem.Data.Awards[0].Value;

    public Task Init(ShopItem pack, GameManager gameManager, GameConfig gameConfig)
    {
        (ShopItem, gameWorld, adsCoefficient) = (pack, gameManager.World, gameConfig.AdsCrystalCoef);
        // The subscriptions are made once per card; a repeated Init would otherwise answer each
        // tap twice.
        if (!init)
        {
            init = true;
            gameWorld.AdsState.AttemptsCount.Subscribe(_ => UpdateView()).Until(this);
            CrystalButton.OnClick.Subscribe(_ => Tap()).Until(this);
            if (pack.Data.AdsPurchaseOn)
            {
                helpButton.Object.Active = adsButton.Title.Object.Active = true;
                adsButton.Init(() => AdsAwardReceived(pack), "unknown");
            }
        }

        return icon.ShowWhenLoaded(gameWorld.ShopConfigParams.GetParams(pack)?.Icon);
    }

    public void UpdateView()
    {
        var data = ShopItem.Data;
        // An advert pack shows only its advert button, and the price button needs both flags off.
        CrystalButton.Object.Active = !data.AdsPurchaseOn && !data.RealPurchaseOn;
        adsButton.Object.Active = data.AdsPurchaseOn;
        PriceCrystal.Text = CurrencyLook.Plain(data.Price);
        PriceIcon.Address = CurrencyLook.IconOf(data.CurrencyType);
        currency.Text = $"x{(data.AdsPurchaseOn ? AdsAward : Amount)}";
    }

    public void AdsAwardReceived(ShopItem pack)
    {
        // The order matters: a tap during the hop stops at TryBounce and uses up no attempt.
        if (!TryBounce() || !gameWorld.AdsState.TakeAttempts())
            return;

        gameWorld.ShoppingManager.SetCurrencyAward(pack, adsCoefficient);
        UpdateView();
        OnAdsSuccess.OnNext(AdsAward);
    }

    private void Tap()
    {
        if (TryBounce())
            OnClick.OnNext(Unit.Default);
    }

    /// <summary>The pack hops when it is taken, and cannot be taken again until it rests: a double click buys once.</summary>
    private bool TryBounce()
    {
        if (Tween.IsAnimating(this))
            return false;

        // Two loops of half DoubleClickSeconds keep the tween, and so the lock, alive for that
        // whole time. Its key must be the object that IsAnimating is asked about.
        icon.Object.ScaleTo(1.12f, ClosablePanel.DoubleClickSeconds / 2).Looping(2, backAndForth: true).Keyed(this);
        return true;
    }
}
