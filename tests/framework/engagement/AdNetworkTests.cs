/*
 * Checks how a table of priorities becomes an order of ad networks, partly fixed and partly drawn
 * by weight, and how identifiers are read from an XML list.
 */
using Vorlane.Ads;
using Vorlane.GameCore.Json;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class AdNetworkTests
{
    /// <summary>
    /// Weights from 10000 up come first, the higher one leading: 10001, 10000, then 9999. Null,
    /// negative and unknown entries drop out, while zeros stay in the order.
    /// </summary>
    [Theory]
    [InlineData("""{ "applovin": 10001, "google": 9999, "applovin_max": 10000, "huawei": null }""", "applovin applovin_max google")]
    [InlineData("""{ "applovin": 10000, "huawei": 10000, "google": -3 }""", "huawei applovin")]
    [InlineData("""{ "applovin": 0, "engine": 0, "google": 0, "unheard_of": 5 }""", "google engine applovin")]
    public void Forced_networks_come_first_and_ties_go_to_the_later_one(string priorities, string order) =>
        Assert.Equal([order], Draws(priorities, 50).Distinct());

    [Fact]
    public void Three_times_the_weight_wins_five_draws_in_six()
    {
        // Two uniform draws scaled by 3 and by 1 favour the first with a chance of 1 - 1/6, about
        // 5000 in 6000.
        Dice.Seed(1);
        Assert.InRange(Draws("""{ "applovin_max": 3, "google": 1 }""", 6000).Count(order => order == "applovin_max google"), 4850, 5150);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("<plist><dict><key>id</key></dict></plist>", "")]
    [InlineData("""<!DOCTYPE plist SYSTEM "list.dtd"><a><dict><string>x</string><string>y</string></dict><dict><string>z</string></dict></a>""", "x z")]
    public void An_identifier_file_gives_the_first_string_of_each_dictionary(string text, string? identifiers) =>
        Assert.Equal(identifiers, new SkAdNetworkXmlFile(text).Identifiers is { } found ? string.Join(' ', found) : null);

    private static IEnumerable<string> Draws(string priorities, int count)
    {
        // One list serves all the draws, so names left over from the last would show up as another
        // order.
        var (distribution, names) = (new Distribution(JsonData.Parse(priorities)), new List<string>());
        for (var draw = 0; draw < count; draw++)
        {
            distribution.PrioritizeAds(names);
            yield return string.Join(' ', names);
        }
    }
}
