namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A dialog that slides up from the bottom. It releases its alert as it starts to leave, so the next one rises as it sinks.</summary>
public abstract class SlidingAlertController<T>(SceneObject sheet, Button cancelButton) : ClosableAlertController<T> where T : Alert
{
    private readonly CanvasGroup canvasGroup = sheet.GetOrAdd<CanvasGroup>();

    protected override void ProcessShow()
    {
        base.ProcessShow();
        sheet.SlideUp(Theme.Slow);
        canvasGroup.FadeTo(1, FadeSeconds);
    }

    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
        sheet.SlideDown(Theme.Slow).OnComplete(Object.Destroy);
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
        cancelButton.Clicked += ProcessClose;
    }

    protected override void OnDestroy()
    {
        ReturnAlert();
        base.OnDestroy();
    }
}
