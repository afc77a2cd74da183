/*
 * Wraps one AdsManager as a framework feature. InitProcess builds the manager from the parameters
 * file, the settings, the locale and the tracking status; shows, loads, pause calls and save calls
 * then pass straight to it, so none of them may run earlier. The feature itself adds only the
 * times of the last paid-out adverts. Analytics joins later, when OnGameConnected hands its
 * adapter to the manager.
 */
using Vorlane.Ads;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Ads;

/// <summary>Rewarded and interstitial adverts: ties the <see cref="AdsManager"/> to the start-up, the save and the clock.</summary>
public sealed class AdsFeature(IAppEvents appEvents, AdsFeatureConfig config)
    : Feature(FeatureDependencyType.Ads, "Ads Feature"), ICoreSaveable, IAppPauseListener, IAppResumeListener
{
    public const long MaximumTimeBetweenAds = 7 * 24 * 60 * 60;

    private AdsManager manager = null!;
    private ChronometerFeature chronometer = null!;
    private CoreDefaultsFeature coreDefaults = null!;
    /// <summary>
    /// Stays at -1 until a rewarded advert pays out in this process. GenerateSaveData leaves both
    /// times out, so a restart begins at -1 again.
    /// </summary>
    private long totalTimeLastRewardedAdsShow = -1;
    private long totalTimeLastInterstitialAdsShow = -1;

    /// <inheritdoc cref="AdsManager.OnRewardedAdIsReady"/>
    public event Block<bool>? OnRewardedAdIsReady
    {
        add => manager.OnRewardedAdIsReady += value;
        remove => manager.OnRewardedAdIsReady -= value;
    }

    /// <summary>
    /// Each read draws a new order. That can change which network is found but not whether one is,
    /// so a show right after it may use another network.
    /// </summary>
    public bool IsRewardedAdsAvailable => manager.IsRewardedAdsAvailable;

    public bool IsInterstitialAdsAvailable => manager.IsInterstitialAdsAvailable;

    /// <summary>Seconds since one last paid out in this process, or else since the first launch; a week at most.</summary>
    public long TimeSinceLastRewardedAdsShow => TimeSince(totalTimeLastRewardedAdsShow);

    /// <inheritdoc cref="TimeSinceLastRewardedAdsShow"/>
    public long TimeSinceLastInterstitialAdsShow => TimeSince(totalTimeLastInterstitialAdsShow);

    public int Priority => (int)AppEventPriority.Ads;

    public string SaveKey => "ads";

    /// <summary>
    /// The features that InitProcess takes from the storage; the two must stay in step.
    /// </summary>
    public override FeatureDependencyType[] DependencyMask =>
    [
        FeatureDependencyType.AppTracking, FeatureDependencyType.Chronometer, FeatureDependencyType.CoreDefaults,
        FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles,
    ];

    /// <inheritdoc cref="AdsManager.ShowRewarded"/>
    public void ShowRewarded(
        Block<string>? onPlatformSelected, Block<string>? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail, string? source)
    {
        // Reads the clock when the advert pays out, not when the show starts. It stands first in
        // the sum, so the time is already noted when onSuccess runs; a null onSuccess leaves
        // noteTime alone.
        Block<string> noteTime = _ => totalTimeLastRewardedAdsShow = chronometer.TotalTime;
        manager.ShowRewarded(onPlatformSelected, noteTime + onSuccess, onSkip, onClick, onFail, source);
    }

    /// <inheritdoc cref="AdsManager.ShowRewarded"/>
    public void ShowInterstitial(Block<string>? onPlatformSelected, Block<string>? onSuccess, Block? onClick, FailBlock? onFail, string? source)
    {
        Block<string> noteTime = _ => totalTimeLastInterstitialAdsShow = chronometer.TotalTime;
        manager.ShowInterstitial(onPlatformSelected, noteTime + onSuccess, onClick, onFail, source);
    }

    public void TryToLoadRewardedAds() => manager.TryToLoadRewardedAds();

    public void TryToLoadInterstitialAds() => manager.TryToLoadInterstitialAds();

    /// <inheritdoc cref="AdsManager.TryToLoadRewardedAdsAsync"/>
    public Task<bool> TryToLoadRewardedAdsAsync() => manager.TryToLoadRewardedAdsAsync();

    /// <inheritdoc cref="AdsManager.TryToLoadRewardedAdsAsync"/>
    public Task<bool> TryToLoadInterstitialAdsAsync() => manager.TryToLoadInterstitialAdsAsync();

    public void OnAppPaused() => manager.OnAppPaused();

    public void OnAppResumed() => manager.OnAppResumed();

    public JsonData GenerateSaveData() => new() { [AdsManager.SaveKey] = manager.ToJson() };

    /// <summary>
    /// Reads the key that GenerateSaveData writes, into the manager that InitProcess must have
    /// made.
    /// </summary>
    public void PrepareFromSave(JsonData node) => manager.InitFromJson(node[AdsManager.SaveKey]);

    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        (chronometer, coreDefaults) = (storage.Chronometer(), storage.CoreDefaults());
        coreDefaults.OnGameConnectedToCore += OnGameConnected;

        // The locale serves as the country; one without a distribution of its own falls back to
        // the default entry.
        var defaults = storage.KUVOFiles().ParametersByName(config.ParamsFileName).ToString();
        manager = new AdsManager(config.Settings, defaults, storage.KUVO().CurrentLocale ?? "", storage.AppTracking());

        // Added only now because both handlers use the manager.
        appEvents.AddAppPauseListener(this);
        appEvents.AddAppResumeListener(this);
        Initialized(onSuccess);
    }

    /// <summary>
    /// With TotalTime 5000, a mark of 4400 gives 600 and the initial -1 gives 5001. Larger gaps are
    /// cut to 604800.
    /// </summary>
    private long TimeSince(long totalTime) => Math.Min(chronometer.TotalTime - totalTime, MaximumTimeBetweenAds);

    private void OnGameConnected()
    {
        // Unsubscribes first, so the adapter is handed over once. Until then the manager has no
        // adapter and drops its events.
        coreDefaults.OnGameConnectedToCore -= OnGameConnected;
        manager.AnalyticsAdapter = coreDefaults.AnalyticsAdapter;
    }
}

public static class AdsFeatureExtensions
{
    public static AdsFeature? Ads(this IFeatureStorage storage) => storage.GetFeature<AdsFeature>();
}
