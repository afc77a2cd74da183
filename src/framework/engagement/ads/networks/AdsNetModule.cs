using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>The adapter between the manager and one advert network, made from that network's member of the configuration file.</summary>
public abstract class AdsNetModule(JsonData node, string name)
{
    /// <summary>The network's key.</summary>
    public string Name { get; } = name;

    /// <summary>The file has settings for the network, if only an empty object.</summary>
    public bool Enabled { get; } = node.HasValue;

    /// <summary>The first adverts are not loaded while the player has yet to be asked about tracking.</summary>
    public bool ManualFirstAdLoading { get; } = node["manual_first_loading"].AsBool;

    public bool LoadAdsOnActivation { get; private set; }

    public bool Activated { get; private set; }

    public IAnalyticsAdapter? AnalyticsAdapter { get; internal set; }

    public abstract bool IsRewardedAvailable { get; }

    public abstract bool IsInterstitialAvailable { get; }

    /// <summary>Success means that the reward is earned, and skip that the advert closed without it. Clicks may come any number of times.</summary>
    public abstract void ShowRewarded(Block? onSuccess, Block? onSkip, Block? onClick, FailBlock? onFail);

    public abstract void ShowInterstitial(Block? onSuccess, Block? onClick, FailBlock? onFail);

    public abstract void TryToLoadRewardedAds();

    public abstract void TryToLoadInterstitialAds();

    /// <summary>Starts an enabled network, once.</summary>
    public void Activate(bool loadAdsOnActivation)
    {
        if (!Enabled || Activated)
            return;
        LoadAdsOnActivation = loadAdsOnActivation;
        ProcessActivate();
        Activated = true;
    }

    public virtual void InjectAnalyticsAdapter(IAnalyticsAdapter? adapter) { }

    public virtual void OnAppPaused() { }

    public virtual void OnAppResumed() { }

    /// <summary>Starts the network's SDK.</summary>
    protected abstract void ProcessActivate();
}

/// <summary>A module whose loads can be awaited. Each answers whether an advert of that kind is loaded by then.</summary>
public interface ISupportsAsyncAdLoading
{
    Task<bool> TryToLoadRewardedAdsAsync();

    Task<bool> TryToLoadInterstitialAdsAsync();
}
