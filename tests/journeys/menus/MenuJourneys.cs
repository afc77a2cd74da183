/*
 * Plays the game through its menus the way a player does and checks balances, texts and what can
 * be tapped. A test starts a fresh Game, with a SeparateServer where it needs the operator's view
 * or a published setting, and then chains taps that run in the order written. Crystals and tickets
 * carry over from step to step, so a purchase added midway shifts the sums asserted after it.
 * Hammer and Amounts at the end read the nodes that Look returns.
 */
namespace Vorlane.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public async Task A_first_start_lists_the_stories_and_a_paid_one_is_bought_once()
    {
        // Declared before the game so that it is disposed after it: using declarations are
        // released in reverse order.
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.ReachMenu();
        // The starting balance from which the later sums of these tests are reckoned.
        Assert.Equal((10, 3), (await game.Crystals(), await game.Tickets()));
        Assert.Matches(@"^09:\d\d$", await game.TextOf("countdown"));
        Assert.Equal(0, Assert.Single(server.Operator.ListPlayers()).Score);

        // A genre's button brings its story into view, and leaves the others in the list.
        await game.Tap("detective").ThenSee("The Locked Tower").Then(_ => game.Scroll(-20));
        // A title can turn up in several of the five looks. Distinct keeps the first sighting of
        // each, so the comparison also checks the order of the list.
        var titles = new List<string?>();
        for (var turns = 0; turns < 5; turns++, await game.Scroll(3))
            titles.AddRange((await game.Look()).Where(node => node.Name == "title").Select(node => node.Text));
        Assert.Equal(["The Ferry", "The Locked Tower", "The Next Tide"], titles.Distinct());

        await game.Tap("The Next Tide").ThenSee("still being written");
        Assert.False(await game.CanTap("Start"));

        // The double tap must pay once: 10 crystals less 8 leaves 2, and the tickets stay at 3.
        await game.Tap("backButton").Then(_ => game.Scroll(-5)).Then("The Locked Tower").Then(_ => game.DoubleTap("Unlock")).ThenSee("Start");
        Assert.Equal((2, 3), (await game.Crystals(), await game.Tickets()));

        // Two taps on Start may take one ticket, 3 to 2. Waiting for nextButton makes sure the
        // story has opened before the balance is read.
        await game.DoubleTap("Start");
        await game.See("nextButton");
        Assert.Equal(2, await game.Tickets());
    }

    [Fact]
    public async Task The_shop_pays_adverts_until_they_run_out_and_refuses_what_is_too_dear()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.ReachMenu().Then("shopTab");
        // Read once before and once after scrolling. Union drops the amounts seen both times and
        // keeps the order of first sight, so two packs of equal amount would count as one.
        var shelf = await Amounts(game);
        await game.Scroll(10);
        Assert.Equal(["x15", "x5", "x30", "x60", "x1", "x2"], shelf.Union(await Amounts(game)));
        Assert.DoesNotContain(await game.Look(), node => node.Tappable && node.Path.Contains("crystals_6", StringComparison.Ordinal));

        await game.Scroll(-10).Then(_ => game.DoubleTap("advertButton"));
        Assert.Equal("15", await game.TextOf("awardAmount"));

        // The upper edge of the award's button lies over the price of a pack that is too dear, which the second click must not reach.
        await game.DoubleTapAt(160, 715);
        Assert.DoesNotContain(await game.Look(), node => node.Text == "You can’t afford that yet");
        // One award is paid for the two clicks: 10 + 15 = 25.
        Assert.Equal(25, await game.Crystals());
        // The second advert brings the balance to 40 and uses up the allowance.
        await game.Tap("advertButton").Then("Lovely!").ThenSee("0/2");
        Assert.Matches(@"^03:59:\d\d$", await game.TextOf("time"));
        // The spent button is looked up as a node and tapped all the same; it must open no award.
        await game.Tap(await game.Find(node => node.Is("advertButton")));
        Assert.False(await game.Shows("awardAmount"));

        await game.Scroll(10).Then("50").ThenSee("You can’t afford that yet").ThenShot("banner_in_shop");
        Assert.False(await game.Shows("missing"));
        // The restart follows the purchase at once, so the balance below is what was kept. One
        // ticket for 2 crystals, charged once despite the double tap: 40 - 2 = 38 and 3 + 1 = 4.
        await game.Wait(5).Then(_ => game.DoubleTap("tickets_1/buttons/priceButton")).Then(_ => game.Restart()).Then(_ => game.ReachMenu());
        Assert.Equal((38, 4), (await game.Crystals(), await game.Tickets()));

        // A plus button lists three packs and no shortfall; a grant closes it.
        await game.Tap("crystalsButton").ThenSee("Get more crystals");
        Assert.Equal(["x15", "x5", "x30"], await Amounts(game));
        Assert.False(await game.Shows("missing"));
        // This pack is paid for with a ticket: 38 + 5 = 43 crystals and 4 - 1 = 3 tickets.
        await game.Tap("crystals_2/buttons/priceButton").ThenSeeNo("Get more crystals");
        Assert.Equal((43, 3), (await game.Crystals(), await game.Tickets()));
    }

    [Fact]
    public async Task A_genre_shelves_only_owned_stories_and_the_bars_outlast_many_tab_switches()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        // The unlock makes the story an owned one, which the detective shelf below needs before it
        // can offer Start. Nothing of the romance genre is bought, so that shelf stays empty.
        await game.ReachMenu().Then("detective").Then("The Locked Tower").Then("Unlock").Then("backButton");
        await game.Tap("categoriesTab").Then("romance").ThenSee("Nothing here yet").Then("backButton");
        await game.Tap("detective").Then("The Locked Tower").ThenSee("Start").Then("backButton");

        // A long drag along y closes the shelf, after which the genres behind it must answer taps
        // again.
        await game.Drag((270, 200), (270, 950)).ThenWait(1).ThenSeeNo("Your shelf");
        Assert.True(await game.CanTap("mystic"));

        // Twelve switches in all, after which both the tab bar and the settings button must still
        // react.
        for (var round = 0; round < 4; round++)
            await game.Tap("shopTab").Then("storiesTab").Then("categoriesTab");
        Assert.True(await game.CanTap("shopTab") && await game.CanTap("settingsButton"));
        // No server publishes the debug setting here, unlike in the debug screen's test, so its
        // button must be absent.
        Assert.False(await game.Shows("debugButton"));
    }

    [Fact]
    public async Task An_outfit_is_bought_and_worn_and_the_first_chapter_ends_in_an_offer()
    {
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.StartStory("The Ferry");

        // The way there awards 3 crystals, which makes 13.
        await game.ReadUntilWardrobe();

        // Leaving from the wardrobe takes no outfit: the story is still there on return.
        await game.Tap("backButton").Then(_ => game.ReachMenu()).Then("The Ferry").Then("Continue");
        await game.Find(node => node.Tappable && node.Is("acceptButton"));

        // A pixel of the screenshot is two of the game's.
        await game.Wait(1).Then(_ => game.Drag((300, 400), (260, 400)));
        Assert.Equal("Sweater", await game.TextOf("outfit"));
        // The two drags bracket the threshold: 40 is 80 of the game's pixels and leaves the
        // outfit, 40.5 is 81 and turns to the next one.
        await game.Drag((300, 400), (259.5f, 400));
        Assert.Equal("Raincoat", await game.TextOf("outfit"));

        await game.Tap("rightButton").Then("buyButton");
        // The outfit after the raincoat costs 50: the 13 crystals held and the 37 missing.
        Assert.Equal("37", await game.TextOf("missing"));
        await game.Tap("backButton").Then("leftButton").Then(_ => game.DoubleTap("buyButton")).ThenSee("Nice raincoat.");
        // The raincoat costs 5 and is charged once: 13 - 5 = 8.
        Assert.Equal(8, await game.Crystals());

        await game.ReadToChapterEnd().ThenSee("Chapter 1 complete");
        await game.See("Homeward").Then("backButton").ThenSee("offerHours");
        Assert.Equal(("2 h", "+30%"), (await game.TextOf("offerHours"), await game.TextOf("percent")));
        // The finished chapter has reached the server: a new player's score is 0, as the first
        // test shows.
        Assert.Equal(1, Assert.Single(server.Operator.ListPlayers()).Score);

        // Coming back by way of the shop must not open the offer again by itself; offerButton
        // brings it back below.
        await game.Wait(2).Then("Back to stories").Then("shopTab").Then("storiesTab");
        Assert.False(await game.Shows("offerHours"));
        Assert.Matches(@"^59:\d\d$", await game.TextOf("time"));

        // The absence is as long as the two hours the offer announced, so both its panel and its
        // button must be gone on return.
        await game.Tap("offerButton").ThenSee("offerHours").Then(_ => game.LeaveFor(TimeSpan.FromHours(2)));
        await game.SeeNo("offerHours").ThenSeeNo("offerButton").ThenSee("The Ferry");
    }

    [Fact]
    public async Task The_debug_screen_changes_a_balance_jumps_to_a_step_and_plays_on_to_a_choice()
    {
        using var server = await SeparateServer.Start();
        // Published before the game starts, so that the setting is there when the menu first
        // appears.
        server.PublishConfig("debug", true);
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        // 10 + 7 = 17, two takes leave 3, and the third, which would lead to -4, changes nothing.
        await game.ReachMenu().Then("debugButton").Then("currencyInput").ThenType("7").Then("Add").Then("Take").Then("Take").Then("Take");
        Assert.Equal(3, await game.Crystals());

        await game.Tap("stepInput").ThenType("1").Then("Jump").Then("Jump").ThenSee("Cur. StepID: 1").Then("autoclicker");
        await game.Tap("backButton").Then("The Ferry").Then("Start").Then(_ => game.NameHero("Anna"));
        // The autoclicker reads on by itself but must not answer: after the wait the question
        // still offers its choices.
        await game.See("Where will you sit?").ThenWait(5).ThenSee("On deck");
    }

    [Fact]
    public async Task Hammering_one_spot_through_every_animation_pays_one_ticket_and_stops_at_the_first_choice()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.ReachMenu();
        // A short settling time makes the taps land while animations are still running. It is
        // raised again before the name is entered.
        game.SettleSeconds = 0.05;
        await game.Tap("The Ferry");
        await Hammer(game, 270, 890, until: "heroName/intro");
        game.SettleSeconds = 0.6;
        await game.NameHero("Anna");

        game.SettleSeconds = 0.05;
        await Hammer(game, 270, 300, until: "choices/answer");
        // Leaves time for a late effect of the last taps to show before the balances are read.
        await game.Wait(1);
        // Crystals are untouched and one ticket of three is spent, however many taps fell on the
        // start button.
        Assert.Equal(("Where will you sit?", 10, 2), (await game.Line(), await game.Crystals(), await game.Tickets()));
        await game.Choose("On deck");
        Assert.NotEqual("Where will you sit?", await game.Line());
    }

    [Fact]
    public async Task Covers_and_pack_pictures_that_cannot_be_read_leave_the_menus_usable()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-content-");
        try
        {
            // The pictures are spoilt in a copy, which must happen before the game starts and
            // reads them.
            var content = PackedContent.CopyTo(folder.FullName);
            foreach (var pattern in (string[])["cover.*", "crystals_*"])
            {
                foreach (var picture in Directory.GetFiles(Path.Combine(content, "pictures"), pattern, SearchOption.AllDirectories))
                    File.WriteAllText(picture, "rubbish");
            }

            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it reads from.
            using var game = await Game.StartFresh(new Setup { Content = content });

            await game.ReachMenu().Then("The Lighthouse Letters").ThenSee("Start").Then("backButton");
            var before = await game.Crystals();
            await game.Tap("shopTab").Then("crystals_2/buttons/priceButton");

            Assert.True(await game.Crystals() > before);
            // The unreadable cover has to be named in the log, not passed over in silence.
            Assert.Contains("lighthouse/cover", game.Log, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Hammer(Game game, float x, float y, string until)
    {
        // Looks before each tap, so nothing is tapped once the awaited node is there. If it never
        // comes, the range check fails the test after 401 taps instead of looping forever.
        for (var taps = 0; !(await game.Look()).Any(node => node.Path.Contains(until, StringComparison.Ordinal)); taps++)
        {
            Assert.InRange(taps, 0, 400);
            await game.TapAt(x, y);
        }
    }

    /// <summary>
    /// Gives the texts in the order Look lists the nodes, repeats included.
    /// </summary>
    private static async Task<List<string?>> Amounts(Game game) =>
        [.. (await game.Look()).Where(node => node.Name == "amount").Select(node => node.Text)];
}
