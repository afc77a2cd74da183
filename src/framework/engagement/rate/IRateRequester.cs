using System.Diagnostics.CodeAnalysis;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>Takes the player to where the rating is given.</summary>
public interface IRateRequester
{
    void Request();
}

public static class RateRequesterFactory
{
    [SuppressMessage("Style", "IDE0060", Justification = "The flag matters only on a platform that has in-app reviews.")]
    public static IRateRequester Create(bool inAppReviewEnabled) => new DefaultRateRequester();
}
