using System.Diagnostics.CodeAnalysis;

namespace Vorlane.Game.Ads;

/// <summary>The game's way to the framework's adverts and tracking consent.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Screens reach adverts through the world.")]
public sealed class AdsManager
{
    /// <summary>The game shows no advert: the reward is paid at once, and only <see cref="AdsState"/> limits it.</summary>
    public void ShowRewardedAds(Block? onSuccess, Block? onSkip, FailBlock? onFail, string source) => onSuccess.SafeInvoke();
}
