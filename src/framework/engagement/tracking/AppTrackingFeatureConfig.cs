namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>The tracking-consent feature's record in the framework configuration.</summary>
public sealed class AppTrackingFeatureConfig : FeatureConfig
{
    /// <summary>The name under which a patch for the parameters is known.</summary>
    public string PatchName { get; init; } = "att_patch";

    /// <summary>The file that <see cref="AppTrackingParameters"/> reads.</summary>
    public string ParamsFileName { get; init; } = "app_tracking_defaults.json";

    public AppTrackingPlatform Provider { get; init; }
}
