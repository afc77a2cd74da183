namespace Vorlane.Clans.Controller.Panels;

/// <summary>An overlay of the landing that fades in and out as a whole, and is switched off while out of sight.</summary>
public abstract class LandingBaseController(CanvasGroup canvasGroup) : Component
{
    public const float FadeSeconds = 0.3f;

    private bool showed;

    public bool Disposed => IsDestroyed;

    public bool Showed => showed;

    protected CanvasGroup CanvasGroup => canvasGroup;

    protected virtual void RunShowTransition()
    {
        if (Disposed || showed)
            return;
        showed = true;
        Object.Active = true;
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(1, FadeSeconds);
    }

    protected virtual void RunHideTransition()
    {
        if (Disposed || !showed)
            return;
        showed = false;
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() => Object.Active = false);
    }

    protected override void OnDestroy() => Tween.Kill(canvasGroup);
}
