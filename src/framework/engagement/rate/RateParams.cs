using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>How much the player must have played before being asked for a rating. Times are in seconds.</summary>
public sealed class RateParams(JsonData node)
{
    /// <summary>Holds for the time since the last resume too.</summary>
    public long MinSessionTime { get; } = node["min_session_time"].AsLong;

    public long MinOnlineTime { get; } = node["min_online_time"].AsLong;

    public long MinSessionsCount { get; } = node["min_sessions_count"].AsLong;

    /// <summary>More than this must pass after a postponement.</summary>
    public long LateMinSpan { get; } = node["late_min_span"].AsLong;

    public bool EnableInAppReview { get; } = node["enable_in_app_review"].AsBool;
}
