namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Sends the player to the store for a version they must have. Its dialog never closes.</summary>
public sealed class AppUpdateAlert : Alert
{
    private AppUpdateAlert() { }

    public static AppUpdateAlert Instance { get; } = new();
}
