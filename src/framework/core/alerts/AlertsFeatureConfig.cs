namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The dialogs' templates and looks.</summary>
public sealed class AlertsFeatureConfig : FeatureConfig
{
    public CoreAlertsParams AlertsParams { get; init; } = new();

    public AppTrackingAlertParams AppTrackingAlertParams { get; init; } = new();
}

/// <summary>How the tracking-consent dialog names and shows the app. Without a key it uses the application's own name.</summary>
public sealed record AppTrackingAlertParams(string? ApplicationNameKey = null, PictureReference? IconSprite = null);
