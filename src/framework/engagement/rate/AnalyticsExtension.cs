using System.Globalization;
using Vorlane.GameCore.Adapters;

namespace Vorlane.GameCore.Features.Rate.Analytics;

/// <summary>The event of the rating dialog.</summary>
public static class AnalyticsExtension
{
    /// <summary>The star count that stands for a postponement.</summary>
    public const int Postponed = -1;

    public static void OnRate(this IAnalyticsAdapter? adapter, int starsCount)
    {
        var rating = starsCount == Postponed ? AnalyticsKeys.LaterKey : starsCount.ToString(CultureInfo.InvariantCulture);
        var props = new AdditionalProps(Day: true, CurrentSession: true, Country: false);
        adapter?.PostEvent(AnalyticsKeys.RateKey, new() { [AnalyticsKeys.StarsCountKey] = rating }, props);
    }
}

// The dashboards know these in Russian: "rating prompt", "rating" and "later".
internal static class AnalyticsKeys
{
    public const string RateKey = "рейтилка";
    public const string StarsCountKey = "оценка";
    public const string LaterKey = "позже";
}
