using System.Diagnostics.CodeAnalysis;
using R3;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.AppTracking;

namespace Vorlane.Game.Ads;

/// <summary>The game's way to the framework's adverts. Each chapter's end asks for tracking consent, until it has been asked once.</summary>
public sealed class AdsManager : IDisposable
{
    private readonly AdsFeature adsFeature = VLGC.Features.Require<AdsFeature>();
    private readonly AppTrackingFeature appTrackingFeature = VLGC.Features.AppTracking();
    private readonly IDisposable chapterEnds;

    public AdsManager(GameWorld world) =>
        chapterEnds = world.StoryState.OnEndChapter.Subscribe(_ => TryToRequestAppTrackingAuthorization().Forget());

    public bool IsRewardedAdsAvailable => adsFeature.IsRewardedAdsAvailable;

    public bool AuthorizationRequestedEarlier => appTrackingFeature.AuthorizationRequestedEarlier;

    /// <summary>The game shows no advert: the reward is paid at once, and only <see cref="AdsState"/> limits it.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Screens reach adverts through the world.")]
    public void ShowRewardedAds(Block? onSuccess, Block? onSkip, FailBlock? onFail, string source) => onSuccess.SafeInvoke();

    public async Task TryToRequestAppTrackingAuthorization()
    {
        if (AuthorizationRequestedEarlier)
            return;

        await appTrackingFeature.TryToRequestAppTrackingAuthorization();
        if (!IsRewardedAdsAvailable)
            await TryToLoadRewardedAdsAsync();
    }

    public Task<bool> TryToLoadRewardedAdsAsync() => adsFeature.TryToLoadRewardedAdsAsync();

    public void Dispose() => chapterEnds.Dispose();
}
