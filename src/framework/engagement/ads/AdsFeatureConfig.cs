using Vorlane.Ads;

namespace Vorlane.GameCore.Features.Ads;

/// <summary>The adverts feature's record in the framework configuration.</summary>
public sealed class AdsFeatureConfig : FeatureConfig
{
    /// <summary>The file that <see cref="AdsDefaults"/> reads.</summary>
    public string ParamsFileName { get; init; } = "ads_defaults.json";

    public AdsSettings Settings { get; init; } = new();
}
