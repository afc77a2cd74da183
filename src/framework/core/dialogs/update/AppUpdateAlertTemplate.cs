/*
 * Builds the update dialog, whose tree holds a single store button and no way to decline, and
 * passes that button and the fade to its controller.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class AppUpdateAlertTemplate
{
    public static AppUpdateAlertController Build() =>
        Kit.Dialog("updateDialog", out var fade,
            Kit.ArtCard("update",
                Kit.Title("VLGC_UPDATE_TITLE"),
                Kit.Message("VLGC_UPDATE_MESSAGE"),
                Kit.Actions(Kit.Button(ButtonStyle.Main, "VLGC_UPDATE_STORE").Named("storeButton").As(out var store))))
        .Add(new AppUpdateAlertController(fade, store));
}
