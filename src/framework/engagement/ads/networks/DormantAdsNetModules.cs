/*
 * Holds the settings of advert networks that can be configured but not shown. The base class seals
 * each advert operation of AdsNetModule: nothing is ever ready, loads do nothing, and a show
 * request goes straight to Refuse. The sealed subclasses add only the values they copy from their
 * configuration node at construction.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>A known network whose SDK the app does not carry. It keeps its settings and never has an advert.</summary>
public abstract class DormantAdsNetModule(JsonData node, string name) : AdsNetModule(node, name)
{
    public sealed override bool IsRewardedAvailable => false;

    public sealed override bool IsInterstitialAvailable => false;

    public sealed override void ShowRewarded(Block? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail) => Refuse(onFail);

    public sealed override void ShowInterstitial(Block? onSuccess, Block? onClick, FailBlock? onFail) => Refuse(onFail);

    public sealed override void TryToLoadRewardedAds() { }

    public sealed override void TryToLoadInterstitialAds() { }

    /// <summary>
    /// Activate still sets Activated to true for an enabled network, so that flag does not mean
    /// that an advert can come.
    /// </summary>
    protected sealed override void ProcessActivate() { }

    /// <summary>
    /// The sole outcome of a show: the failure callback runs before the call returns, and the
    /// success, skip and click callbacks are dropped.
    /// </summary>
    private void Refuse(FailBlock? onFail) => onFail.SafeInvoke((long)AdsFailCodes.AdsNetError, $"The app has no SDK for \"{Name}\".");
}

public sealed class EngineAdsNetModule(JsonData node) : DormantAdsNetModule(node, AdsDefaults.EngineAdsKey)
{
    public string GameId { get; } = node["game_id_android"].AsString;
}

public sealed class ApplovinAdsNetModule(JsonData node, AdsSettings settings) : DormantAdsNetModule(node, AdsDefaults.ApplovinAdsKey)
{
    /// <summary>
    /// The key comes from the shared settings, not from the network's own node. The node only
    /// decides whether it is taken, by the same HasValue test that sets Enabled.
    /// </summary>
    public string SdkKey { get; } = node.HasValue ? settings.ApplovinKey : "";
}

public sealed class FacebookdAdsNetModule(JsonData node) : DormantAdsNetModule(node, AdsDefaults.FacebookAdsKey)
{
    public string RewardedPlacementId { get; } = node["rewarded_placement_id_android"].AsString;

    public string InterstitialPlacementId { get; } = node["interstitial_placement_id_android"].AsString;
}

public sealed class IronSrcAdsNetModule(JsonData node) : DormantAdsNetModule(node, AdsDefaults.IronSrcAdsKey)
{
    public string AppKey { get; } = node["app_key"].AsString;
}

public sealed class GoogleAdsNetModule(JsonData node) : DormantAdsNetModule(node, AdsDefaults.GoogleAdsKey)
{
    public string AppId { get; } = node["android_app_id"].AsString;

    public string RewardedAdUnitId { get; } = node["android_reward_ad_unit_id"].AsString;

    public string InterstitialAdUnitId { get; } = node["android_interstitial_ad_unit_id"].AsString;
}

public sealed class HuaweiAdsNetModule(JsonData node) : DormantAdsNetModule(node, AdsDefaults.HuaweiAdsKey)
{
    public string RewardedId { get; } = node["rewarded_placement_id"].AsString;

    public string InterstitialId { get; } = node["interstitial_placement_id"].AsString;
}
