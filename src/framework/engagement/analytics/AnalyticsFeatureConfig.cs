using Vorlane.GameCore.Adapters;

namespace Vorlane.GameCore.Features.Analytics;

/// <summary>The analytics feature's record in the framework configuration.</summary>
public sealed class AnalyticsFeatureConfig : FeatureConfig
{
    /// <summary>The services, in the order in which they receive events.</summary>
    public IReadOnlyList<AnalyticsService> Analytics { get; init; } = [];

    /// <summary>A JSON object with one member for each service, under its <see cref="AnalyticsService.ConfigKey"/>.</summary>
    public string ParamsFileName { get; init; } = "analytics_params.json";
}
