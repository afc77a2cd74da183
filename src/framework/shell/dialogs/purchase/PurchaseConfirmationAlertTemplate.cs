/*
 * Lays out the purchase confirmation dialog and attaches its controller to the finished tree. The
 * out variables catch the parts while the tree is built, so they are set by the time the
 * controller is constructed. Icon and amount stay unfilled here: the controller sets the icon when
 * it is created and the amount when it is shown.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class PurchaseConfirmationAlertTemplate
{
    /// <summary>
    /// Pay and cancel have the same type, so swapping them in the constructor call would still
    /// compile and make paying refuse the purchase.
    /// </summary>
    public static PurchaseConfirmationAlertController Build() =>
        Kit.Dialog("purchaseConfirmationDialog", out var fade,
            Kit.ArtCard("choice",
                Kit.Title("VLGC_PURCHASE_CONFIRM_TITLE"),
                Kit.Message("VLGC_PURCHASE_CONFIRM_MESSAGE").Lines(3),
                Kit.Center(Kit.Row(
                        Kit.PackIcon(32, big: true).Named("crystal").As(out var crystal),
                        Kit.Text(Theme.Display).Named("amount").Lines(1).Tinted(Theme.Ice).As(out var amount))
                    .Named("price").Spaced(Theme.SmallGap).Padded(24, 4).Tall(56).Backed(Theme.Well, Box.Round)),
                Kit.Actions(
                    Kit.Button(ButtonStyle.Paid, "VLGC_PURCHASE_CONFIRM_PAY").Named("payButton").As(out var pay),
                    Kit.Button(ButtonStyle.Plain, "CANCEL").Named("cancelButton").As(out var cancel))))
        .Add(new PurchaseConfirmationAlertController(fade, amount, crystal, pay, cancel));
}
