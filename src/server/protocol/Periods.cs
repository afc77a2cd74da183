namespace Vorlane.Server.Storage;

/// <summary>The periods that the tops of a day and of a week count in: a UTC day, and a week from Monday, 00:00 UTC.</summary>
internal enum Period
{
    AllTime = 0,
    Day = 1,
    Week = 2,
}

internal static class Periods
{
    public const long Day = 24 * 60 * 60;

    // 1 January 1970 was a Thursday, three days after a Monday.
    private const long DaysFromMonday = 3;

    public static long DayStart(long now) => now - Mod(now, Day);

    public static long StartOf(Period period, long now) => period switch
    {
        Period.Day => DayStart(now),
        Period.Week => DayStart(now) - (Mod((DayStart(now) / Day) + DaysFromMonday, 7) * Day),
        _ => 0,
    };

    /// <summary>The period that a client names "all_time", "weekly" or "daily".</summary>
    public static Period Named(string name) => name switch
    {
        "all_time" => Period.AllTime,
        "weekly" => Period.Week,
        "daily" => Period.Day,
        _ => throw RefusedException.Malformed("\"type\" is all_time, weekly or daily."),
    };

    private static long Mod(long value, long divisor) => ((value % divisor) + divisor) % divisor;
}
