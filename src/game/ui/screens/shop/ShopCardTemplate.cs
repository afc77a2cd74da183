/*
 * Builds the pack card in two shapes from one set of pieces. Tile and Line each create a Parts,
 * place its pieces in their own layout and finish with Parts.On, which attaches the ShopCardItem
 * that runs the card. The pieces start blank or hidden, and ShopCardItem and AdsButton fill and
 * reveal them once a pack is known.
 */
using Vorlane.Game.Configs;
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.Shop;

internal static class ShopCardTemplate
{
    /// <summary>
    /// ShopTemplate gives its grid this row height, so a change here moves the shelves as well as
    /// the offsets inside Tile.
    /// </summary>
    public const float TileHeight = 188;

    /// <summary>The card of the shop's grid, lit in its currency's colour.</summary>
    public static ShopCardItem Tile(CurrencyType currency)
    {
        var parts = new Parts();
        // Goes 38 percent of the way from the plain card colour to the currency's own. Whatever is
        // not crystal gets Berry.
        var light = Color.Lerp(Theme.Card, currency == CurrencyType.Crystal ? Theme.Cobalt : Theme.Berry, 0.38f);
        // The icon is pivoted at its centre on the top edge, so about half of its 104 units stand
        // out above the card.
        return parts.On(new SceneObject("pack",
            parts.Icon.Sized(104).At(Anchor.Top, 0, -2).Pivoted(Anchor.Center),
            parts.Amount.Centered().DockBottom(28, new Insets(Bottom: 57)),
            parts.Buttons.DockBottom(Theme.TapTarget, 8),
            parts.Attempts.At(Anchor.TopLeft, 14, -14).Hugging(),
            parts.Help.At(Anchor.TopRight))
            .With(new Box(light, 18) { EndColor = Theme.Card, BorderColor = Theme.Hairline, BorderWidth = 1 }));
    }

    /// <summary>The card of a popup's short list.</summary>
    public static ShopCardItem Line()
    {
        var parts = new Parts();
        // The picture is 56 in a frame of 50, so it overhangs a little while the row reserves only
        // the frame's width.
        return parts.On(Kit.Row(
            new SceneObject("frame", parts.Icon.Sized(56)).Sized(50),
            Kit.Column(parts.Amount, parts.Attempts).Spaced(0).Aligned(Anchor.Left).Grow(),
            parts.Help.Floating().At(Anchor.Right, -114),
            parts.Buttons.Sized(108, Theme.TapTarget))
            .Named("pack").Spaced(6).Padded(new Insets(Left: 6, Right: 8)).Tall(60).Backed(Theme.Well));
    }

    /// <summary>What both shapes of card are made of, before it is placed.</summary>
    private sealed class Parts
    {
        private readonly AdsButton advert;
        private readonly PointerEvents buy;
        private readonly Label price = Kit.ButtonLabel(ButtonStyle.Quiet).Named("price");
        /// <summary>
        /// Crystal is only the starting picture; ShopCardItem.UpdateView sets the icon of the
        /// pack's own currency.
        /// </summary>
        private readonly Image priceIcon = CurrencyIcon.Of(CurrencyType.Crystal, 22);

        public Parts()
        {
            // This button and the advert button both fill the same box, and UpdateView decides
            // which of them is active.
            buy = Kit.ButtonFace(ButtonStyle.Quiet, priceIcon, price).Named("priceButton").Spaced(6).Fill().Tappable()
                .Set(button => button.Object.Require<Box>().BorderColor = Theme.Gold.WithAlpha(0.5f));
            var free = Kit.ButtonFace(ButtonStyle.Main,
                Kit.Icon("gift", 18, Theme.Night),
                Kit.ButtonLabel(ButtonStyle.Main, "SHOP_FREE").Lines(1))
                .Named("advertButton").Spaced(6).Padded(8, 0).Fill().Tappable()
                .Set(button => button.Object.Require<Box>().Shadow = default);

            // With no attempts left, the time to the refill lies over the button.
            var countdown = Kit.Row(Kit.Icon("clock", 16, Theme.Gold),
                Kit.Text(Theme.Strong).Named("time").Tinted(Theme.Gold).Info().As(out var time))
                .Named("countdown").Spaced(6).Centered().Fill(-1)
                .With(new Box(Theme.Night, Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1 }).Hidden()
                .Add(new TimerContainer(time));
            // The component sits on the advert face itself, so switching adsButton.Object on or
            // off switches the whole button.
            advert = free.Add(new AdsButton(free, Attempts, countdown));
            // The countdown comes last so that it is drawn over the advert button.
            Buttons = new SceneObject("buttons", buy, advert, countdown);
        }

        public Image Icon { get; } = Kit.Picture();

        public Label Amount { get; } = Kit.Text(Theme.Amount).Named("amount").Lines(1);

        /// <summary>
        /// Stays hidden, like the help button, until ShopCardItem.Init meets a pack that is paid
        /// for by advert.
        /// </summary>
        public TextInfo Attempts { get; } = Kit.Text(Theme.Strong with { Size = 12 }).Named("attempts").Tinted(Theme.Soft).Info()
            .Holding(Kit.Icon("gift", 13, Theme.Soft).At(Anchor.Right, 17)).Hidden();

        public PointerEvents Help { get; } = new SceneObject("helpButton", Kit.Icon("help", 20, Theme.Soft))
            .Sized(Theme.TapTarget).Hidden().Tappable()
            .Opening(RouterLink.CrystalInfo, AudioType.CrystalAdOpenAlert);

        public SceneObject Buttons { get; }

        /// <summary>
        /// Call it once per Parts, after the pieces are placed in the card, because it hands these
        /// same pieces to the component.
        /// </summary>
        public ShopCardItem On(SceneObject card) =>
            card.With(new Entrance())
                .Add(new ShopCardItem(Amount, Icon, advert, Help) { CrystalButton = buy, PriceCrystal = price, PriceIcon = priceIcon });
    }
}
