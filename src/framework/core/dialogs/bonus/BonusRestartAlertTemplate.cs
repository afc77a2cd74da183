/*
 * Builds the restart notice as a Kit tree and attaches its controller, which gets the fade and the
 * OK button captured while the tree was built.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class BonusRestartAlertTemplate
{
    public static BonusRestartAlertController Build() =>
        Kit.Dialog("restartDialog", out var fade,
            Kit.ArtCard("restart",
                Kit.Title("VLGC_RESTART_TITLE"),
                Kit.Message("VLGC_RESTART_MESSAGE"),
                Kit.Actions(Kit.Button(ButtonStyle.Main, "VLGC_RESTART_OK").Named("okButton").As(out var ok))))
        .Add(new BonusRestartAlertController(fade, ok));
}
