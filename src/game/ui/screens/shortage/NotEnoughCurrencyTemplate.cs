/*
 * Builds the popup that opens when a currency runs short: picture, title, a chip with the missing
 * amount, and a list of packs. The changing parts are caught as out variables and handed to
 * NotEnoughCurrencyPanel, which fills them for the currency in question.
 */
using Vorlane.Game.Shop;
using Vorlane.Game.UI.Shop;

namespace Vorlane.Game.UI;

internal static class NotEnoughCurrencyTemplate
{
    public static NotEnoughCurrencyPanel Build()
    {
        var screen = GameKit.Popup("notEnoughCurrency", out var fader, out var cross,
            GameKit.Showcase(Kit.Picture().Sized(68).As(out var icon), Theme.Ice, 72).As(out var halo),
            Kit.Title().Info().As(out var title),
            Kit.Center(Kit.Chip(Theme.Gold.WithAlpha(0.14f),
                Kit.Term("SHORTAGE_MISSING", Theme.Body).Tinted(Theme.Gold),
                Kit.Text(Theme.Action with { Size = 17 }).Named("missing").Tinted(Theme.Gold).As(out var missing))
                .Spaced(6).Padded(14, 0).Tall(32)).As(out var header),
            Kit.Column().Named("packs").Spaced(Theme.SmallGap).As(out var packs),
            Kit.Message("SHOP_EMPTY").Hidden().As(out var empty));
        // The container is attached to the packs column and also fills it, using the low Line
        // cards instead of the shop's tiles.
        return screen.Add(new NotEnoughCurrencyPanel(packs.Add(new ShopItemContainer(ShopCardTemplate.Line, packs, empty)), header, missing)
        {
            Fader = fader,
            BackButton = cross.With(new CloseRout()),
            CurrencyIcon = icon,
            Halo = halo,
            Title = title,
            Sprits = [Look(CurrencyType.Crystal, "SHORTAGE_CRYSTALS"), Look(CurrencyType.Ticket, "SHORTAGE_TICKETS")],
        });
    }

    /// <summary>
    /// The panel looks its currency up with First, which throws when there is no match, so each
    /// currency it is opened for needs an entry.
    /// </summary>
    private static CurrencyParam Look(CurrencyType currency, string titleKey) =>
        new(currency, new(CurrencyLook.IconOf(currency)), new(titleKey));
}
