/*
 * Keeps the two dates that RateFeature checks and saves; Rate and Postpone each set one and clear
 * the other, so the latest answer wins.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>When the player last rated or put the rating off, in Unix seconds.</summary>
internal sealed class RateState
{
    public const long Never = -1;

    private const string RateDateKey = "rtdt";
    private const string LateDateKey = "ltdt";

    /// <summary>
    /// Not saved, so each launch begins unconnected.
    /// </summary>
    public bool GameConnected { get; set; }

    public long RateDate { get; private set; } = Never;

    public long LateDate { get; private set; } = Never;

    public void Rate(long now) => (RateDate, LateDate) = (now, Never);

    public void Postpone(long now) => (RateDate, LateDate) = (Never, now);

    public JsonData ToJson() => new() { [RateDateKey] = RateDate, [LateDateKey] = LateDate };

    public void FromJson(JsonData node)
    {
        // An empty node leaves both dates as they were.
        if (node.HasValue)
            (RateDate, LateDate) = (node[RateDateKey].AsLong, node[LateDateKey].AsLong);
    }
}
