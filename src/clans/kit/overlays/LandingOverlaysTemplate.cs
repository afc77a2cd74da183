/*
 * Builds the two overlay trees in code and returns their controllers, not the trees. Each tree
 * starts hidden, and its controller gets the same canvas group that it later fades.
 */
namespace Vorlane.Clans.Controller.Panels;

/// <summary>The loader and the error plate that lie over the landing's body, and over the world chat's.</summary>
public static class LandingOverlaysTemplate
{
    public static LoaderController Loader()
    {
        // Hidden matches the controller's initial state: a hide before the first show returns
        // early, so a loader visible from the start would stay.
        var loader = Kit.Box(Theme.Night.WithAlpha(0.86f)).Named("loader").Fill()
            .Holding(Kit.Spinner(36, Theme.Rose).At(Anchor.Center)).Fading(out var fade, 0).Hidden();
        return loader.Add(new LoaderController(fade));
    }

    /// <summary>
    /// ErrorController subscribes only to the repeat button; closing has to be wired through its
    /// CloseButton.
    /// </summary>
    public static ErrorController Error() =>
        Kit.Ground(Kit.Column(
                Kit.Center(Kit.Picture("dialogs/error").Sized(200, 140)),
                Kit.Title("CLANS_ERROR_COMMON_TITLE"),
                Kit.Message().As(out var text).Lines(4),
                Kit.Center(Kit.Button(ButtonStyle.Main, "VLGC_INIT_ERROR_BTN").Named("repeatButton").Wide(200).As(out var repeat)),
                Kit.Center(Kit.Button(ButtonStyle.Plain, "CLANS_ERROR_CLOSE").Named("errorCloseButton").Wide(200).As(out var close)))
                .DockMiddle(margin: Insets.Symmetric(40, 0)))
            .Named("error").Fading(out var fade, 0).Hidden()
            .Add(new ErrorController(fade, text, repeat, close));
}
