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
    private bool rolling;
    private float fittedWidth = -1;
    private Routine? pending;
    private Routine? refitting;

    /// <summary>
    /// When set, the closed block is as tall as its content up to this height, instead of its least height: one line of a text
    /// closes to one line.
    /// </summary>
    public float? ClosedAtMost { get; init; }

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

    /// <summary>After this frame's layout, a closed block takes the height of its content as it is now.</summary>
    public void Refit()
    {
        if (ClosedAtMost is null || opened)
            return;
        refitting?.Stop();
        if (Object.IsActiveInScene)
            refitting = StartRoutine(RefitAfterFrame());
        else
            Apply(Fraction(false));
    }

    protected override void OnResize()
    {
        // A text laid out at another width wraps to another height.
        var width = Object.Size.X;
        if (Math.Abs(width - fittedWidth) < 0.5f)
            return;
        fittedWidth = width;
        Refit();
    }

    private float ContentHeight => Layout.Measure(contentRect, Axis.Vertical).Preferred;

    private float ClosedHeight => ClosedAtMost is { } most ? Math.Min(most, ContentHeight) : contentRootLayoutElement.MinHeight ?? 0;

    private float Fraction(bool open) => open ? 1 : ContentHeight > 0 ? ClosedHeight / ContentHeight : 0;

    private void ForceToggleRoll()
    {
        Tween.Kill(Object);
        rolling = false;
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
        rolling = true;
        Tween.To(() => value, step => Apply(value = step), Fraction(opened), Seconds).Eased(Ease.OutQuad).On(Object)
            .OnComplete(() =>
            {
                rolling = false;
                OnRollEnds.SafeInvoke(opened);
            });
    }

    private IEnumerator RefitAfterFrame()
    {
        yield return Wait.EndOfFrame;
        if (!opened && !rolling)
            Apply(Fraction(false));
    }

    private void Apply(float fraction)
    {
        contentCanvasGroup?.Alpha = fraction;
        contentRootLayoutElement.PreferredHeight = ContentHeight * fraction;
        Layout.Invalidate(contentRect);
    }
}
