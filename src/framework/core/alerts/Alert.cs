namespace Vorlane.GameCore.Features.Alerts;

/// <summary>What blockers tell alerts apart by.</summary>
[Flags]
public enum AlertKinds
{
    None = 0,
    Default = 1,
    Badge = 2,

    /// <summary>Prizes are held back together with badges.</summary>
    Prize = Badge,
}

/// <summary>The data of one modal dialog. Alerts are told apart by identity.</summary>
public abstract class Alert
{
    public virtual AlertKinds Kind => AlertKinds.Default;
}

/// <summary>An alert defined outside the framework, which an <see cref="IAlertControllerFactory"/> must find a controller for.</summary>
public abstract class GameAlert : Alert;
