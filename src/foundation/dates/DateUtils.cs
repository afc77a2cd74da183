using System.Globalization;

namespace Vorlane.Utils;

/// <summary>Unix time stamps in seconds, UTC day boundaries, countdown texts and durations in words.</summary>
public static class DateUtils
{
    public const int SecondsInHour = 3600;
    public const int SecondsInDay = 86400;
    public const int SecondsInWeek = 604800;
    public const int DaysInWeek = 7;
    public const int DaysInMonth = 30;
    public const int DaysInYear = 365;

    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>The argument is taken as UTC, whatever its kind.</summary>
    public static long UnixTimestamp(DateTime utc) => (utc - Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime FromUnixTimestamp(long timestamp) => Epoch.AddSeconds(timestamp);

    public static long GetDayStartTimestamp(long timestamp) => AddDays(timestamp, 0);

    /// <summary>The start of the day that lies <paramref name="offset"/> days from the stamp's own.</summary>
    public static long AddDays(long timestamp, int offset) => UnixTimestamp(FromUnixTimestamp(timestamp).Date.AddDays(offset));

    public static int GetDaysCount(long first, long next) => Duration(next - first).Days;

    public static int SecondsToFullHours(float seconds) => (int)Duration(seconds).TotalHours;

    public static int SecondsToFullMinutes(long seconds) => (int)Duration(seconds).TotalMinutes;

    public static int SecondsToFullDays(long seconds) => Duration(seconds).Days;

    /// <summary>The hours keep counting past 24.</summary>
    public static string SecondsToHHMMSS(TimeSpan ts) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)ts.TotalHours:D2}:{ts.Minutes:D2}:{ts.Seconds:D2}");

    public static string SecondsToHHMMSS(long seconds) => SecondsToHHMMSS(Duration(seconds));

    public static string SecondsToHHMMSS(double seconds) => SecondsToHHMMSS(Duration(seconds));

    public static string SecondsToHHMMSS(float seconds) => SecondsToHHMMSS(Duration(seconds));

    /// <summary>Whole hours are dropped.</summary>
    public static string SecondsToMMSS(TimeSpan ts) => string.Create(CultureInfo.InvariantCulture, $"{ts.Minutes:D2}:{ts.Seconds:D2}");

    public static string SecondsToMMSS(float seconds) => SecondsToMMSS(Duration(seconds));

    /// <summary>A countdown, which shows zeros once it has run out.</summary>
    public static string BuildHHMMSS(float time) => time >= 0 ? SecondsToHHMMSS(time) : "00:00:00";

    /// <inheritdoc cref="BuildHHMMSS"/>
    public static string BuildMMSS(float time) => time >= 0 ? SecondsToMMSS(time) : "00:00";

    /// <summary>A short wait as a player reads it on a button: "0:28", "4:05", with hours only once there are any, "1:02:05".</summary>
    public static string BuildShortCountdown(double seconds)
    {
        var left = Duration(Math.Max(0, seconds));
        return left.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours}:{left.Minutes:D2}:{left.Seconds:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{left.Minutes}:{left.Seconds:D2}");
    }

    /// <summary>The duration in its largest whole unit. Under a minute it is "just now", unless seconds are asked for.</summary>
    public static TimedMessage BuildTimedMessage(TimeSpan ts, bool withSeconds = false) => ts switch
    {
        { Days: > DaysInYear } => TimedMessage.BuildYearsMessage(ts.Days),
        { Days: > DaysInMonth } => TimedMessage.BuildMonthsMessage(ts.Days),
        { Days: >= 1 } => TimedMessage.BuildDaysMessage(ts.Days),
        { Hours: >= 1 } => TimedMessage.BuildHoursMessage(ts.Hours),
        { Minutes: >= 1 } => TimedMessage.BuildMinutesMessage(ts.Minutes),
        _ => withSeconds ? TimedMessage.BuildSecondsMessage((long)ts.TotalSeconds) : TimedMessage.BuildJustNowMessage(),
    };

    public static TimedMessage ToTimedMessage(this TimeSpan ts) => BuildTimedMessage(ts);

    public static TimedMessage SecondsToTimedMessage(long seconds) => BuildTimedMessage(Duration(seconds));

    public static TimedMessage SecondsToTimedMessage(float seconds, bool withSeconds = false) =>
        BuildTimedMessage(Duration(seconds), withSeconds);

    /// <summary>"For 3 days" and the like; days are the largest unit.</summary>
    public static TimedMessage SecondsToTimedMessageWithPrefix(float seconds) => Duration(seconds) switch
    {
        { Days: >= 1 and var days } => TimedMessage.BuildDaysMessageWithPrefix(days),
        { Hours: >= 1 and var hours } => TimedMessage.BuildHoursMessageWithPrefix(hours),
        { Minutes: >= 1 and var minutes } => TimedMessage.BuildMinutesMessageWithPrefix(minutes),
        var rest => TimedMessage.BuildSecondsMessageWithPrefix((long)rest.TotalSeconds),
    };

    public static TimedMessage SecondsToHourTimedMessage(float seconds) => TimedMessage.BuildHoursMessage(SecondsToFullHours(seconds));

    public static TimedMessage SecondsToSecondsTimedMessage(float seconds) =>
        TimedMessage.BuildSecondsMessage((long)Duration(seconds).TotalSeconds);

    // Rounded to milliseconds, so that a float a hair under a minute still reads as that minute.
    private static TimeSpan Duration(double seconds) =>
        TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
}
