namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The template that shows each type of alert, and the styles of the question dialog.</summary>
public sealed class CoreAlertsParams
{
    private readonly Dictionary<Type, Func<Alert, AlertController>> templates = [];

    public YesNoAlertViewDataParams? YesNoAlertViewDataParams { get; init; }

    /// <summary>Sets the template for a type of alert. It also serves the subclasses that have none of their own.</summary>
    public CoreAlertsParams Add<TAlert>(Func<AlertController<TAlert>> template) where TAlert : Alert => Add<TAlert>(_ => template());

    /// <summary>The same, where the alert decides between templates, or the controller is one for the alert's base class.</summary>
    public CoreAlertsParams Add<TAlert>(Func<TAlert, AlertController> template) where TAlert : Alert
    {
        templates[typeof(TAlert)] = alert => template((TAlert)alert);
        return this;
    }

    /// <summary>The style of a type of question, else the first style; null when there are none.</summary>
    public YesNoAlertViewData? ViewDataByType(AlertType type) => YesNoAlertViewDataParams?.ViewsData is [var first, ..] styles
        ? styles.FirstOrDefault(style => style.AlertType == type, first)
        : null;

    internal AlertController? CreateController(Alert alert)
    {
        for (var type = alert.GetType(); type is not null; type = type.BaseType)
        {
            if (templates.TryGetValue(type, out var template))
                return template(alert);
        }

        return null;
    }
}
