namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A failure that only its button dismisses. It may be shown before any feature has started, or any atlas has loaded.</summary>
public sealed class ErrorAlertController(
    CanvasGroup canvasGroup, Label headerText, Label descriptionText, Button acceptButton, Label acceptButtonText)
    : FadingAlertController<ErrorAlert>(canvasGroup)
{
    public override void UpdateView()
    {
        if (Alert is null)
            return;
        (headerText.Text, descriptionText.Text, acceptButtonText.Text) = (Alert.Title, Alert.Desc, Alert.Button);
        acceptButton.Object.Active = Alert.AcceptHandler is not null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        acceptButton.Clicked += () => HideAfter(Alert?.AcceptHandler);
    }
}
