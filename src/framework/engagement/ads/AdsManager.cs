using Vorlane.Ads.Analytics;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>The failures of a show that are not a network's own.</summary>
public enum AdsFailCodes
{
    NoAds = -2,
    NoDistribution = -1,
    Undefined = 0,
    AdsNetError = 1,
}

/// <summary>
/// Chooses the network for each advert: it draws an order from the country's distribution and takes the first network that has one ready.
/// A caller's callback always runs before the analytics event of the same step.
/// </summary>
public sealed class AdsManager
{
    public const string SaveKey = "ads_mngr";

    private const string ViewCounterKey = "vw_cntr";
    private const string Unknown = "unknown";
    private const string NoDistributionMessage = "No distribution for show";
    private const string NoAdsMessage = "No ads for show";

    private readonly OrderedDictionary<string, AdsNetModule> modulesByName = [];
    private readonly List<string> nameBuffer = new(Distribution.MaxSupportedAdsCount);
    private readonly Distribution? rewardedDistribution;
    private readonly Distribution? interstitialDistribution;
    private long viewCounter;

    /// <summary>The networks are activated once the tracking status is known; until then no advert is ready.</summary>
    public AdsManager(AdsSettings settings, string defaultsConfig, string country, IAppTrackingStatusProvider appTrackingStatusProvider)
    {
        var defaults = new AdsDefaults(JsonData.Parse(defaultsConfig), settings);
        rewardedDistribution = defaults.GetRewardedDistribution(country);
        interstitialDistribution = defaults.GetInterstitialDistribution(country);

        // A network serves interstitials only where it also serves rewarded adverts.
        foreach (var module in defaults.GetModulesForDistribution(rewardedDistribution))
            modulesByName[module.Name] = module;
        Activate(appTrackingStatusProvider).Forget();
    }

    /// <summary>False when a rewarded advert starts loading, true when one has loaded.</summary>
    public event Block<bool>? OnRewardedAdIsReady;

    /// <summary>While there is none, events are dropped.</summary>
    public IAnalyticsAdapter? AnalyticsAdapter
    {
        get;
        set
        {
            field = value;
            foreach (var module in modulesByName.Values)
            {
                module.AnalyticsAdapter = value;
                module.InjectAnalyticsAdapter(value);
            }
        }
    }

    /// <summary>Adverts of both kinds watched to the end. Reaching 10, 20 or 30 is reported.</summary>
    public long ViewCounter
    {
        get => viewCounter;
        set
        {
            if (value == viewCounter)
                return;
            viewCounter = value;
            if (value is 10 or 20 or 30)
                AnalyticsAdapter.AdsWatched(value);
        }
    }

    public bool IsRewardedAdsAvailable => DrawRewarded() is not null;

    public bool IsInterstitialAdsAvailable => DrawInterstitial() is not null;

    public AdsNetModule? GetModuleByName(string name) => modulesByName.GetValueOrDefault(name);

    public void TryToLoadRewardedAds() => Load(rewardedDistribution, static module => module.TryToLoadRewardedAds());

    public void TryToLoadInterstitialAds() => Load(interstitialDistribution, static module => module.TryToLoadInterstitialAds());

    /// <summary>True when at least one network had such an advert ready or has loaded one.</summary>
    public Task<bool> TryToLoadRewardedAdsAsync() => LoadAsync(rewardedDistribution, static module => module.TryToLoadRewardedAdsAsync());

    /// <inheritdoc cref="TryToLoadRewardedAdsAsync"/>
    public Task<bool> TryToLoadInterstitialAdsAsync() =>
        LoadAsync(interstitialDistribution, static module => module.TryToLoadInterstitialAdsAsync());

    /// <summary>
    /// The first two callbacks receive the network's key, and the failure one of <see cref="AdsFailCodes"/> or the network's own code.
    /// <paramref name="source"/> names the place that asks, for analytics.
    /// </summary>
    public void ShowRewarded(
        Block<string>? onPlatformSelected, Block<string>? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail, string? source)
    {
        var place = OrUnknown(source);
        AnalyticsAdapter.AdsRewRequest(place);
        if (rewardedDistribution is null)
        {
            onFail.SafeInvoke((long)AdsFailCodes.NoDistribution, NoDistributionMessage);
            AnalyticsAdapter.AdsRewError(NoDistributionMessage, Unknown);
            return;
        }

        if (DrawRewarded() is not { Name: var platform } module)
        {
            onFail.SafeInvoke((long)AdsFailCodes.NoAds, NoAdsMessage);
            AnalyticsAdapter.AdsRewNoTapNReload();
            TryToLoadRewardedAds();
            return;
        }

        onPlatformSelected.SafeInvoke(platform);
        AnalyticsAdapter.AdsRewStart(platform);
        module.ShowRewarded(
            () => OnViewed(platform, onSuccess, () => AnalyticsAdapter.AdsRewView(platform, place)),
            onSkip + (() => AnalyticsAdapter.AdsRewSkip(platform)),
            onClick + (() => AnalyticsAdapter.AdsRewClick(platform)),
            onFail + ((code, message) => AnalyticsAdapter.AdsRewError(Describe(code, message), platform)));
    }

    /// <inheritdoc cref="ShowRewarded"/>
    public void ShowInterstitial(Block<string>? onPlatformSelected, Block<string>? onSuccess, Block? onClick, FailBlock? onFail, string? source)
    {
        AnalyticsAdapter.AdsIntRequest(OrUnknown(source));
        if (interstitialDistribution is null)
        {
            onFail.SafeInvoke((long)AdsFailCodes.NoDistribution, NoDistributionMessage);
            AnalyticsAdapter.AdsIntError(NoDistributionMessage, Unknown);
            return;
        }

        if (DrawInterstitial() is not { Name: var platform } module)
        {
            onFail.SafeInvoke((long)AdsFailCodes.NoAds, NoAdsMessage);
            AnalyticsAdapter.AdsIntNo();
            TryToLoadInterstitialAds();
            return;
        }

        onPlatformSelected.SafeInvoke(platform);
        AnalyticsAdapter.AdsIntStart(platform);
        module.ShowInterstitial(
            () => OnViewed(platform, onSuccess, () => AnalyticsAdapter.AdsIntView(platform)),
            onClick,
            onFail + ((code, message) => AnalyticsAdapter.AdsIntError(Describe(code, message), platform)));
    }

    public void OnAppPaused()
    {
        foreach (var module in modulesByName.Values)
            module.OnAppPaused();
    }

    public void OnAppResumed()
    {
        foreach (var module in modulesByName.Values)
            module.OnAppResumed();
    }

    public JsonData ToJson() => new() { [ViewCounterKey] = viewCounter };

    public void InitFromJson(JsonData node)
    {
        // Past the property: a milestone that is restored has been reported already.
        if (node.HasValue)
            viewCounter = node[ViewCounterKey].AsLong;
    }

    private static string OrUnknown(string? source) => string.IsNullOrEmpty(source) ? Unknown : source;

    private static string Describe(long code, string? message) => FormattableString.Invariant($"Code: {code}; Message: {message}");

    private async Task Activate(IAppTrackingStatusProvider tracking)
    {
        var mayLoad = (await tracking.GetStatusAsync()).CanLoadAds() || tracking.AuthorizationRequestedEarlier;
        foreach (var module in modulesByName.Values)
        {
            module.Activate(mayLoad || !module.ManualFirstAdLoading);
            if (module is ApplovinMAXModule mediation)
                mediation.OnRewardedAdIsReady += isReady => OnRewardedAdIsReady.SafeInvoke(isReady);
        }
    }

    private void OnViewed(string platform, Block<string>? onSuccess, Block reportView)
    {
        onSuccess.SafeInvoke(platform);
        ViewCounter++;
        reportView();
        AnalyticsAdapter.AdsView(platform);
    }

    private AdsNetModule? DrawRewarded() => FirstReady(rewardedDistribution, static module => module.IsRewardedAvailable);

    private AdsNetModule? DrawInterstitial() => FirstReady(interstitialDistribution, static module => module.IsInterstitialAvailable);

    // Screens may ask for availability every frame, so this allocates nothing.
    private AdsNetModule? FirstReady(Distribution? distribution, Func<AdsNetModule, bool> isReady)
    {
        foreach (var name in Draw(distribution))
        {
            if (modulesByName.TryGetValue(name, out var module) && isReady(module))
                return module;
        }

        return null;
    }

    private void Load(Distribution? distribution, Action<AdsNetModule> load)
    {
        foreach (var name in Draw(distribution))
        {
            if (modulesByName.TryGetValue(name, out var module))
                load(module);
        }
    }

    private async Task<bool> LoadAsync(Distribution? distribution, Func<ISupportsAsyncAdLoading, Task<bool>> load)
    {
        var modules = Draw(distribution).Select(GetModuleByName).OfType<ISupportsAsyncAdLoading>().ToList();
        return (await Task.WhenAll(modules.Select(load))).Contains(true);
    }

    /// <summary>The networks' keys in a fresh order. The list is shared: finish reading it before calling back.</summary>
    private List<string> Draw(Distribution? distribution)
    {
        nameBuffer.Clear();
        distribution?.PrioritizeAds(nameBuffer);
        return nameBuffer;
    }
}
