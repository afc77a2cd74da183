using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>Takes the player to where the rating is given.</summary>
public interface IRateRequester
{
    void Request();
}

/// <summary>Opens the app's page in the store.</summary>
public sealed class DefaultRateRequester : IRateRequester
{
    public void Request() => NativeUtils.OpenRate(VLGC.Features.CoreDefaults().RateData);
}

/// <summary>For a review without leaving the app. This platform has none, so it always falls back to the store's page.</summary>
public sealed class InAppReviewRateRequester : IRateRequester
{
    public void Request() => RateRequestAsyncFail(-1, "No in-app review installed, falling back to opening store");

    private static void RateRequestAsyncFail(long code, string message)
    {
        Logger.Log(nameof(InAppReviewRateRequester), FormattableString.Invariant($"Error: [{code}] {message}"));
        new DefaultRateRequester().Request();
    }
}

public static class RateRequesterFactory
{
    [SuppressMessage("Style", "IDE0060", Justification = "The flag matters only on a platform that has in-app reviews.")]
    public static IRateRequester Create(bool inAppReviewEnabled) => new DefaultRateRequester();
}
