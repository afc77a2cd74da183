/*
 * Publishes a short offer and follows it from the chapter that triggers it, over a restart, to its
 * end and beyond. EndOfCountdown turns the text on the offer's button into a point in time, so
 * readings from different moments can be compared directly.
 */
namespace Vorlane.Journeys;

public sealed class OfferTests
{
    /// <summary>
    /// Lasts 120 seconds and can be activated once, with one passed chapter as its condition.
    /// </summary>
    private const string TwoMinuteOffer = """
        {"offers": [{
          "id": "brief", "name": "OFFER_BEGINNER_NAME", "description": "OFFER_BEGINNER_DESC", "default_render_on": true,
          "duration": 120, "one_time_activation": true, "triggers": [{"type": 12, "chaptersPassed": 1}],
          "items": [{"reward": {"awards": [{"currencyType": 2, "value": 100}, {"currencyType": 1, "value": 7200}]}}]
        }]}
        """;

    [Fact]
    public async Task A_published_offer_opens_once_keeps_its_end_over_a_restart_and_never_returns()
    {
        using var server = await SeparateServer.Start();
        server.Operator.PublishPack(new Dictionary<string, string> { ["offers_defaults.json"] = TwoMinuteOffer });
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.StartStory("The Ferry").Then(_ => game.ReadToChapterEnd()).Then("backButton").ThenSee("offerHours").ThenWait(1).Then("backButton");
        var end = await EndOfCountdown(game);
        Assert.InRange((end - game.Now).TotalSeconds, 90, 120);

        await game.Restart(TimeSpan.FromSeconds(60)).ThenSee("offerButton").ThenWait(2);
        // The button stays after the restart, but the offer must not open by itself again.
        Assert.False(await game.Shows("offerHours"));
        // A countdown begun anew would move the end by more than the 60 seconds away.
        Assert.InRange((await EndOfCountdown(game) - end).TotalSeconds, -3, 3);

        await game.Wait((end - game.Now).TotalSeconds).ThenSeeNo("offerButton");
        await game.Restart().Then(_ => game.ReachMenu()).ThenWait(3);
        Assert.False(await game.Shows("offerButton") || await game.Shows("offerHours"));
    }

    private static async Task<DateTimeOffset> EndOfCountdown(Game game)
    {
        var countdown = await game.Find(node => node.Path.Contains("offerButton/", StringComparison.Ordinal) && node.Text?.Contains(':') == true);
        // Each part multiplies the sum so far by 60, so 01:30 gives 1 × 60 + 30 = 90, and a part
        // for hours needs no special case.
        return game.Now.AddSeconds(countdown.Text!.Split(':').Aggregate(0, (seconds, part) => (seconds * 60) + int.Parse(part, null)));
    }
}
