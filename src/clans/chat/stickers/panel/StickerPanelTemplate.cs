/*
 * Builds the object tree of the sticker panel and wires its pieces into their controllers. Build
 * makes the strip, the mark, the close tab and the card, nests the result of BuyPanel under the
 * same root, and returns one controller holding them all. StickerButtonTemplate is handed on as a
 * factory, so no sticker exists until the panel is created and the pack controller calls it once
 * for each sticker to show. Sizes are shared between the pieces, so a change to one constant moves
 * the others with it.
 */
using Vorlane.Clans.Controller.Views;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>
/// The sheet of stickers over the clan chat's writing bar: a strip that scrolls sideways, a mark at its right edge while a sticker to
/// get lies beyond it, and the small sheet that offers one for sale. Built hidden, to fill the chat above its writing bar.
/// </summary>
public static class StickerPanelTemplate
{
    public const float StickerSize = 84;

    /// <summary>
    /// One tile with a SmallGap above and below, matching the strip's vertical padding: a gap of 8
    /// would give 84 + 16 = 100.
    /// </summary>
    private const float StripHeight = StickerSize + (2 * Theme.SmallGap);
    private const float HeaderHeight = 36;
    /// <summary>
    /// Also the distance the mark slides between closed and open.
    /// </summary>
    private const float IconWidth = 40;

    // About the width of a space in the button's words.
    private const float WordSpace = 4;

    /// <summary>
    /// The panel comes back without a core or storage. Inject must run before it is created,
    /// because the strip is filled only then and a later call would leave it empty.
    /// </summary>
    public static StickerPanelController Build()
    {
        var strip = Kit.Row().Named("stickers").Spaced(Theme.SmallGap).Padded(Theme.Margin, Theme.SmallGap).DockLeft();
        var scroll = Kit.Scroll(strip.Object, Axis.Horizontal).Named("stickersScroll").Tall(StripHeight);
        var pack = scroll.Object.Add(new StickerPackController(StickerButtonTemplate, strip));

        var arrow = Kit.Box(Theme.Rose, Box.Round).Named("disc").Sized(32).At(Anchor.Center).Holding(Kit.Icon("chevron_right", 20, Theme.Night).At(Anchor.Center));
        // The shade runs from clear to the card's colour, so stickers fade out beneath the mark.
        // Anchored to the whole right edge, the holder takes the strip's height. It starts at x =
        // IconWidth, the same as ClosedPos, because its controller sets only the alpha on
        // creation.
        var iconHolder = new SceneObject("newStickerIcon",
                Kit.Shade(Theme.Card.WithAlpha(0), Theme.Card).Set(shade => shade.Shading = Axis.Horizontal).Fill(),
                arrow,
                Kit.Icon("sparkle", 14, Theme.Gold).At(Anchor.Center, 12, 14))
            .Fading(out var iconFade);
        (iconHolder.AnchorMin, iconHolder.AnchorMax, iconHolder.Pivot) = (Anchor.BottomRight, Anchor.TopRight, Anchor.Right);
        (iconHolder.SizeDelta, iconHolder.AnchoredPosition) = (new Vector2(IconWidth + Theme.SmallGap, 0), new Vector2(IconWidth, 0));
        var iconButton = iconHolder.Add(new Button { Feedback = Feedback.Lift });
        var icon = iconHolder.Add(new NewStickerIconController(iconButton, iconFade) { OpenedPos = 0, ClosedPos = IconWidth });

        // No height is given here: the sliding controller sets 24 on creation and moves between
        // that and 40.
        var tab = Kit.Box(Theme.Card, Box.Round).Named("closeTab").Wide(64).At(Anchor.Top, 0, 18).Outlined(Theme.Hairline)
            .Holding(Kit.Icon("chevron_down", 18, Theme.Muted).At(Anchor.Top, 0, -4));
        var tabButton = tab.Object.Add(new Button { Feedback = Feedback.Tint });
        var sliding = tab.Object.Add(new StickerPanelSlidingButtonController { OpenedHeight = 40, ClosedHeight = 24 });

        var header = Kit.Row(Kit.Icon("sticker", 18, Theme.Rose), Kit.Term("CHAT_STICKERS_TITLE", Theme.Overline).Lines(1).Grow())
            .Named("header").Spaced(Theme.SmallGap).Padded(Theme.Margin, 0).Tall(HeaderHeight);
        // This fade covers the header and the strip but not the card or its tab, so HideGraphics
        // leaves those two visible.
        var graphics = Kit.Column(header, new SceneObject("strip", scroll.Object.Fill(), iconHolder).Tall(StripHeight))
            .Named("graphics").Spaced(0).Padded(new Insets(Top: Theme.SmallGap, Bottom: Theme.SmallGap)).Fading(out var graphicsFade);
        // The height adds up the graphics column: header, strip, and its top and bottom padding.
        // With a gap of 8 that is 36 + 100 + 16 = 152, and a new row in the column needs its
        // height added here too.
        var card = Kit.Layer("card", tab.Object, graphics.Object.Fill())
            .With(new Box(Theme.Card, Theme.SheetRadius) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = Theme.CardShadow })
            .Fading(out var cardFade).DockBottom(HeaderHeight + StripHeight + (2 * Theme.SmallGap), new Insets(Bottom: -Theme.SheetRadius));

        var scrim = Kit.Box(Theme.Scrim.WithAlpha(0.35f)).Named("scrim").Fill().Fading(out var scrimFade);
        var scrimButton = scrim.Object.Add(new Button { Feedback = Feedback.None });
        var buy = BuyPanel();
        var root = Kit.Layer("stickerPanel", scrim.Object, card, buy.Object).Hidden();
        // The offset equals the strip's end padding, so scrolling to the last sticker lands
        // exactly at the content's end. With a margin of 16, a viewport of 400 and a right edge at
        // 560, the target is 400 - 560 - 16 = -176.
        return root.Add(new StickerPanelController(
            new BottomPanelParts(root, scrimFade, cardFade, card) { CloseButtons = [tabButton, scrimButton] },
            new StickerPanelParts(graphicsFade, pack, sliding, scroll, icon, buy))
        { AutoScrollOffset = Theme.Margin });
    }

    /// <summary>One sticker: its picture on a soft tile, and the add mark while the player does not own it.</summary>
    public static StickerButton StickerButtonTemplate()
    {
        var picture = Kit.Picture().Named("sticker").Fill(new Insets(6));
        // The mark lets taps through, so a tap on it still reaches the tile's button.
        var add = Kit.Box(Theme.Rose, Box.Round).Named("addMark").Sized(24).At(Anchor.BottomRight, -2, 2).Outlined(Theme.Card, 2)
            .Holding(Kit.Icon("plus", 14, Theme.Night).At(Anchor.Center)).Set(mark => mark.CatchesTaps = false);
        var tile = Kit.Box(Theme.Well, Theme.CardRadius).Named("stickerButton").Sized(StickerSize).Holding(picture, add);
        var button = tile.Object.Add(new Button { Feedback = Feedback.Lift | Feedback.Tint });
        return tile.Object.Add(new StickerButton(picture, button, add));
    }

    /// <summary>
    /// Picture, price and currency slot are set by TryOpenBuyPanel at each offer, and the currency
    /// icon once, in OnStart.
    /// </summary>
    private static StickerPackBuyController BuyPanel()
    {
        var preview = Kit.Picture().Named("preview").Sized(132);
        var currency = Kit.PackIcon(20).Named("currency");
        // The words stand a space apart, as one phrase once a free sticker's icon is hidden; the icon keeps its own room.
        var currencySlot = Kit.Row(currency).Named("currencySlot").Padded(Theme.SmallGap - WordSpace, 0);
        // The row's spacing plus the slot's padding puts the icon SmallGap from the words on
        // either side: WordSpace + (SmallGap - WordSpace).
        var buy = Kit.ButtonFace(ButtonStyle.Paid,
                Kit.ButtonLabel(ButtonStyle.Paid, "CHAT_STICKER_BUY_BUTTON"),
                currencySlot,
                Kit.ButtonLabel(ButtonStyle.Paid).Named("price").As(out var price))
            .Named("buyButton").Wide(200).Spaced(WordSpace).Add(new Button());
        var close = Kit.CloseCross();
        // The extra SheetRadius of bottom padding makes up for the negative bottom margin, which
        // would otherwise take that much room from under the buy button.
        var card = Kit.Column(
                Kit.Center(preview),
                Kit.Term("CHAT_STICKER_OFFER", Theme.Body).Named("offer").Centered().Tinted(Theme.Muted).Lines(2),
                Kit.Center(buy))
            .Named("buyCard").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, 20, Theme.Margin, Theme.Margin + Theme.SheetRadius))
            .With(new Box(Theme.Raised, Theme.SheetRadius) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = Theme.CardShadow })
            .Holding(close).Fading(out var fade).DockBottom(margin: new Insets(Bottom: -Theme.SheetRadius));
        var scrim = Kit.Box(Theme.Scrim.WithAlpha(0.35f)).Named("buyScrim").Fill().Fading(out var scrimFade);
        var scrimButton = scrim.Object.Add(new Button { Feedback = Feedback.None });
        var root = Kit.Layer("buyPanel", scrim.Object, card.Object).Hidden();
        return root.Add(new StickerPackBuyController(
            new BottomPanelParts(root, scrimFade, fade, card) { CloseButtons = [close, scrimButton] }, preview, price, currency.Object.Require<SpritePackView>(), buy)
        {
            // Hiding the slot removes its padding along with the icon, leaving a single WordSpace
            // between label and price.
            CurrencySlot = currencySlot.Object,
        });
    }
}
