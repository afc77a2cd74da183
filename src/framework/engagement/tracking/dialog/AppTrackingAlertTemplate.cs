/*
 * Builds the consent dialog's layout and attaches the controller that runs it. The As calls hand
 * out the parts while the tree is built, so the controller can be created only after Kit.Dialog
 * has returned. The paragraph gets no text here, because the controller formats it with the
 * application's name when the dialog is shown.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

public static class AppTrackingAlertTemplate
{
    /// <summary>
    /// Keep allow before notNow in the controller's arguments: both are buttons, so a swap would
    /// still compile and turn a refusal into approval.
    /// </summary>
    public static AppTrackingAlertController Build() =>
        Kit.Dialog("trackingDialog", out var fade,
            Kit.ArtCard(
                Kit.Picture("dialogs/frame")
                    .Holding(Kit.Picture(radius: 20).Named("appIcon").Sized(88).Add(new AddressableSpriteView()).As(out var icon)),
                Kit.CloseCross().As(out var close),
                Kit.Title("VLGC_TRACKING_TITLE"),
                Kit.Message().As(out var paragraph),
                Kit.Column(Reason("sparkle", Theme.Gold, "VLGC_TRACKING_ADS"), Reason("book", Theme.Ice, "VLGC_TRACKING_STORIES"))
                    .Padded(Theme.Gap).Backed(Theme.Well),
                Kit.Actions(
                    Kit.Button(ButtonStyle.Main, "VLGC_TRACKING_ALLOW").Named("allowButton").As(out var allow),
                    Kit.Button(ButtonStyle.Plain, "VLGC_NOT_NOW").Named("notNowButton").As(out var notNow))))
        .Add(new AppTrackingAlertController(fade, icon, paragraph, allow, notNow) { GameParagraphKey = "VLGC_TRACKING_GAME", CloseButton = close });

    private static StackLayout Reason(string icon, Color color, string key) =>
        Kit.Row(Kit.Emblem(icon, color, 36), Kit.Term(key, Theme.Body).Grow()).Spaced(Theme.Gap);
}
