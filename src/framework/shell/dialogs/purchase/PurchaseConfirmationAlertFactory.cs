namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Gives the purchase confirmation its dialog, which the framework's own templates leave to the game.</summary>
public sealed class PurchaseConfirmationAlertFactory : IAlertControllerFactory
{
    public AlertController? GetController(Alert alert)
    {
        if (alert is not PurchaseConfirmationAlert confirmation)
            return null;
        var controller = PurchaseConfirmationAlertTemplate.Build();
        controller.Inject(VLGC.Features.Alerts(), confirmation);
        return controller;
    }
}
