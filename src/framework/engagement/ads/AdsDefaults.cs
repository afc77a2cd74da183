using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>The networks' settings that are shipped with the app instead of coming from the backend.</summary>
public sealed record AdsSettings(string ApplovinKey = "");

/// <summary>The adverts' configuration file: the distributions by country, and a module for each known network. Every member is optional.</summary>
public sealed class AdsDefaults(JsonData node, AdsSettings settings)
{
    public const string DefaultDistributionKey = "default";
    public const string EngineAdsKey = "engine";
    public const string ApplovinAdsKey = "applovin";
    public const string FacebookAdsKey = "facebook";
    public const string IronSrcAdsKey = "ironsrc";
    public const string GoogleAdsKey = "google";
    public const string AppLovinMaxKey = "applovin_max";
    public const string HuaweiAdsKey = "huawei";

    private readonly Dictionary<string, Distribution> rewardedDistributionByCountry = ReadByCountry(node["rewarded_distribution"]);
    private readonly Dictionary<string, Distribution> interstitialDistributionByCountry = ReadByCountry(node["interstitial_distribution"]);

    // In the order of activation.
    private readonly AdsNetModule[] modules =
    [
        new EngineAdsNetModule(node[EngineAdsKey]),
        new ApplovinAdsNetModule(node[ApplovinAdsKey], settings),
        new FacebookdAdsNetModule(node[FacebookAdsKey]),
        new IronSrcAdsNetModule(node[IronSrcAdsKey]),
        new GoogleAdsNetModule(node[GoogleAdsKey]),
        new ApplovinMAXModule(node[AppLovinMaxKey], AppLovinMaxKey),
        new HuaweiAdsNetModule(node[HuaweiAdsKey]),
    ];

    /// <summary>The country's own, in any letter case, or else the default one; null when there is neither.</summary>
    public Distribution? GetRewardedDistribution(string country) => Find(rewardedDistributionByCountry, country);

    /// <inheritdoc cref="GetRewardedDistribution"/>
    public Distribution? GetInterstitialDistribution(string country) => Find(interstitialDistributionByCountry, country);

    /// <summary>The enabled modules that the distribution names.</summary>
    public IEnumerable<AdsNetModule> GetModulesForDistribution(Distribution? distribution) =>
        distribution is null ? [] : modules.Where(module => module.Enabled && distribution.IsModuleAvailable(module.Name));

    private static Dictionary<string, Distribution> ReadByCountry(JsonData map)
    {
        var byCountry = new Dictionary<string, Distribution>(StringComparer.OrdinalIgnoreCase);
        foreach (var (country, priorities) in map.Members)
            byCountry[country] = new Distribution(priorities);
        return byCountry;
    }

    private static Distribution? Find(Dictionary<string, Distribution> byCountry, string country) =>
        byCountry.GetValueOrDefault(country) ?? byCountry.GetValueOrDefault(DefaultDistributionKey);
}
