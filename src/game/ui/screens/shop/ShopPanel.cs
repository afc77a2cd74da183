/*
 * Stocks the two shelves of the shop tab and answers their cards. InitPanel picks the packs, and
 * Stock connects a shelf's events before it fills it. A tapped price goes to Buy, which grants and
 * saves, while an advert reward has already been granted by its card and only leads to the award
 * screen.
 */
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;

namespace Vorlane.Game.UI.Shop;

/// <summary>The tab with the crystal and ticket packs.</summary>
public sealed class ShopPanel(
    ShopItemContainer crystalsContainer,
    ShopItemContainer ticketsContainer,
    PointerEvents termsButton,
    PointerEvents politicsButton) : BasePanel
{
    /// <summary>The catalogue keeps this many packs of each currency off the shelves.</summary>
    private const int HiddenPacks = 2;

    public static void OpenURL(string url)
    {
        AudioController.StartSound(AudioType.MenuClick);
        Application.OpenLink(url);
    }

    protected override async Task InitPanel()
    {
        var defaults = VLGC.Features.CoreDefaults();
        OnTap(termsButton, () => OpenURL(defaults.TermsUrl));
        OnTap(politicsButton, () => OpenURL(defaults.PrivacyUrl));

        // Made a list because the next step goes through it twice.
        var crystals = ShoppingManager.GetShopItems([CurrencyType.Crystal]).ToList();
        var tickets = ShoppingManager.GetShopItems([CurrencyType.Ticket]);
        // Hides the two packs before the last and keeps the last: of packs 1 to 6, it shows 1, 2,
        // 3 and 6.
        await Stock(crystalsContainer, CurrencyType.Crystal, [.. crystals.SkipLast(HiddenPacks + 1), .. crystals.TakeLast(1)]);
        // Here the hidden two are the last ones, so five packs leave the first three.
        await Stock(ticketsContainer, CurrencyType.Ticket, tickets.SkipLast(HiddenPacks));
    }

    private static void AdsSuccess(double award, CurrencyType currency) => Router.GoTo(RouterLink.AwardShop, award, currency);

    private Task Stock(ShopItemContainer row, CurrencyType currency, IEnumerable<ShopItem> packs)
    {
        row.OnClick.Subscribe(Buy).Until(this);
        row.OnAdsSuccess.Subscribe(award => AdsSuccess(award, currency)).Until(this);
        return row.Init(packs, GameManager, GameConfig);
    }

    private void Buy(ShopItem pack)
    {
        AudioController.StartSound(AudioType.MenuClick);
        // The factor 1 grants the full pack; advert cards pass their coefficient instead.
        ShoppingManager.SetCurrencyAward(pack, 1);
        Saves.Save();
    }
}
