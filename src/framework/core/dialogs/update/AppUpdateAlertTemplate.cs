namespace Vorlane.GameCore.Features.Alerts;

public static class AppUpdateAlertTemplate
{
    public static AppUpdateAlertController Build() =>
        Kit.Layer("updateDialog",
            Kit.Scrim(),
            Kit.ArtCard("update",
                Kit.Title("VLGC_UPDATE_TITLE"),
                Kit.Message("VLGC_UPDATE_MESSAGE"),
                Kit.Actions(Kit.Button(ButtonStyle.Main, "VLGC_UPDATE_STORE").Named("storeButton").As(out var store))))
        .Fading(out var fade)
        .Add(new AppUpdateAlertController(fade, store));
}
