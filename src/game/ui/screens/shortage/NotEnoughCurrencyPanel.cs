using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.Game.UI.Shop;

namespace Vorlane.Game.UI;

/// <summary>Tells how much of a currency is missing and lists its first packs. Opened without an amount, it only lists them.</summary>
public sealed class NotEnoughCurrencyPanel(ShopItemContainer shopItemContainer, SceneObject header, Label needPrice) : ClosablePanel
{
    private const int CrystalPacks = 3;
    private const int TicketPacks = 1;

    private CurrencyAmount takeCurrency;
    private CurrencyType type;

    public required Image CurrencyIcon { private get; init; }
    public required Halo Halo { private get; init; }
    public required TextInfo Title { private get; init; }
    public required IReadOnlyList<CurrencyParam> Sprits { private get; init; }

    private double Missing => takeCurrency - ShoppingManager.GetCurrency(type);

    /// <summary>For a price that the player could not pay.</summary>
    public static void Open(CurrencyAmount price, CurrencyType currency) => Router.GoTo(RouterLink.NotEnoughCurrency, price, currency);

    /// <summary>For a price that something on the framework's screens asked for. Ends once the player has closed the screen.</summary>
    public static async Task Offer(CurrencyAmount price, CurrencyType currency)
    {
        if (await Router.GoOverFrameworkAsync(RouterLink.NotEnoughCurrency, price, currency) is not { IsUnloaded: false } shown)
            return;
        var closed = new TaskCompletionSource();
        using (shown.OnUnloaded.Take(1).Subscribe(_ => closed.TrySetResult()))
            await closed.Task;
    }

    public void UpdateView()
    {
        if (Missing > 0)
            needPrice.Text = CurrencyLook.Pretty(Missing);
        else
            header.Active = needPrice.Object.Active = false;
    }

    public void BuyEvent(ShopItem pack)
    {
        if (!TakesTaps)
            return;

        AudioController.StartSound(AudioType.MenuClick);
        OperationLoader.Instance.Show(this);
        try
        {
            ShoppingManager.SetCurrencyAward(pack, 1);
            Saves.Save();
        }
        finally
        {
            OperationLoader.Instance.Hide(this);
        }

        CloseIfCovered();
    }

    protected override Task InitPanel()
    {
        takeCurrency = Router.GetLastRoutData<CurrencyAmount>();
        type = Router.GetLastRoutData<CurrencyType>();
        var look = Sprits.First(param => param.Type == type);
        CurrencyIcon.Address = look.Icon.Address;
        Halo.Light(CurrencyLook.ColorOf(type));
        Title.SetLocalizeKey(look.Title);
        UpdateView();

        var packs = ShoppingManager.GetShopItems([type]).Take(type == CurrencyType.Crystal ? CrystalPacks : TicketPacks);
        shopItemContainer.OnClick.Subscribe(BuyEvent).Until(this);
        shopItemContainer.OnAdsSuccess.Subscribe(_ => CloseIfCovered()).Until(this);
        shopItemContainer.Init(packs, GameManager, GameConfig).Forget();
        ShoppingManager.OnCurrencyUpdate.Subscribe(_ => UpdateView()).Until(this);

        // The tap that opened the screen may be the first of two, and a pack's button may now lie under it.
        return Wait.Seconds(DoubleClickSeconds).AsTask();
    }

    private void CloseIfCovered()
    {
        if (Missing <= 0)
            Close();
    }
}
