namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A dialog that fades in and out, and is then destroyed. That releases its alert, unless it has done so earlier.</summary>
public abstract class FadingAlertController<T>(CanvasGroup canvasGroup) : ClosableAlertController<T> where T : Alert
{
    protected override void ProcessShow()
    {
        base.ProcessShow();
        canvasGroup.FadeOn(FadeSeconds);
    }

    protected override void ProcessHide()
    {
        base.ProcessHide();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void ProcessBackPress() => ProcessClose();

    /// <summary>Unless this is overridden, the player cannot dismiss the dialog.</summary>
    protected override void ProcessClose() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReturnAlert();
    }
}
