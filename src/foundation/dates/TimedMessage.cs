/*
 * Pairs a localisation key with a count, which DateUtils fills after choosing the unit. The year
 * and month builders take days and divide them; the others take a count already in their own unit.
 */
using System.Globalization;

namespace Vorlane.Utils;

/// <summary>A duration in words: a localisation key and the count that picks its plural form.</summary>
public readonly record struct TimedMessage(string Key, long ValueCount)
{
    public const string YearsKey = "PLURAL_YEARS";
    public const string MonthKey = "PLURAL_MONTH";
    public const string DaysKey = "PLURAL_DAYS";
    public const string HoursKey = "PLURAL_HOURS";
    public const string MinutesKey = "PLURAL_MINUTES";
    public const string SecondsKey = "PLURAL_SECONDS";
    public const string JustNowKey = "JUST_NOW";

    // Prefixed keys say for how long something lasts.
    private const string Prefix = "FOR_";

    /// <summary>
    /// Whole years only: 800 days give 2. DateUtils comes here from 366 days on, so its count is at
    /// least 1.
    /// </summary>
    public static TimedMessage BuildYearsMessage(long daysCount) => new(YearsKey, daysCount / DateUtils.DaysInYear);

    /// <summary>
    /// Months are a flat 30 days: 31 days give 1, and 365, the most DateUtils sends here, give 12.
    /// </summary>
    public static TimedMessage BuildMonthsMessage(long daysCount) => new(MonthKey, daysCount / DateUtils.DaysInMonth);

    public static TimedMessage BuildDaysMessage(long count) => new(DaysKey, count);

    public static TimedMessage BuildHoursMessage(long count) => new(HoursKey, count);

    public static TimedMessage BuildMinutesMessage(long count) => new(MinutesKey, count);

    public static TimedMessage BuildSecondsMessage(long count) => new(SecondsKey, count);

    /// <summary>
    /// This key has no number to show, so the count is just 0.
    /// </summary>
    public static TimedMessage BuildJustNowMessage() => new(JustNowKey, 0);

    /// <summary>
    /// Three days become the key "FOR_PLURAL_DAYS" with count 3.
    /// </summary>
    public static TimedMessage BuildDaysMessageWithPrefix(long count) => new(Prefix + DaysKey, count);

    public static TimedMessage BuildHoursMessageWithPrefix(long count) => new(Prefix + HoursKey, count);

    public static TimedMessage BuildMinutesMessageWithPrefix(long count) => new(Prefix + MinutesKey, count);

    public static TimedMessage BuildSecondsMessageWithPrefix(long count) => new(Prefix + SecondsKey, count);

    public string ToDebugString() => string.Create(CultureInfo.InvariantCulture, $"{Key} {ValueCount}");
}
