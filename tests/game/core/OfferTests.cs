/*
 * Checks how offers start, run out, are listed and pass through JSON. Tests that need their own
 * offers put an offers_defaults.json in place before Launch, since the game reads it while
 * starting, and then look at the activations, storage and change events of OffersManager. Restarts
 * show which activations outlive a session. The last test needs no running game and drives
 * ShopOfferFactory and the serializer directly.
 */
using System.Text.Json;
using R3;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Managers.Data.Offers;
using Vorlane.Game.Offers;
using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Tests;

public sealed class OfferTests : GameStage
{
    private static OffersManager Offers => World.OffersManager;

    [Fact]
    public void The_first_chapter_starts_an_offer_which_runs_once_and_grants_both_its_awards()
    {
        Launch();
        Assert.Empty(Offers.GetActivations(true));
        Manager.StartStory(Ferry);
        FinishChapter();
        Offers.State.SetBeginnerOfferShowing(true);

        Restart(away: 100);
        var running = Assert.Single(Offers.GetActivations(true));
        Assert.True(Offers.State.BeginnerOfferShowing);
        World.ShoppingManager.SetOfferAward(Offers.GetOfferItem(running)!, awardCoef: 0.505);
        // A new player's 10 crystals grow by 51 and the unlimited tickets end 7200 from now, both
        // from the single call above.
        Assert.Equal((10 + 51, 7200), (Crystals, World.TicketState.UnlimitedComplite - Chronometer.TimeModule.TotalTime));

        var changes = new List<OfferChangeType>();
        using var watching = Offers.OfferChanged.Subscribe(change => changes.Add(change.ChangeType));
        // Staying away for the offer's whole duration ends it with exactly one change event. The
        // restart that follows must leave no activation stored, so the one-time offer has not
        // begun again.
        Minimise(running.Duration);
        Run(2);
        Assert.Equal([OfferChangeType.Expired], changes);
        Restart();
        Assert.Empty(Offers.Storage.Activations);
    }

    [Fact]
    public void An_offer_is_listed_only_if_it_asks_to_be_and_stopped_if_it_has_no_item()
    {
        const string Common =
            """ "name": "OFFER_BEGINNER_NAME", "description": "OFFER_BEGINNER_DESC", "duration": 600, "one_time_activation": true """;
        const string AtOnce = Common + """, "triggers": [{"type": 12, "chaptersPassed": 0}] """;
        // The offer "later" waits for a chapter that nobody has passed, and "empty" is triggered
        // at once but has no items, so neither may appear in a list. For the other two
        // default_render_on decides which list they are in.
        Files["offers_defaults.json"] = $$"""
            {"offers": [{"id": "listed", {{AtOnce}}, "items": [{}], "default_render_on": true}, {"id": "hidden", {{AtOnce}}, "items": [{}]},
              {"id": "empty", {{AtOnce}}}, {"id": "later", {{Common}}, "items": [{}], "triggers": [{"type": 12, "chaptersPassed": 1}, {"type": 14}]}]}
            """;
        Launch();
        Restart();
        Assert.Equal(("listed", "hidden"), (Offers.GetActivations(true).Single().Id, Offers.GetActivations(false).Single().Id));
    }

    [Fact]
    public void A_damaged_offers_file_does_not_keep_the_game_from_starting()
    {
        Files["offers_defaults.json"] = """{"offers": [7, """;
        Launch();
        Assert.Empty(Offers.Storage.Offers);
    }

    [Theory]
    [InlineData("""["Android","IOS"]""", """["Android","IOS"]""")]
    [InlineData("""["Standalone","IOS","Android"]""", """["All"]""")]
    public void An_offer_is_written_as_it_was_read(string platformsRead, string platformsWritten)
    {
        static string Offer(string platforms) => $$"""
            {"id":"gift","type":16,"name":"GIFT","duration_on":true,"duration":60,"end_on_close":false,"one_time_activation":true,
             "one_time_purchase":false,"default_render_on":true,"icon_asset_id":"packs/gift","triggers":[{"type":12,"chaptersPassed":3}],
             "regions":["FR"],"fallback_offers":[],"items":[{"user_type":1,"offer_name":"gift","hard_price":5,
             "reward":{"awards":[{"currencyType":1,"value":60}] },"currency_type":1,"real_on":false,"has_discount":true,"discount":0.5}],
             "platforms":{{platforms}} }
            """;
        var offer = (ShopOffer)new ShopOfferFactory().Create(Offer(platformsRead))!;
        // Parsing and printing the expected text evens out its line breaks and spaces. What is
        // compared is still two strings, so the order of members counts too.
        Assert.Equal(JsonData.Parse(Offer(platformsWritten)).ToString(), JsonSerializer.Serialize(offer));
    }
}
