/*
 * Checks the helpers that turn amounts, durations and dates into text or day numbers, and the MD5
 * hashes. The tables sit on the edges where a unit, a suffix or a day changes, because rounding
 * shows there first. The time helpers count in seconds, with days beginning at midnight UTC.
 */
using Vorlane.Utils;

namespace Vorlane.Foundation.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999.5 gives "1000" and 999999 gives "1000k" rather
    /// than the next unit. Halves round away from zero, a small negative loses its sign, and past
    /// the last suffix the number just grows.
    /// </summary>
    [Theory]
    [InlineData(-0.4, "0")]
    [InlineData(2.5, "3")]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1k")]
    [InlineData(-2500, "-2.5k")]
    [InlineData(999_999, "1000k")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(2.5e75, "2500YYY")]
    public void Amounts_take_a_suffix(double amount, string text) => Assert.Equal(text, amount.ToPrettyString(useDefaultMultipliers: true));

    /// <summary>
    /// Hours run on past a day, as in "25:00:00", while the form without hours drops them and shows
    /// "00:00". Negative time reads as zero, and 59.9996 rounds up into a full minute.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "02:05", "1:02:05")]
    [InlineData(90000, "25:00:00", "00:00", "25:00:00")]
    [InlineData(59.9996f, "00:01:00", "01:00", "1:00")]
    [InlineData(28, "00:00:28", "00:28", "0:28")]
    [InlineData(-0.5f, "00:00:00", "00:00", "0:00")]
    public void Countdowns_read_as_a_clock(float seconds, string withHours, string without, string shortest) =>
        Assert.Equal((withHours, without, shortest), (DateUtils.BuildHHMMSS(seconds), DateUtils.BuildMMSS(seconds), DateUtils.BuildShortCountdown(seconds)));

    /// <summary>
    /// Units are cut, not rounded: 3599 seconds are 59 minutes. A month counts as 30 days, so 365
    /// days are 12 months, and years begin at 366. The prefixed form goes no further than days and
    /// shows seconds instead of JUST_NOW.
    /// </summary>
    [Theory]
    [InlineData(0, -90, "JUST_NOW 0", "FOR_PLURAL_SECONDS -90")]
    [InlineData(0, 59, "JUST_NOW 0", "FOR_PLURAL_SECONDS 59")]
    [InlineData(0, 3599, "PLURAL_MINUTES 59", "FOR_PLURAL_MINUTES 59")]
    [InlineData(1, -60, "PLURAL_HOURS 23", "FOR_PLURAL_HOURS 23")]
    [InlineData(30, 0, "PLURAL_DAYS 30", "FOR_PLURAL_DAYS 30")]
    [InlineData(365, 0, "PLURAL_MONTH 12", "FOR_PLURAL_DAYS 365")]
    [InlineData(366, 0, "PLURAL_YEARS 1", "FOR_PLURAL_DAYS 366")]
    public void A_duration_is_told_in_its_largest_unit(int days, int seconds, string plain, string prefixed)
    {
        long total = (days * DateUtils.SecondsInDay) + seconds;
        Assert.Equal(plain, DateUtils.SecondsToTimedMessage(total).ToDebugString());
        Assert.Equal(prefixed, DateUtils.SecondsToTimedMessageWithPrefix(total).ToDebugString());
    }

    [Fact]
    public void Days_begin_at_midnight_utc()
    {
        Assert.Equal((0, 86400), (DateUtils.GetDayStartTimestamp(86399), DateUtils.GetDayStartTimestamp(86400)));
        // 90000 is one o'clock on the second day. It is taken back to midnight, 86400, before the
        // day is added, which gives 172800.
        Assert.Equal(172800, DateUtils.AddDays(90000, 1));
        // The count goes from the first argument to the second by calendar day: 172799 is the last
        // second of day 1, so day 0 lies one day back.
        Assert.Equal(-1, DateUtils.GetDaysCount(172799, 0));
    }

    [Fact]
    public void Hashes_are_upper_case_unless_they_sign_a_file()
    {
        const string HashOfAbc = "900150983cd24fb0d6963f7d28e17f72";
        using var folder = DataFolder.OpenTemporary();
        var file = Path.Combine(folder.Path, "pack");
        File.WriteAllText(file, "abc");

        Assert.Equal(HashOfAbc.ToUpperInvariant(), Security.GetMD5Hash("abc"));
        // The signature hashes key, secret and the file's lower-case hash joined together, and
        // puts the key in front. The upper-case file hash would give a different signature.
        Assert.Equal("key-" + Security.GetMD5Hash("keysecret" + HashOfAbc).ToLowerInvariant(), Security.GetMD5Hash("key", "secret", file));
    }
}
