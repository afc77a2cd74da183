/*
 * Copies the parameters out of the parsed JSON once, while the object is constructed, into
 * get-only properties. Later readers work with plain values, and a change made to the JSON
 * afterwards does not reach them.
 */
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.CoreDefaults;

/// <summary>The values of core_defaults.json. Times are in seconds; a missing key is empty or 0.</summary>
internal sealed class CoreParams(JsonData file)
{
    public string AppStoreLink { get; } = file["android_app_store_link"].AsString;
    public string DevStoreId { get; } = file["android_dev_store_id"].AsString;
    public string PrivacyUrl { get; } = file["privacy_url"].AsString;
    public string TermsUrl { get; } = file["terms_url"].AsString;
    public string PrivacyPartnersUrl { get; } = file["privacy_partners_url"].AsString;
    public string VkSupportLink { get; } = file["vk_support_link"].AsString;
    public string FbSupportLink { get; } = file["fb_support_link"].AsString;
    public string SupportMail { get; } = file["mail_support"].AsString;
    public string SupportMailSubject { get; } = file["mail_support_subject"].AsString;
    public long SessionOfflineTime { get; } = file["session_offline_time"].AsLong;
    /// <summary>
    /// The list is read into an array of its own, in file order, with nothing sorted or removed.
    /// </summary>
    public string[] Countries { get; } = [.. file["included_countries"].Children.Select(country => country.AsString)];
    public string ShareLink { get; } = file["share_url"].AsString;
    public string ShareLinkRu { get; } = file["share_url_ru"].AsString;
    public long CloudSaveTime { get; } = file["cloud_save_time"].AsLong;

    /// <summary>
    /// Two keys are tried in turn before the default. With only time_between_vlgames_icon_updates
    /// set to 3600 the result is 3600, and with neither key it is one week.
    /// </summary>
    public long VlGamesTimeToLive { get; } =
        file["vlgames_time_to_live"].LongOr(file["time_between_vlgames_icon_updates"].LongOr(DateUtils.SecondsInWeek));
}
