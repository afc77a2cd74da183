namespace Vorlane.GameCore.Features.Rate;

/// <summary>The rate feature's record in the framework configuration.</summary>
public sealed class RateFeatureConfig : FeatureConfig
{
    /// <summary>A rating with fewer stars leads to support instead of the store.</summary>
    public int OpenRateMinStars { get; init; } = 4;

    /// <summary>How many stars are lit when the dialog opens.</summary>
    public int DefaultStars { get; init; } = 5;

    /// <summary>The file that <see cref="RateParams"/> reads.</summary>
    public string ParamsFileName { get; init; } = "rt_defaults.json";
}
