/*
 * Builds the update dialog's illustrated card, then hands its fade group and store button to the
 * controller that drives them.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class AppUpdateAlertTemplate
{
    public static AppUpdateAlertController Build() =>
        Kit.ArtDialog("updateDialog", "update", "VLGC_UPDATE_TITLE", "VLGC_UPDATE_MESSAGE", out var fade,
            Kit.Actions(Kit.Button(ButtonStyle.Main, "VLGC_UPDATE_STORE").Named("storeButton").As(out var store)))
        .Add(new AppUpdateAlertController(fade, store));
}
