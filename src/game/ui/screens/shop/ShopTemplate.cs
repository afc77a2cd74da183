/*
 * Lays out the shop tab as one scrolling column: a crystal shelf, a ticket shelf and a row with
 * two links. Build hands both shelves and both links to ShopPanel, which supplies the packs and
 * the tap handling.
 */
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.Shop;

internal static class ShopTemplate
{
    public static ShopPanel Build()
    {
        var page = Kit.ScrollColumn(
            Shelf(CurrencyType.Crystal, "SHOP_CRYSTALS").As(out var crystals),
            Shelf(CurrencyType.Ticket, "SHOP_TICKETS").As(out var tickets),
            Kit.Row(Link("SHOP_TERMS").As(out var terms), Link("SHOP_PRIVACY").As(out var privacy)).Spaced(0));
        page.Content.Spaced(Theme.Margin).Padded(Theme.Margin, Theme.SmallGap);
        return GameKit.Tab("shop", page).Add(new ShopPanel(crystals, tickets, terms, privacy));
    }

    /// <summary>
    /// The description's key is derived from the title's, so SHOP_TICKETS also needs
    /// SHOP_TICKETS_DESC. The card is passed as a function because the container builds a new one
    /// for each pack.
    /// </summary>
    private static ShopItemContainer Shelf(CurrencyType currency, string key) =>
        Kit.Column(
            GameKit.Headline(key, $"{key}_DESC"),
            Kit.Grid(2, ShopCardTemplate.TileHeight).Named("packs").As(out var grid),
            Kit.Message("SHOP_EMPTY").Hidden().As(out var empty))
            .Named(currency == CurrencyType.Crystal ? "crystalPacks" : "ticketPacks")
            .Add(new ShopItemContainer(() => ShopCardTemplate.Tile(currency), grid, empty));

    private static PointerEvents Link(string key) =>
        Kit.ButtonFace(ButtonStyle.Plain, Kit.Term(key, Theme.Caption).Centered().Lines(1)).Padded(4, 0)
            .Tall(Theme.TapTarget).Grow().Tappable();
}
