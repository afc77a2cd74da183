/*
 * Builds both stages of the restore dialog in one layer, the offer first and the confirmation
 * second, and hands their groups and four buttons to the SaveRestoreAlertController, which decides
 * which stage is seen.
 */
namespace Vorlane.GameCore.Features.Alerts;

/// <summary>"Cancel" comes up where "no thanks" was, so that a double tap cannot throw the save away.</summary>
public static class SaveRestoreAlertTemplate
{
    /// <summary>
    /// The place of each button follows from its order within Kit.Actions: "no thanks" and "cancel"
    /// are both second, and reordering either list would undo that match. The start-over label is
    /// tinted after the tree is built, because its Quiet style brings its own ink.
    /// </summary>
    public static SaveRestoreAlertController Build() =>
        Kit.Layer("saveRestoreDialog",
            Kit.Dialog("start", out var start,
                Kit.ArtCard("restore",
                    Kit.Title("VLGC_SAVE_RESTORE_TITLE"),
                    Kit.Message("VLGC_SAVE_RESTORE_MESSAGE"),
                    Kit.Actions(
                        Kit.Button(ButtonStyle.Main, "VLGC_SAVE_RESTORE_ACCEPT").Named("restoreButton").As(out var restore),
                        Kit.Button(ButtonStyle.Plain, "VLGC_SAVE_RESTORE_DECLINE").Named("noThanksButton").As(out var noThanks)))),
            Kit.Dialog("confirm", out var confirm,
                Kit.ArtCard("farewell",
                    Kit.Title("VLGC_SAVE_START_OVER_TITLE"),
                    Kit.Message("VLGC_SAVE_START_OVER_MESSAGE"),
                    Kit.Actions(
                        Kit.Button(ButtonStyle.Quiet, out var warning, "VLGC_SAVE_START_OVER").Named("startOverButton").As(out var startOver),
                        Kit.Button(ButtonStyle.Main, "CANCEL").Named("cancelButton").As(out var cancel)))))
        .Set(_ => warning.Color = Theme.Danger)
        .Add(new SaveRestoreAlertController(start, confirm)
        {
            RestoreButton = restore,
            NoThanksButton = noThanks,
            StartOverButton = startOver,
            CancelButton = cancel,
        });
}
