using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Settings.Panels;

/// <summary>Keeps the coupon panel's input and its apply button above an on-screen keyboard.</summary>
/// <param name="couponFieldRoot">The input block, as tall as the screen.</param>
/// <param name="applyBlock">Rides on the keyboard in a portrait app, and goes with it.</param>
/// <param name="couponContainerGroup">Is pushed to the top of its parent in a landscape app.</param>
public sealed class CouponKeyboardLift(SceneObject couponFieldRoot, CanvasGroup applyBlock, LayoutGroup couponContainerGroup) : Component
{
    private const float MoveSeconds = Theme.Transition;
    private const float FadeSeconds = 0.1f;

    private readonly float restingPadding = couponContainerGroup.Padding.Bottom;
    private ScreenOrientation orientation;
    private float currentHeightRatio;

    /// <summary>How many units less the input block would rise for a keyboard as tall as the screen.</summary>
    public float KeyboardOffset { get; init; }

    /// <summary>Call when the input block may have changed its height.</summary>
    public void Recalculate() => PadToTop()?.Complete();

    protected override void OnCreate() => orientation = VLGC.AppSettings.Screen.TargetOrientation;

    protected override void OnStart() => KeyboardUtility.OnKeyboardHeightRatioChanged?.AddListener(OnHeightRatioChanged);

    protected override void OnDestroy() => KeyboardUtility.OnKeyboardHeightRatioChanged?.RemoveListener(OnHeightRatioChanged);

    private static void Lift(SceneObject block, float y)
    {
        Tween.Kill(block);
        block.MoveTo(Axis.Vertical, Math.Max(0, y), MoveSeconds).Eased(Ease.InOutQuad);
    }

    private void OnHeightRatioChanged(float ratio)
    {
        currentHeightRatio = ratio;
        var height = couponFieldRoot.Size.Y;
        Lift(couponFieldRoot, (height - KeyboardOffset) * ratio);
        PadToTop();
        if (!orientation.IsPortrait())
            return;

        Lift(applyBlock, height * ratio);
        applyBlock.BlocksHits = ratio > 0;
        if (ratio > 0)
            applyBlock.FadeTo(1, FadeSeconds).After(MoveSeconds).InRealTime();
        else
            applyBlock.FadeTo(0, FadeSeconds);
    }

    private Tween? PadToTop()
    {
        if (!orientation.IsLandscape() || couponContainerGroup.Object.Parent is not { } parent)
            return null;

        Tween.Kill(couponContainerGroup);
        Layout.Flush();
        var padding = couponContainerGroup.Padding;
        var spare = MathF.Truncate(parent.Size.Y - couponContainerGroup.Object.Size.Y);
        var bottom = currentHeightRatio > 0 ? padding.Bottom + spare : restingPadding;
        return couponContainerGroup.PadTo(padding with { Bottom = bottom }, MoveSeconds).Eased(Ease.InOutQuad);
    }
}
