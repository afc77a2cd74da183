/*
 * Checks offer triggers on their own, without launching a game. OfferTriggerFactory turns JSON
 * into a trigger, or into null when it cannot be read, and TriggersOnEvent is then asked about
 * hand-made tick and offline events.
 */
using System.Globalization;
using Vorlane.Offers;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class OfferTriggerTests
{
    /// <summary>
    /// In UTC the season runs from 00:01:40 to 00:03:20, which is second 100 to second 200. The two
    /// ends are written in different formats, and both must be understood.
    /// </summary>
    private const string Season = """{"type":1,"start_date_time":"1970-01-01T01:01:40+01:00","end_date_time":"1970-01-01 00:03:20Z"}""";

    /// <summary>The times are tried as ordinary ticks, then as returns from that long away.</summary>
    [Theory]
    [InlineData(Season, "-xx- -xx-")]
    [InlineData("""{"type":2,"offline_time":200}""", "---- --xx")]
    [InlineData("""{"type":"3","total_time":100}""", "-xxx -xxx")]
    [InlineData($$"""{"type":10,"inner":[{{Season}},{"type":3,"total_time":200},{"type":99}]}""", "--x- --x-")]
    [InlineData("""{"type":10,"inner":[{"type":99}]}""", "---- ----")]
    public void A_trigger_fires_at_its_times_and_still_does_when_written_and_read_back(string json, string expected)
    {
        // These times lie just before, on and just after the limits, so the marks show that both
        // ends of a season count as inside.
        long[] times = [99, 100, 200, 201];
        var factory = new OfferTriggerFactory();
        var trigger = factory.Create(json)!;
        Assert.All([trigger, factory.Create(trigger.ToJson().ToString())!], read => Assert.Equal(
            expected, $"{Marks(read, time => new TickTriggerEvent(time, time))} {Marks(read, time => new OfflineTimeTriggerEvent(time, time, time))}"));

        // Gives one mark per time. For the season joined with total_time 200, time 100 satisfies
        // only the season, 200 satisfies both and 201 is past the season, hence "--x-"; the
        // unknown inner type 99 is ignored.
        string Marks(OfferTrigger read, Func<long, OfferTriggerEvent> at) => string.Concat(times.Select(time => read.TriggersOnEvent(at(time)) ? 'x' : '-'));
    }

    [Fact]
    public void A_season_is_gregorian_on_a_device_with_another_calendar()
    {
        var before = CultureInfo.CurrentCulture;
        // Thai culture uses the Buddhist calendar, 543 years ahead, so a parse that followed the
        // culture would misread 1970.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        try
        {
            Assert.Equal(200, Assert.IsType<SeasonalOfferTrigger>(new OfferTriggerFactory().Create(Season)).EndTime);
        }
        finally
        {
            // Restored even when the assertion fails, or the Thai culture could leak into later
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("""{"type":"abc"}""")]
    [InlineData("""{"total_time":5}""")]
    [InlineData("""{"type":1,"start_date_time":"soon","end_date_time":"2030-01-01T00:00:00Z"}""")]
    [InlineData("""{"type":1,"start_date_time":"2030-01-01T00:00:00Z"}""")]
    [InlineData("""{"type":10,"inner":{}}""")]
    public void An_unreadable_trigger_is_dropped(string json) => Assert.Null(new OfferTriggerFactory().Create(json));
}
