using Vorlane.Game.Configs;
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.Shop;

internal static class ShopCardTemplate
{
    public const float TileHeight = 180;

    /// <summary>The card of the shop's grid, lit in its currency's colour.</summary>
    public static ShopCardItem Tile(CurrencyType currency)
    {
        var parts = new Parts();
        var light = Color.Lerp(Theme.Card, currency == CurrencyType.Crystal ? Color.Hex(0x3F7FE0) : Color.Hex(0xD0608A), 0.38f);
        return parts.On(new SceneObject("pack",
            parts.Icon.Sized(104).At(Anchor.Top, 0, -2).Pivoted(Anchor.Center),
            parts.Amount.Centered().DockBottom(28, new Insets(Bottom: 53)),
            parts.Buttons.DockBottom(Theme.TapTarget, 8),
            parts.Countdown.At(Anchor.TopLeft, 8, -10).Hugging(height: false),
            parts.Help.At(Anchor.TopRight))
            .With(new Box(light, 18) { EndColor = Theme.Card, BorderColor = Theme.Hairline, BorderWidth = 1 }));
    }

    /// <summary>The card of a popup's short list.</summary>
    public static ShopCardItem Line()
    {
        var parts = new Parts();
        return parts.On(Kit.Row(
            new SceneObject("frame", parts.Icon.Sized(56)).Sized(50),
            Kit.Column(parts.Amount, parts.Countdown.Padded(0).Spaced(2).Tall(14).Set(chip => chip.Object.Require<Box>().Alpha = 0))
                .Spaced(0).Aligned(Anchor.Left).Grow(),
            parts.Help.Floating().At(Anchor.Right, -115),
            parts.Buttons.Sized(116, Theme.TapTarget))
            .Named("pack").Spaced(2).Padded(new Insets(Left: 6, Right: 8)).Tall(60).Backed(Theme.Well));
    }

    /// <summary>What both shapes of card are made of, before it is placed.</summary>
    private sealed class Parts
    {
        private readonly AdsButton advert;
        private readonly PointerEvents buy;
        private readonly Label price = Kit.ButtonLabel(ButtonStyle.Quiet).Named("price");
        private readonly Image priceIcon = CurrencyLook.Icon(CurrencyType.Crystal, 22);

        public Parts()
        {
            buy = Kit.ButtonFace(ButtonStyle.Quiet, priceIcon, price).Named("priceButton").Spaced(6).Fill().Tappable()
                .Set(button => button.Object.Require<Box>().BorderColor = Theme.Gold.WithAlpha(0.5f));
            var free = Kit.ButtonFace(ButtonStyle.Main,
                Kit.Icon("gift", 18, Theme.Night),
                Kit.ButtonLabel(ButtonStyle.Main, "SHOP_FREE").Lines(1),
                Kit.Text(Theme.Overline).Named("attempts").Tinted(Theme.Night).Info().As(out var attempts))
                .Named("advertButton").Spaced(4).Padded(8, 0).Fill().Tappable();
            advert = free.Add(new AdsButton(free, attempts, Countdown));
            Buttons = new SceneObject("buttons", buy, advert);
        }

        public Image Icon { get; } = Kit.Picture();

        public Label Amount { get; } = Kit.Text(Theme.Action with { Size = 20 }).Named("amount").Lines(1);

        public TimerContainer Countdown { get; } = ScreenKit.Countdown("clock", Theme.Gold);

        public PointerEvents Help { get; } = new SceneObject("helpButton", Kit.Icon("help", 20, Theme.Muted))
            .Sized(Theme.TapTarget).Hidden().Tappable()
            .Opening(RouterLink.CrystalInfo, AudioType.CrystalAdOpenAlert);

        public SceneObject Buttons { get; }

        public ShopCardItem On(SceneObject card) =>
            card.With(new Entrance())
                .Add(new ShopCardItem(Amount, Icon, advert, Help) { CrystalButton = buy, PriceCrystal = price, PriceIcon = priceIcon });
    }
}
