namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Says that a bonus code takes effect after a restart.</summary>
public sealed class BonusRestartAlertController(CanvasGroup canvasGroup, Button okButton) : FadingAlertController<BonusRestartAlert>(canvasGroup)
{
    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
    }

    protected override void ProcessClose() => Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked += ProcessClose;
    }
}
