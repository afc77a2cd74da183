/*
 * Names the advert events and their parameters and posts them to the game's analytics adapter. The
 * public methods only choose a name and values; PostRequest sends the two request events and Post
 * the others. Both private methods use a null-conditional call, so callers such as AdsManager may
 * invoke the extensions on an adapter that is still null.
 */
using Vorlane.GameCore.Adapters;

namespace Vorlane.Ads.Analytics;

/// <summary>The events of an advert's life. Without a sink they do nothing.</summary>
public static class AnalyticsExtensions
{
    public const string PlatformKey = "platform";

    private const string SourceKey = "source";
    private const string ErrorKey = "error";

    public static void AdsRewRequest(this IAnalyticsAdapter? sink, string source) => sink.PostRequest("ads_rew_request", source);

    public static void AdsRewStart(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_rew_start", (PlatformKey, platform));

    public static void AdsRewView(this IAnalyticsAdapter? sink, string platform, string source) =>
        sink.Post("ads_rew_view", (PlatformKey, platform), (SourceKey, source));

    public static void AdsRewSkip(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_rew_skip", (PlatformKey, platform));

    public static void AdsRewClick(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_rew_click", (PlatformKey, platform));

    public static void AdsRewError(this IAnalyticsAdapter? sink, string error, string platform) =>
        sink.Post("ads_rew_error", (ErrorKey, error), (PlatformKey, platform));

    /// <summary>
    /// Posts no parameters: the params array is empty, and so is the dictionary made from it.
    /// </summary>
    public static void AdsRewNoTapNReload(this IAnalyticsAdapter? sink) => sink.Post("ads_rew_no_tap_n_reload");

    public static void AdsIntRequest(this IAnalyticsAdapter? sink, string source) => sink.PostRequest("ads_int_request", source);

    public static void AdsIntStart(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_int_start", (PlatformKey, platform));

    public static void AdsIntView(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_int_view", (PlatformKey, platform));

    public static void AdsIntError(this IAnalyticsAdapter? sink, string error, string platform) =>
        sink.Post("ads_int_error", (ErrorKey, error), (PlatformKey, platform));

    public static void AdsIntNo(this IAnalyticsAdapter? sink) => sink.Post("ads_int_no");

    public static void AdsView(this IAnalyticsAdapter? sink, string platform) => sink.Post("ads_view", (PlatformKey, platform));

    /// <summary>
    /// The count is part of the event's name: 20 gives ads_20_watched. The invariant format keeps
    /// the name the same in every culture.
    /// </summary>
    public static void AdsWatched(this IAnalyticsAdapter? sink, long count) => sink.Post(FormattableString.Invariant($"ads_{count}_watched"));

    public static void ApplovinMaxFailLoad(this IAnalyticsAdapter? sink, string adUnitId, int errorCode) =>
        sink.Post("applovin_max_fail_load", ("adUnitId", adUnitId), ("errorCode", errorCode));

    /// <summary>
    /// Differs from Post in passing the default additional properties, where Post sets Country.
    /// </summary>
    private static void PostRequest(this IAnalyticsAdapter? sink, string name, string source) =>
        sink?.PostEvent(name, new() { [SourceKey] = source }, default);

    /// <summary>
    /// Keys within one call must differ, since ToDictionary throws on a duplicate. With a null sink
    /// the dictionary is not built at all.
    /// </summary>
    private static void Post(this IAnalyticsAdapter? sink, string name, params (string Key, object? Value)[] parameters) =>
        sink?.PostEvent(name, parameters.ToDictionary(), new AdditionalProps(Day: false, CurrentSession: false, Country: true));
}
