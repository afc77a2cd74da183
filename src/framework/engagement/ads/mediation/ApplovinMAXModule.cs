/*
 * Fits the processor to the interface by which AdsManager drives a network. Construction reads the
 * SDK key and the two unit ids from the configuration, ProcessActivate passes them on, and the
 * remaining members forward to the processor, which holds the state of the shows.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>The network that does show adverts: one rewarded and one interstitial unit of the mediation SDK.</summary>
public sealed class ApplovinMAXModule(JsonData node, string name) : AdsNetModule(node, name), ISupportsAsyncAdLoading
{
    /// <summary>
    /// Made together with the module, which AdsDefaults builds even when the distribution does not
    /// name it; the SDK is initialised only in Init.
    /// </summary>
    private readonly ApplovinMAXProcessor processor = Scenes.Keep("~~ApplovinMAX", new ApplovinMAXProcessor(MediationSdk.Instance));
    private readonly string sdkKey = node["sdk_key"].AsString;
    private readonly string rewardedId = node["rewarded_placement_id_android"].AsString;
    private readonly string interstitialId = node["interstitial_placement_id_android"].AsString;

    /// <inheritdoc cref="AdsManager.OnRewardedAdIsReady"/>
    public event Block<bool>? OnRewardedAdIsReady
    {
        add => processor.OnRewardedAdIsReady += value;
        remove => processor.OnRewardedAdIsReady -= value;
    }

    public override bool IsRewardedAvailable => processor.IsRewardedReady;

    public override bool IsInterstitialAvailable => processor.IsInterstitialReady;

    public override void ShowRewarded(Block? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail) =>
        processor.ShowRewardedAd(onSuccess, onSkip, onClick, onFail);

    // The SDK does not report clicks on interstitials.
    public override void ShowInterstitial(Block? onSuccess, Block? onClick, FailBlock? onFail) => processor.ShowInterstitial(onSuccess, onFail);

    /// <summary>
    /// Sends no false through OnRewardedAdIsReady; the processor does that only for the loads it
    /// starts itself.
    /// </summary>
    public override void TryToLoadRewardedAds() => processor.RequestRewardedAd();

    public override void TryToLoadInterstitialAds() => processor.LoadInterstitial();

    public Task<bool> TryToLoadRewardedAdsAsync() => processor.TryToLoadRewardedAdsAsync();

    public Task<bool> TryToLoadInterstitialAdsAsync() => processor.TryToLoadInterstitialAdsAsync();

    public override void InjectAnalyticsAdapter(IAnalyticsAdapter? adapter) => processor.AnalyticsAdapter = adapter;

    /// <summary>
    /// LoadAdsOnActivation decides only whether Init starts the first loads; without it the SDK is
    /// still initialised and its events are still handled.
    /// </summary>
    protected override void ProcessActivate() => processor.Init(sdkKey, rewardedId, interstitialId, LoadAdsOnActivation);
}
