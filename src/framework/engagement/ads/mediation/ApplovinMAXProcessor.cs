/*
 * Runs one rewarded and one interstitial unit of the SDK. Init stores the unit ids and starts the
 * SDK, whose Initialized event attaches the handlers. From then on a closed advert or a failed
 * display requests the next one at once, and a failed load is repeated after a pause. Each kind
 * has a single slot of callbacks that a show fills and the handlers read, so a newer show replaces
 * the callbacks of the one before.
 */
using Vorlane.Ads.Analytics;
using Vorlane.Common.ResourceManagment;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Ads;

internal sealed record ApplovinMaxLoadError(string AdUnitId, int ErrorCode);

/// <summary>Turns the mediation SDK's events into the callbacks of the latest show, and keeps an advert of each kind loading or loaded.</summary>
internal sealed class ApplovinMAXProcessor(MediationSdk sdk) : Component
{
    private const string LogTag = "ApplovinMAXProcessor";
    /// <summary>
    /// The same pause follows each failed load; it does not grow, and the number of tries has no
    /// limit.
    /// </summary>
    private const float RetrySeconds = 3;
    /// <summary>
    /// A load that fails with this code is logged and retried like others, but kept out of
    /// analytics.
    /// </summary>
    private const int UnreportedLoadError = -103;

    private readonly List<ApplovinMaxLoadError> errorsCache = [];
    private (Block? Success, Block? Skip, Block? Click, FailBlock? Fail) rewardedShow;
    private (Block? Success, FailBlock? Fail) interstitialShow;
    private string maxRewardedKey = "";
    private string maxInterstitialKey = "";
    /// <summary>
    /// Tells the Hidden handler whether the closing advert has paid out.
    /// </summary>
    private bool isReward;

    public event Block<bool>? OnRewardedAdIsReady;

    /// <summary>Load errors wait until there is one.</summary>
    public IAnalyticsAdapter? AnalyticsAdapter
    {
        get;
        set
        {
            // Assigned before the report, which reads this property. Setting null keeps the cached
            // errors.
            field = value;
            ReportCachedErrors();
        }
    }

    public bool IsRewardedReady => sdk.Rewarded.IsReady(maxRewardedKey);

    public bool IsInterstitialReady => sdk.Interstitial.IsReady(maxInterstitialKey);

    public void Init(string sdkKey, string rewardedKey, string interstitialKey, bool loadAdsOnInit)
    {
        (maxRewardedKey, maxInterstitialKey) = (rewardedKey, interstitialKey);
        ResourceUnloadManager.BlockUnload(this);
        // Attached before Initialize is called, so the event cannot be missed however soon it
        // comes.
        sdk.Initialized += () =>
        {
            ResourceUnloadManager.UnblockUnload(this);
            // Interstitials are optional: with an empty id they get no handlers and no first load.
            if (maxInterstitialKey.Length > 0)
                PrepareInterstitials(loadAdsOnInit);
            PrepareRewardedAds(loadAdsOnInit);
        };
        sdk.SdkKey = sdkKey;
        sdk.Initialize();
    }

    /// <summary>Only asks the SDK, and signals nothing.</summary>
    public void RequestRewardedAd() => sdk.Rewarded.Load(maxRewardedKey);

    public void LoadInterstitial() => sdk.Interstitial.Load(maxInterstitialKey);

    public Task<bool> TryToLoadRewardedAdsAsync() => ApplovinMaxAdLoader.LoadAd(sdk.Rewarded, maxRewardedKey);

    public Task<bool> TryToLoadInterstitialAdsAsync() => ApplovinMaxAdLoader.LoadAd(sdk.Interstitial, maxInterstitialKey);

    public void ShowRewardedAd(Block? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail)
    {
        rewardedShow = (onSuccess, onSkip, onClick, onFail);

        // The last advert's reward may have come after it closed, and must not hide that this one is skipped.
        isReward = false;
        // With nothing ready the show ends as a skip rather than a failure, and no load is
        // requested here.
        if (IsRewardedReady)
            sdk.Rewarded.Show(maxRewardedKey);
        else
            onSkip.SafeInvoke();
    }

    public void ShowInterstitial(Block? onSuccess, FailBlock? onFail)
    {
        if (maxInterstitialKey.Length == 0)
        {
            // Returns before the slot is written, so the callbacks of an earlier show stay in
            // place.
            onFail.SafeInvoke();
            return;
        }

        interstitialShow = (onSuccess, onFail);
        if (IsInterstitialReady)
            sdk.Interstitial.Show(maxInterstitialKey);
    }

    private static void Note(FormattableString line) => Logger.Log(LogTag, FormattableString.Invariant(line));

    /// <summary>
    /// Attaches the handlers before the first load, so that its result is heard. It must run once
    /// only, or each event would be handled twice.
    /// </summary>
    private void PrepareRewardedAds(bool load)
    {
        sdk.Rewarded.Loaded += _ =>
        {
            ResourceUnloadManager.UnblockUnload(this);
            OnRewardedAdIsReady.SafeInvoke(true);
            Note($"Rewarded ad loaded");
        };
        sdk.Rewarded.LoadFailed += OnRewardedLoadFailed;
        sdk.Rewarded.DisplayFailed += (_, code) =>
        {
            Note($"Rewarded ad failed to display with error code: {code}.");
            // Comes before the caller's callback, so listeners have heard false by the time the
            // failure is reported.
            LoadRewardedAd();
            rewardedShow.Fail.SafeInvoke(code, "Fail display event rewarded");
        };
        sdk.Rewarded.Displayed += _ => Note($"Rewarded ad displayed.");
        sdk.Rewarded.Clicked += _ =>
        {
            Note($"Rewarded ad clicked.");
            rewardedShow.Click.SafeInvoke();
        };
        // Normally comes before Hidden, which then sees isReward and reports no skip. After a late
        // reward Hidden has already run Skip; Success still runs, and isReward stays true until
        // the next show clears it.
        sdk.Rewarded.RewardReceived += (_, _) =>
        {
            Note($"Rewarded ad received reward.");
            isReward = true;
            rewardedShow.Success.SafeInvoke();
        };
        sdk.Rewarded.Hidden += _ =>
        {
            Note($"Rewarded ad dismissed.");
            LoadRewardedAd();
            // An advert closed early has set no reward, so the caller gets Skip; a rewarded one
            // has already had Success.
            if (!isReward)
                rewardedShow.Skip.SafeInvoke();
            isReward = false;
        };

        if (load)
            LoadRewardedAd();
    }

    private void PrepareInterstitials(bool load)
    {
        sdk.Interstitial.Loaded += _ => Note($"Interstitial loaded.");
        // Reaches neither the caller nor analytics; only rewarded load errors are cached for
        // reporting.
        sdk.Interstitial.LoadFailed += (_, code) =>
        {
            Note($"Interstitial failed to load with error code: {code}.");
            Tween.Delayed(RetrySeconds, LoadInterstitial).On(this);
        };
        sdk.Interstitial.DisplayFailed += (_, code) =>
        {
            Note($"Interstitial failed to display with error code: {code}.");
            LoadInterstitial();
            interstitialShow.Fail.SafeInvoke(code, "Error display interstitial");
        };
        // Interstitials have no reward, so closing one counts as success, however long it was
        // watched.
        sdk.Interstitial.Hidden += _ =>
        {
            Note($"Interstitial dismissed");
            LoadInterstitial();
            interstitialShow.Success.SafeInvoke();
        };

        if (load)
            LoadInterstitial();
    }

    /// <summary>
    /// The unload block taken here is released by the Loaded or the LoadFailed handler, so it spans
    /// the request but not the pause before a retry.
    /// </summary>
    private void LoadRewardedAd()
    {
        ResourceUnloadManager.BlockUnload(this);
        OnRewardedAdIsReady.SafeInvoke(false);
        RequestRewardedAd();
    }

    // A show starts only on a loaded advert, so a failed load is never the outcome of one and reaches no caller.
    private void OnRewardedLoadFailed(string unitId, int code)
    {
        ResourceUnloadManager.UnblockUnload(this);
        Note($"Rewarded ad failed to load with error code: {code}.");
        if (code != UnreportedLoadError)
        {
            // Goes through the cache even when an adapter is present; the report then sends it and
            // empties the list at once.
            errorsCache.Add(new(unitId, code));
            ReportCachedErrors();
        }

        Tween.Delayed(RetrySeconds, LoadRewardedAd).On(this);
    }

    /// <summary>
    /// Two errors cached before the adapter arrives are sent in order when it is set. Clearing the
    /// list keeps the next failure from sending them again.
    /// </summary>
    private void ReportCachedErrors()
    {
        if (AnalyticsAdapter is null)
            return;
        foreach (var error in errorsCache)
            AnalyticsAdapter.ApplovinMaxFailLoad(error.AdUnitId, error.ErrorCode);
        errorsCache.Clear();
    }
}
