namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Supplies controllers for alerts that the framework does not know, or in place of its own.</summary>
public interface IAlertControllerFactory
{
    /// <summary>A controller already bound to the alert, or null to leave the alert to others.</summary>
    AlertController? GetController(Alert alert);
}
