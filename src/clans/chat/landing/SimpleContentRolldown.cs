using System.Collections;

namespace Vorlane.Clans.Controller.Views;

/// <summary>
/// Opens and closes a block by animating the height its layout asks for, between a closed height and the content's whole height, and
/// fades the content with it.
/// </summary>
public sealed class SimpleContentRolldown(SceneObject contentRect, LayoutHint contentRootLayoutElement, CanvasGroup? contentCanvasGroup) : Component
{
    private const float Seconds = 0.2f;

    private bool opened;
    private Routine? pending;

    public event Block<bool>? OnRollEnds;

    public bool Opened => opened;

    /// <summary>At once, or from where the block is now, after this frame's layout.</summary>
    public void ToggleRoll(bool force)
    {
        if (force)
        {
            ForceToggleRoll();
            return;
        }

        pending?.Stop();
        if (Object.IsActiveInScene)
            pending = StartRoutine(ToggleRollAfterFrame());
        else
            ForceToggleRoll();
    }

    private float ContentHeight => Layout.Measure(contentRect, Axis.Vertical).Preferred;

    private float ClosedHeight => contentRootLayoutElement.MinHeight ?? 0;

    private float Fraction(bool open) => open ? 1 : ContentHeight > 0 ? ClosedHeight / ContentHeight : 0;

    private void ForceToggleRoll()
    {
        Tween.Kill(Object);
        opened = !opened;
        Apply(Fraction(opened));
        OnRollEnds.SafeInvoke(opened);
    }

    private IEnumerator ToggleRollAfterFrame()
    {
        yield return Wait.EndOfFrame;
        Tween.Kill(Object);
        opened = !opened;
        var height = ContentHeight;
        var from = height > 0 ? (contentRootLayoutElement.PreferredHeight ?? 0) / height : 0;
        var value = from;
        Tween.To(() => value, step => Apply(value = step), Fraction(opened), Seconds).Eased(Ease.OutQuad).On(Object)
            .OnComplete(() => OnRollEnds.SafeInvoke(opened));
    }

    private void Apply(float fraction)
    {
        contentCanvasGroup?.Alpha = fraction;
        contentRootLayoutElement.PreferredHeight = ContentHeight * fraction;
        Layout.Invalidate(contentRect);
    }
}
