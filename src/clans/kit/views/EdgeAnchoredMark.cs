namespace Vorlane.Clans.Controller.Views;

/// <summary>A strip at the top or bottom edge of its parent that slides into sight and out of it, reporting how far each slide has gone.</summary>
public sealed class EdgeAnchoredMark : Component
{
    private const float SlideSeconds = 0.2f;

    private bool showed;

    /// <summary>True as the object comes on, false as it goes off.</summary>
    public event Block<bool>? OnObjectToggle;

    /// <summary>The share of the running slide that is done, from 0 to 1, whichever way it goes.</summary>
    public event Block<float>? OnAnimationUpdate;

    public bool AnchoredToTop { get; init; }

    public bool Showed => showed;

    public void Show(bool force = false)
    {
        if ((showed && !force) || IsDestroyed)
            return;
        showed = true;
        Tween.Kill(Object);
        Object.Active = true;
        if (force)
        {
            Object.AnchoredPosition = Vector2.Zero;
            OnAnimationUpdate.SafeInvoke(1);
            return;
        }

        Slide(Vector2.Zero);
    }

    public void Hide(bool force = false)
    {
        if ((!showed && !force) || IsDestroyed)
            return;
        showed = false;
        Tween.Kill(Object);
        var height = Object.SizeDelta.Y;
        var target = new Vector2(Object.AnchoredPosition.X, AnchoredToTop ? height : -height);
        if (force)
        {
            Object.AnchoredPosition = target;
            Object.Active = false;
            OnAnimationUpdate.SafeInvoke(0);
            return;
        }

        Slide(target).OnComplete(() => Object.Active = false);
    }

    protected override void OnEnable() => OnObjectToggle.SafeInvoke(true);

    protected override void OnDisable() => OnObjectToggle.SafeInvoke(false);

    protected override void OnDestroy() => Tween.Kill(Object);

    private Tween Slide(Vector2 target)
    {
        var start = Object.AnchoredPosition;
        var progress = 0f;
        return Tween.To(() => progress, value =>
        {
            progress = value;
            Object.AnchoredPosition = Vector2.Lerp(start, target, Ease.OutQuad.At(value));
            OnAnimationUpdate.SafeInvoke(value);
        }, 1, SlideSeconds).Eased(Ease.Linear).On(Object);
    }
}
