/*
 * Builds the object tree of one page stack and wires it to its FragmentsController. Backdrop,
 * pages and controls are separate layers, so pages can come and go under buttons that stay. The
 * root starts hidden, and FragmentsController.Show switches it on with the first push.
 * FragmentControls is added before the controller, which takes it as an argument.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>A stack of pages for a panel to hold: a backdrop, the pages, and the buttons that stay in place over them.</summary>
public static class FragmentStackTemplate
{
    /// <summary>
    /// Half of what the header's height leaves over beside a tap target. Negated as the vertical
    /// offset, it centres the top buttons in a page's header.
    /// </summary>
    private const float Corner = (Kit.PageHeader - Theme.TapTarget) / 2;

    public static FragmentsController Build() =>
        Kit.Layer("fragments",
            Kit.Scrim().Named("backdrop").Fading(out var backdropFade).As(out var backdrop),
            Kit.Layer("pages").As(out var pages),
            Kit.Layer("controls",
                Vanishing("back").Named("backButton").At(Anchor.TopLeft, Theme.SmallGap, -Corner).As(out var back),
                Vanishing("close").Named("closeButton").At(Anchor.TopRight, -Theme.SmallGap, -Corner).As(out var close),
                Vanishing("arrow_up").Named("scrollToTopButton").At(Anchor.BottomRight, -Theme.SmallGap, Theme.SmallGap)
                    .Set(button => button.Object.GetInChildren<Box>(includeInactive: true).First().Color = Theme.Raised).As(out var toTop),
                Kit.IconButton("chevron_down").Named("closeKeyboardButton").At(Anchor.TopRight, -Theme.SmallGap, -Corner).Hidden()
                    .Set(button => button.Clicked += () => Input.Focus(null)).As(out var closeKeyboard))
                .InSafeArea().Fading(out var barFade))
        .Hidden()
        .Add(new FragmentControls(back, close, closeKeyboard, backdrop, [backdropFade, barFade])).As(out var controls)
        .Add(new FragmentsController(pages, controls, toTop.Add(new ScrollButtonControl(toTop)))
        {
            // Passed as methods, not as built overlays, so building a stack creates neither of
            // them.
            LoaderTemplate = FragmentOverlayTemplates.Loader,
            ErrorTemplate = FragmentOverlayTemplates.Error,
        });

    /// <summary>
    /// Starts out not interactable; for the scroll button, ScrollButtonControl.Show is what turns
    /// that on.
    /// </summary>
    private static VanishingButton Vanishing(string icon) =>
        Kit.IconFace(icon).Fading(out var face).Add(new VanishingButton(face) { Interactable = false, Feedback = Feedback.Tint | Feedback.Lift });
}
