namespace Vorlane.GameCore.Features.Rate;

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
