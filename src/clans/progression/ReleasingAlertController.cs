using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Controller;

/// <summary>
/// A dialog of the clans that fades in and out and closes by its buttons and the back key. It gives its alert back as its hide begins,
/// so that the next dialog rises while it fades, and is destroyed when the fade ends.
/// </summary>
public abstract class ReleasingAlertController<T>(CanvasGroup canvasGroup) : ClosableAlertController<T> where T : Alert
{
    /// <summary>Overrides fill the views first, then call the base.</summary>
    protected override void ProcessShow()
    {
        base.ProcessShow();
        canvasGroup.FadeOn(FadeSeconds);
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Hide();

    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReturnAlert();
        Tween.Kill(canvasGroup);
    }
}
