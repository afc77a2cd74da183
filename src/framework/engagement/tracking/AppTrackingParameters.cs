using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>When and how the player is asked about tracking, as the backend tunes it. Times are in seconds.</summary>
public sealed class AppTrackingParameters(JsonData node)
{
    public bool Enabled { get; } = node["enabled"].AsBool;

    /// <summary>An undecided player gets the system's request without our explanation before it.</summary>
    public bool SkipGameAlert { get; } = node["skip_game_alert"].AsBool;

    public bool RequestAuthorizationOnInit { get; } = node["request_on_init"].AsBool;

    public bool RepeatAttributionCheckOnApprovedTracking { get; } = node["repeat_attribution_check"].BoolOr(true);

    /// <summary>Labels the explanation's wording in analytics.</summary>
    public string Version { get; } = node["version"].AsString;

    public long TimeBetweenAlerts { get; } = node["time_between_alerts"].AsLong;

    public long MinOnlineTime { get; } = node["min_online_time"].AsLong;

    /// <summary>Compared with all the time since the first launch, not only the time away.</summary>
    public long MinOfflineTime { get; } = node["min_offline_time"].AsLong;

    public long MinSessionTime { get; } = node["min_session_time"].AsLong;
}
