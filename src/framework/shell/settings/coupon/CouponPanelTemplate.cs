/*
 * Builds the bonus code panel as a tree of nodes, then hangs its behaviour on the finished tree.
 * The sheet with the field and the paste button lies in one layer and the apply button in another,
 * and CouponKeyboardLift is given both. CouponPanel is added last because it takes the lift, the
 * field and the buttons that were caught on the way.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Settings.Panels;

public static class CouponPanelTemplate
{
    /// <summary>
    /// The field takes a whole link as well as a bare code, so the limit has to fit the longer of
    /// the two.
    /// </summary>
    private const int LongestLink = 512;

    // From the screen's edge to the content of the sheet.
    private const float Edge = 32;

    /// <summary>
    /// Out variables catch the pieces while the tree is evaluated, so the Add calls that use them
    /// must follow it. The empty roomForApply keeps space in the sheet for a button that sits in
    /// the other layer.
    /// </summary>
    public static CouponPanel Build() =>
        Kit.PanelOf("couponPanel", out var parts,
            Kit.Layer("inputBlock",
                Kit.Sheet(out var sheet, "code",
                    Kit.CloseCross().As(out var close),
                    Kit.Title("VLGC_COUPON_TITLE"),
                    Kit.Message("VLGC_COUPON_MESSAGE"),
                    Kit.TitledField("VLGC_COUPON_FIELD", "VLGC_COUPON_PLACEHOLDER", "VLGC_COUPON_ERROR")
                        .Set(view => (view.InputField.Limit, view.KeepsRoom) = (LongestLink, true)).As(out var input),
                    Kit.Center(
                        Kit.ButtonFace(ButtonStyle.Plain,
                            Kit.Icon("paste", 18, Theme.Ice).As(out var pasteIcon),
                            Kit.Term("VLGC_COUPON_PASTE", Theme.Strong).Tinted(Theme.Ice).As(out var pasteText))
                        .Named("pasteButton").Tall(Theme.TapTarget).Add(new Button()).As(out var paste)),
                    new SceneObject("roomForApply").Tall(Theme.ButtonHeight - Theme.SmallGap))
                .Set(_ => sheet.AnchoredPosition = Vector2.Zero))
                .As(out var inputBlock),
            Kit.Layer("applyBlock",
                Kit.Layer("safeArea", ApplyFace(out var caption, out var loader, out var success)
                    .DockBottom(Theme.ButtonHeight, new Insets(Edge, 0, Edge, Edge)).Add(new Button()).As(out var apply))
                    .InSafeArea(SafeAreaSide.Bottom))
                .Fading(out var applyBlock))
        .Add(new CouponKeyboardLift(inputBlock, applyBlock, sheet.Require<LayoutGroup>())).As(out var lift)
        .Add(new CouponPanel(parts, input, new CouponFaces(caption, loader, success)
        {
            Tints = [(input.InputField.TextLabel, Theme.Text, Theme.Muted), (pasteIcon, Theme.Ice, Theme.Muted), (pasteText, Theme.Ice, Theme.Muted)],
        })
        {
            CloseButton = close,
            ApplyButton = apply,
            BufferButton = paste,
            KeyboardLift = lift,
        });

    /// <summary>
    /// Only the caption shows at first: the spinner and the tick start hidden at zero opacity, and
    /// CouponFaces receives all three groups to switch between.
    /// </summary>
    private static Box ApplyFace(out CanvasGroup caption, out CanvasGroup loader, out CanvasGroup success) =>
        Kit.ButtonFace(ButtonStyle.Main,
            Kit.ButtonLabel(ButtonStyle.Main, "VLGC_COUPON_APPLY").Fading(out caption),
            Kit.Spinner(24, Theme.Night).Floating().Fading(out loader, 0).Hidden(),
            Kit.Icon("check", 24, Theme.Night).Floating().Fading(out success, 0).Hidden())
        .Named("applyButton");
}
