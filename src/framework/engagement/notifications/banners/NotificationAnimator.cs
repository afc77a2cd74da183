namespace Vorlane.GameCore.Features.Notifications;

/// <summary>Slides the banner down from above the screen, holds it there and slides it back.</summary>
public sealed class NotificationAnimator : Component
{
    /// <summary>How far above the screen a hidden banner's lower edge rests.</summary>
    public const float Clearance = 14;

    /// <summary>How long a banner stays on screen, unless its <see cref="Notification"/> asks for longer.</summary>
    public const float ShownSeconds = 2;

    private const float SlideSeconds = 0.2f;
    private const float RestSeconds = 0.2f;

    public event Block? OnHide;

    /// <summary>From the start of a show to the end of its hide.</summary>
    public bool Animating { get; private set; }

    private CanvasGroup Group => field ??= Object.Require<CanvasGroup>();

    public void Animate(float shownSeconds)
    {
        if (Animating)
            return;
        Animating = true;
        (Group.Alpha, Group.BlocksHits) = (1, true);
        Object.MoveTo(Vector2.Zero, SlideSeconds);
        After(shownSeconds, () => AnimateHide(instant: false));
    }

    /// <param name="instant">Skips the rest before the next banner.</param>
    public void AnimateHide(bool instant)
    {
        Object.MoveTo(Axis.Vertical, Object.Size.Y + Clearance, SlideSeconds).OnComplete(DisableCanvas);
        After(instant ? SlideSeconds : SlideSeconds + RestSeconds, FinishAnimate);
    }

    public void FinishAnimateForced()
    {
        if (!Animating)
            return;
        Tween.Kill(Object);
        AnimateHide(instant: true);
    }

    public void DisableCanvas() => (Group.Alpha, Group.BlocksHits) = (0, false);

    public void FinishAnimate()
    {
        Animating = false;
        OnHide.SafeInvoke();
    }

    protected override void OnStart()
    {
        // A banner may have begun in the frame that the view was made.
        if (!Animating)
            DisableCanvas();
    }

    protected override void OnDestroy() => Tween.Kill(Object);

    private void After(float seconds, Action action) => Tween.Delayed(seconds, action).InRealTime().On(Object);
}
