/*
 * Builds the award dialog's tree and attaches its AwardAlertController. The parts that the
 * controller changes are captured with out variables while the tree is being built, so Add has to
 * come last in the chain. Amount makes the currency row, and Gift is handed over as a function
 * that the controller calls for each gift.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A gift in a blaze of light. It takes the whole screen, so there is nothing behind it to dim.</summary>
public static class AwardAlertTemplate
{
    /// <summary>
    /// The gifts column starts hidden and empty beside the visible currency row; the controller
    /// swaps the two when the alert lists gifts.
    /// </summary>
    public static AwardAlertController Build() =>
        Kit.Ground(
            Kit.Column(
                new SceneObject("gift",
                    Kit.Light("rays").Sized(400).Tinted(Theme.Gold.WithAlpha(0.4f)).With(new Spinner { DegreesPerSecond = 8 }),
                    Kit.Picture("packs/gift").Sized(200)).Tall(216),
                Kit.Term("VLGC_AWARD_TITLE", Theme.Display).Named("title").Centered().Lines(2),
                Kit.Message("VLGC_AWARD_MESSAGE").As(out var message),
                Kit.Center(Amount(out var icon, out var amount)).Named("currency").As(out var currency),
                Kit.Column().Named("gifts").Spaced(Theme.SmallGap).Centered().Hidden().As(out var gifts))
                .DockMiddle(margin: new Insets(Left: 40, Right: 40, Bottom: 56)),
            Kit.Layer("safeArea",
                Kit.Button(ButtonStyle.Main, "VLGC_AWARD_TAKE").Named("takeButton").DockBottom(Theme.ButtonHeight, new Insets(44, 0, 44, 56))
                    .As(out var take)).InSafeArea())
        .Named("awardDialog").Fading(out var fade)
        .Add(new AwardAlertController(fade, take, currency, amount, icon) { Gifts = gifts, GiftLine = Gift, Message = message });

    /// <summary>
    /// The icon and the number are left blank here: the controller sets the sprite pack on creation
    /// and the text on showing.
    /// </summary>
    private static SceneObject Amount(out SpritePackView icon, out Label amount) =>
        Kit.Row(
            Kit.PackIcon(36, big: true).As(out icon),
            Kit.Text(Theme.Display).Named("amount").Tinted(Theme.Ice).As(out amount))
            .Padded(24, 0).Tall(56).Backed(Theme.Card, Box.Round);

    /// <summary>
    /// Keeps the height, padding, backing and picture size of the currency row, so that gift lines
    /// look the same in its place; change them together.
    /// </summary>
    private static SceneObject Gift(BonusGift gift) =>
        Kit.Center(
            Kit.Row(
                Kit.Picture(gift.Picture).Sized(36),
                Kit.Text(Theme.Display, gift.Text).Named("amount").Tinted(gift.Tint).Lines(1))
                .Padded(24, 0).Tall(56).Backed(Theme.Card, Box.Round));
}
