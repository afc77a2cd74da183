/*
 * Builds the low-rating dialog and attaches its controller. The out variables are filled while the
 * tree is built, which happens before Add's argument is evaluated, so the controller receives the
 * very objects that are in the tree.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class BadRateAlertTemplate
{
    public static BadRateAlertController Build() =>
        Kit.Layer("lowRatingDialog",
            Kit.Scrim().Fading(out var dim, 0),
            Kit.Sheet(out var sheet, "letter",
                Kit.CloseCross().As(out var close),
                Kit.Title("VLGC_BAD_RATE_TITLE"),
                Kit.Message("VLGC_BAD_RATE_MESSAGE"),
                Kit.Actions(
                    Kit.Button(ButtonStyle.Main, "VLGC_WRITE_TO_US").Named("writeMessageButton").As(out var write),
                    Kit.Button(ButtonStyle.Plain, "VLGC_NOT_NOW").Named("cancelButton").As(out var cancel))))
        .Add(new BadRateAlertController(sheet, write, cancel) { BgCanvas = dim, CloseButton = close });
}
