using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>A running offer. Its times are seconds of the clock's total time since the first launch.</summary>
public sealed class OfferActivation
{
    public required string? Id { get; init; }

    public long StartTime { get; init; }

    public bool DurationOn { get; init; }

    public long Duration { get; init; }

    /// <summary>The kind of player that it was started for, which keeps deciding the item that is sold.</summary>
    public OfferUserType UserType { get; init; }

    /// <summary>Only stored: views are counted in the <see cref="OfferActivationHistory"/>.</summary>
    public int ViewCount { get; init; }

    public long EndTime => StartTime + Duration;

    public static OfferActivation FromJson(JsonData node) => new()
    {
        Id = node["id"].StringOr(null),
        StartTime = node["strt_tm"].AsLong,
        DurationOn = node["drtn_on"].AsBool,
        Duration = node["drtn"].AsLong,
        UserType = (OfferUserType)node["usr_tp"].AsInt,
        ViewCount = node["vw_cnt"].AsInt,
    };

    public JsonData ToJson() => new()
    {
        ["id"] = Id,
        ["strt_tm"] = StartTime,
        ["drtn_on"] = DurationOn,
        ["drtn"] = Duration,
        ["usr_tp"] = (int)UserType,
        ["vw_cnt"] = ViewCount,
    };
}
