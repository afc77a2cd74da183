using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Model.Perks;

/// <summary>Asks to confirm a reset of the clan's perks: the points it returns, what it undoes and its price. Confirming runs the handler.</summary>
public sealed class PerksResetAlert(long pointsCount, string upgradesText, string price, Block clickHandler) : Alert
{
    public long PointsCount => pointsCount;

    /// <summary>Shown as it is.</summary>
    public string UpgradesText => upgradesText;

    /// <summary>Shown as it is.</summary>
    public string Price => price;

    public Block ClickHandler => clickHandler;
}
