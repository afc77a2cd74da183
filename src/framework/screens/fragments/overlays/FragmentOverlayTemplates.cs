/*
 * Builds the two overlays and hands their parts to the controllers that run them. Both start
 * hidden at zero opacity, the state from which their controllers fade them in.
 */
namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>What covers a page while it loads, and when that has failed.</summary>
public static class FragmentOverlayTemplates
{
    private static readonly Insets Sides = Insets.Symmetric(40, 0);

    /// <summary>
    /// The colour and the empty title are only a start: each accepted ShowRequest sets the text and
    /// both colours before the fade.
    /// </summary>
    public static FragmentLoaderController Loader() =>
        Kit.Box(Theme.Night).Named("loaderOverlay").Fill().As(out var background)
            .Holding(Kit.Column(Kit.Center(Kit.Spinner(36, Theme.Rose)), Kit.Message().As(out var title)).DockMiddle(margin: Sides))
            .Fading(out var fade, 0).Hidden()
            .Add(new FragmentLoaderController(fade, background, title));

    /// <summary>
    /// Title and message are left empty here, since FragmentErrorController.Show fills them from
    /// localization keys. Only the button's caption is set at build time.
    /// </summary>
    public static FragmentErrorController Error() =>
        Kit.Ground(Kit.Column(
                Kit.Center(Kit.Picture("dialogs/error").Sized(200, 140)),
                Kit.Title().As(out var title),
                Kit.Message().As(out var message),
                Kit.Center(Kit.Button(ButtonStyle.Main, "VLGC_INIT_ERROR_BTN").Named("repeatButton").Wide(200).As(out var repeat))
                    .Padded(0, Theme.SmallGap))
                .DockMiddle(margin: Sides))
            .Named("errorOverlay").Fading(out var fade, 0).Hidden()
            .Add(new FragmentErrorController(fade, title, message, repeat));
}
