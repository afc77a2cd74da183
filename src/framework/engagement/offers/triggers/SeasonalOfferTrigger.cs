using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Offers;

/// <summary>Fires on every tick between two Unix times, both included.</summary>
public sealed class SeasonalOfferTrigger(long startTime, long endTime) : OfferTrigger(OfferTriggerType.Seasonal)
{
    private const string StartKey = "start_date_time";
    private const string EndKey = "end_date_time";

    public long StartTime { get; } = startTime;

    public long EndTime { get; } = endTime;

    public long Duration => EndTime - StartTime;

    /// <summary>Null when a date is missing or unreadable. A date without a zone is in the device's.</summary>
    public static SeasonalOfferTrigger? FromJson(JsonData node)
    {
        if (ReadTime(node[StartKey].AsString) is { } start && ReadTime(node[EndKey].AsString) is { } end)
            return new SeasonalOfferTrigger(start, end);

        Logger.Warning(OfferStorage.LogTag, $"Dropped a trigger whose dates cannot be read: {node}");
        return null;
    }

    public bool InTimeInterval(long unixTime) => unixTime >= StartTime && unixTime <= EndTime;

    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) =>
        triggerEvent is TickTriggerEvent tick && InTimeInterval(tick.CurrentTime);

    public override JsonData ToJson() => new() { ["type"] = (int)TriggerType, [StartKey] = WriteTime(StartTime), [EndKey] = WriteTime(EndTime) };

    private static string WriteTime(long unixTime) => DateUtils.FromUnixTimestamp(unixTime).ToString("u", CultureInfo.InvariantCulture);

    private static long? ReadTime(string text)
    {
        // A date that begins with its year is Gregorian, whatever calendar the device uses.
        var culture = text is [_, _, _, _, '-', ..] ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture;
        if (!DateTime.TryParse(text, culture, DateTimeStyles.AdjustToUniversal, out var time))
            return null;

        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Device.TimeZone.GetUtcOffset(time);
        return DateUtils.UnixTimestamp(time) - (long)offset.TotalSeconds;
    }
}
