/*
 * Builds the restart notice and hands its fade group and OK button to the controller, which closes
 * the dialog on a click.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class BonusRestartAlertTemplate
{
    public static BonusRestartAlertController Build() =>
        Kit.ArtDialog("restartDialog", "restart", "VLGC_RESTART_TITLE", "VLGC_RESTART_MESSAGE", out var fade,
            Kit.Actions(Kit.Button(ButtonStyle.Main, "VLGC_RESTART_OK").Named("okButton").As(out var ok)))
        .Add(new BonusRestartAlertController(fade, ok));
}
