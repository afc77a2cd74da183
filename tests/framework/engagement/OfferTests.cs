/*
 * Drives the offers feature through whole launches and checks which offers run and what is
 * reported about them. A test launches on its own JSON, then knocks, sends lifetime events or lets
 * the clock run. The launch must come first, because it replaces Offers and subscribes the
 * recorder that fills Events. Restart tests call Close and launch again on the saved state.
 */
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Json;
using Vorlane.Offers;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class OfferTests : OfferStage
{
    /// <summary>
    /// Rows with two faults pin the order of the checks: failing on platform and region must report
    /// WrongRegion, failing on region and text must report NoLocalization.
    /// </summary>
    [Theory]
    [InlineData("a", """ "platforms": ["ios"] """, "WrongPlatform")]
    [InlineData("a", """ "items": [{"user_type": "Whale", "reward": 1}, {"reward": ""}] """, "WrongUserType")]
    [InlineData("a", """ "regions": ["ZZ"], "platforms": ["ios"] """, "WrongRegion")]
    [InlineData("a", """ "description": "NO_SUCH_TEXT", "regions": ["ZZ"] """, "NoLocalization")]
    [InlineData("vetoed", """ "platforms": ["nonsense", "None"], "regions": [""] """, "Veto")]
    public void A_refused_offer_gives_way_to_the_fallback_for_its_last_failing_check(string id, string fault, string reason)
    {
        // "any" stands first and names no reason, so "named" runs only if a matching reason beats
        // the order of the list.
        var fallbacks = $$""" "fallback_offers": [{"offer_id": "any"}, {"offer_id": "named", "reasons": ["{{reason}}"]}] """;
        LaunchWith(Offer(id, $"{OnKnock}, {fault}, {fallbacks}"), Offer("any", ""), Offer("named", ""));
        KnockOnce();
        Assert.Equal(["named"], Running);
    }

    [Fact]
    public void Fallbacks_chain_and_a_cycle_starts_nothing()
    {
        LaunchWith(
            Offer("a", $$""" {{OnKnock}}, "fallback_offers": [{"offer_id": "b", "reasons": ["Any"]}] """),
            Offer("b", """ "fallback_offers": [{"offer_id": "c"}] """),
            Offer("c", """ "fallback_offers": [{"offer_id": "a"}] """));
        // Without triggers, b and c start only as fallbacks. Knock 1 starts a, knock 2 finds a
        // running and starts b, knock 3 goes on to c, and knock 4 is led from c back to a and must
        // end there.
        for (var knocks = 0; knocks < 4; knocks++)
            KnockOnce();
        Assert.Equal(["activated a", "activated b", "activated c"], Events);
    }

    [Fact]
    public void Offers_expire_before_others_start_and_come_back_only_as_their_rules_allow()
    {
        const string Always = """ "triggers": [{"type": 3}], "duration": 2 """;
        LaunchWith(
            Offer("again", Always),
            Offer("once", $""" {Always}, "one_time_activation": true """),
            Offer("rested", $""" {Always}, "time_between_offers": 1 """),
            Offer("endless", $""" {Always}, "duration_on": false """));

        Assert.Equal(["activated again", "activated once", "activated rested", "activated endless"], NextSecond());
        Assert.Empty(NextSecond());
        // Started in second 1 for 2 seconds, three offers end in second 3. Expiry comes first
        // within a tick, so "again" can restart at once, while "once" has used its only
        // activation.
        Assert.Equal(["expired again", "expired once", "expired rested", "activated again"], NextSecond());
        Assert.Empty(NextSecond());
        // "rested" ended in second 3 with a gap of 1: second 4 is not yet enough, second 5 is.
        Assert.Equal(["expired again", "activated again", "activated rested"], NextSecond());
    }

    [Fact]
    public void Views_closes_and_purchases_reach_one_offer_and_are_reported()
    {
        LaunchOn($$"""
            {"iaps": [{"name": "pack", "discount": 0.5}], "offers": [
              {{Offer("a", $$"""{{OnKnock}}, "one_time_purchase": true, "items": [{"reward": {}, "offer_name": "pack"}]""")}},
              {{Offer("b", $"""{OnKnock}, "end_on_close": true""")}}]}
            """, ConnectGame);
        KnockOnce();
        Assert.Equal(0.5f, Offers.Storage.FindShopItemByActivation(Offers.Storage.Activations[0])?.Discount);
        // Drops the two activations from Events and lets a second pass, which purchase_time '1'
        // reports below.
        NextSecond();

        var purchase = new PurchaseLifetimeEvent("a");
        // A property set on the event wins over the standard one: the purchase reports session
        // 'own', the view '1'.
        purchase.AddEventProperty("session", "own");
        OfferLifetimeEvent[] reports = [new ViewOfferLifetimeEvent("a"), new CloseOfferLifetimeEvent("a"), new CloseOfferLifetimeEvent("b"), purchase];
        Array.ForEach(reports, Offers.RegisterLifetimeEvent);
        // The close ended b, which has end_on_close, so b can start again; a ignored its close,
        // but its one purchase is used up.
        KnockOnce();

        Assert.Equal(["stopped b", "purchased a", "activated b"], Events);
        Assert.Equal(
            [
                "offer_view a={'purchase_kind':'NEWBIE','session':'1','day':'0','view_count':'1','activation_count':'1','purchase_count':'0'}",
                "offer_purchase a={'purchase_kind':'NEWBIE','purchase_time':'1','session':'own','day':'0',"
                    + "'view_count':'1','activation_count':'1','purchase_count':'1'}",
            ],
            TakeEvents().Where(line => line.StartsWith("offer_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_can_stop_offers_and_a_handler_that_ends_another_does_not_end_it_twice()
    {
        LaunchWith(Offer("a", OnKnock), Offer("b", OnKnock));
        KnockOnce();
        // Subscribed after the recorder, so "stopped a" is noted before the nested GiveUp stops b.
        // The refresh must then not report b again.
        Offers.OfferStopped += (_, _) => Offers.RegisterLifetimeEvent(new GiveUp());
        Game.StopsOnRefresh = true;
        Offers.RefreshActivations();
        Assert.Equal(["activated a", "activated b", "stopped a", "stopped b"], Events);
    }

    [Fact]
    public void A_restart_keeps_end_times_counts_the_time_away_and_stops_what_left_the_configuration()
    {
        // "short" keeps the default duration of 100 and runs out while the app is away, and an
        // absence of exactly 600 is enough for "welcomeBack".
        string[] offers =
        [
            Offer("long", $"""{OnKnock}, "duration": 5000"""),
            Offer("short", OnKnock),
            Offer("welcomeBack", """ "triggers": [{"type": 2, "offline_time": 600}] """),
        ];
        LaunchWith([.. offers, Offer("withdrawn", $"""{OnKnock}, "duration": 5000""")]);
        KnockOnce();
        var end = Offers.Storage.FindActivationById("long")!.EndTime;
        Close();
        Pass(600);
        Events.Clear();

        LaunchWith(offers);
        Assert.Equal(["long", "welcomeBack"], Running);
        Assert.Equal(end, Offers.Storage.FindActivationById("long")!.EndTime);
        // What the launch itself settles raises no event, though "short" ended, "withdrawn" was
        // removed and "welcomeBack" began.
        Assert.Empty(Events);
    }

    [Fact]
    public void A_state_without_a_version_loses_its_timed_offers()
    {
        const string Endless = """{"id":"endless","strt_tm":3,"drtn_on":false,"drtn":9,"usr_tp":1,"vw_cnt":0}""";
        LaunchOn(
            $$"""{"offers": [{{Offer("timed", "")}}, {{Offer("endless", "\"duration_on\": false")}}]}""",
            () => Offers.PrepareFromSave(JsonData.Parse($$"""{"actvtns": [{"id": "timed", "drtn_on": true, "drtn": 900}, {{Endless}}]}""")));

        // The dropped offer leaves a history that ends now, with zero counts; the endless one
        // passes through unchanged and gets no history.
        var history = $$"""{"id":"timed","actvtn_cnt":0,"vw_cnt":0,"prchs_cnt":0,"rcnt_end_tm":{{Features.Chronometer().TotalTime}}}""";
        Assert.Equal($$"""{"actvtns":[{{Endless}}],"actvtn_hstrs":[{{history}}],"vrsn":1}""", Offers.GenerateSaveData().ToString());
    }

    [Fact]
    public void A_seasonal_offer_ends_with_its_season()
    {
        LaunchWith(Offer("a", $$""" "triggers": [{{new SeasonalOfferTrigger(Noon - 5000, Noon + 40).ToJson()}}] """));
        NextSecond();
        // The duration is what is left of the season, not the 100 set by Offer: a start at Noon +
        // 1 gives 39.
        Assert.Equal(Noon + 40 - Features.Chronometer().ActualTime, Offers.Storage.Activations.Single().Duration);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("{ cut sho", true)]
    [InlineData("""{"offers": [7], "iaps": {"a": {}}}""", false)]
    public void A_broken_file_gives_no_offers_but_only_a_readable_one_withdraws_those_that_run(string file, bool survives)
    {
        var once = Offer("once", $""" {OnKnock}, "one_time_activation": true """);
        LaunchWith(once);
        KnockOnce();
        Close();

        LaunchOn(file);
        NextSecond();
        Assert.Empty(Offers.Storage.Offers);
        Assert.Empty(Offers.Storage.ShopItems);
        Close();

        LaunchWith(once);
        // No knock follows this launch, so an offer that runs can only come from the save.
        Assert.Equal(survives ? ["once"] : [], Running);
    }

    [Fact]
    public void Only_the_first_patch_that_succeeds_counts()
    {
        LaunchOn($$"""{"offers": [{{Offer("a", "")}}]}""", () =>
        {
            // Index 5 lies outside the list of one offer, so that patch fails and must not use up
            // the single chance.
            foreach (var (index, id) in new[] { (5, "failed"), (0, "first"), (0, "second") })
                Offers.ApplyConfigurationPatch($$"""[{"op": "replace", "path": "/offers/{{index}}/id", "value": "{{id}}"}]""");
        });
        Assert.Equal("first", Offers.Storage.Offers.Single().Id);
    }

    /// <summary>
    /// Runs until the total time grows. The result is Events itself, not a copy, so the next call
    /// empties it.
    /// </summary>
    private List<string> NextSecond()
    {
        Events.Clear();
        var before = Features.Chronometer().TotalTime;
        RunUntil(() => Features.Chronometer().TotalTime > before);
        return Events;
    }
}
