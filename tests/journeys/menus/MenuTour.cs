/*
 * Every test follows one route through the game in a given language, and Photograph notes the
 * overflowing nodes of each stop before taking the shot. The notes gather in one list that is
 * asserted empty at the end, so a single run names every screen on the route that is too tight.
 * The order of stops matters: what was bought, read or spent earlier decides how later screens
 * look.
 */
namespace Vorlane.Journeys;

/// <summary>Walks through every menu screen with the shipped stories, photographs it and checks that its texts fit.</summary>
public sealed class MenuTour
{
    /// <summary>
    /// One entry for each overflowing node, led by the shot's name, such as menu_ru. xunit makes a
    /// new instance for each case, so languages do not mix.
    /// </summary>
    private readonly List<string> overflowing = [];

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public async Task Every_menu_screen_holds_its_texts(string language)
    {
        using var game = await Game.StartFresh(new Setup { Language = language });
        await game.ReachMenu().Then(Photo("menu")).Then("story").Then(Photo("start_story"));
        await game.Tap("backButton").Then(_ => game.Scroll(40)).Then(Photo("menu_soon")).Then("story").Then(Photo("start_story_soon"));
        // Nothing of this genre is owned yet, which gives the empty shelf; the filled one is
        // photographed with mystic further down, after its story is unlocked.
        await game.Tap("backButton").Then("categoriesTab").Then(Photo("categories")).Then("romance").Then(Photo("filtered_stories_empty"));
        await game.Tap("backButton").Then("shopTab").Then(Photo("shop")).Then("helpButton").Then(Photo("crystal_info"));
        await game.Tap("backButton").Then("ticketsButton").Then(Photo("more_tickets"));
        await game.Tap("backButton").Then(_ => game.Scroll(10)).Then(Photo("shop_tickets"));

        // The story takes a new player's crystals, which leaves its last outfit out of reach.
        await game.Tap("storiesTab").Then("mystic").Then(Photo("menu_locked"));
        await game.TapAt(270, 480).Then(Photo("start_story_locked")).Then("unlockButton").Then("readButton").Then(_ => game.NameHero("Ada"));
        await game.ReadUntilWardrobe().Then(Photo("wardrobe")).Then("rightButton").Then("rightButton").Then(Photo("wardrobe_paid"));
        // Relies on the crystals having been spent on the unlock; with enough of them this tap
        // would buy the outfit and show no shortfall.
        await game.Tap("buyButton").Then(Photo("not_enough_currency"));
        // The first back closes the shortfall, the second leaves the wardrobe with the story under
        // way, which the next two shots need.
        await game.Tap("backButton").Then("backButton").Then(_ => game.ReachMenu()).Then("mystic").Then(Photo("menu_reading"));
        await game.TapAt(270, 480).Then(Photo("start_story_continue")).Then("restartButton").Then(Photo("start_story_restart"));

        await game.Tap("backButton").Then(_ => game.StartChapter());
        await game.ReadToChapterEnd().Then(Photo("start_story_next_chapter"));
        await game.Tap("backButton").ThenSee("offerHours").ThenWait(3).Then(Photo("beginner_offer")).Then("backButton")
            .Then(Photo("menu_offer"));
        await game.Tap("categoriesTab").Then("mystic").Then(Photo("filtered_stories")).Then("backButton").Then("shopTab");
        await game.Scroll(10).Then("tickets_1/buttons/advertButton").Then(Photo("award_tickets")).Then("backButton");
        await game.Scroll(-10).Then("crystals_1/buttons/advertButton").Then(Photo("award")).Then("backButton");
        // Watches adverts until the button no longer reacts, so the route does not depend on how
        // many are allowed. The shot of the spent shop needs them used up.
        while (await game.CanTap("crystals_1/buttons/advertButton"))
            await game.Tap("crystals_1/buttons/advertButton").Then("backButton");
        // Wait(0) adds no pause; it opens the chain that Then continues.
        await game.Wait(0).Then(Photo("shop_spent")).Then("crystalsButton").Then(Photo("more_crystals"));
        Assert.Empty(overflowing);

        // Returns a function, so the picture is taken when the chain gets there and not while the
        // chain is being built. Photo("menu") in French gives menu_fr.
        Func<Game, Task<Game>> Photo(string screen) => _ => Photograph(game, $"{screen}_{language}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public async Task The_settings_their_dialogs_and_the_question_to_leave_hold_their_texts(string language)
    {
        using var server = await SeparateServer.Start();
        // The code has to be known to the server before it is typed in below.
        server.Operator.AddCode("FIFTY", """{"add":{"crystal":50,"ticket":2}}""");
        using var game = await Game.StartFresh(new Setup { Language = language, Server = server });
        // The second shot comes 0.2 after the tap, not 1, to catch the bonus while it is still
        // landing.
        await game.ReachMenu().Then("settingsButton").Then("couponButton").ThenType("FIFTY").Then("applyButton").ThenSee("takeButton")
            .ThenWait(1).Then(Photo("bonus_award")).Then("takeButton").ThenWait(0.2).Then(Photo("bonus_landing"));
        await game.Tap("settingsButton").Then(game => game.Scroll(12)).ThenWait(1).Then(Photo("settings_games")).Then(game => game.Back());
        // The first Back above left the settings; this one, from the menu, raises the question to
        // leave, and the last one dismisses it.
        await game.Back().Then(Photo("exit_question")).Then(game => game.Back());
        Assert.Empty(overflowing);

        Func<Game, Task<Game>> Photo(string screen) => _ => Photograph(game, $"{screen}_{language}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public async Task The_debug_screen_holds_its_texts(string language)
    {
        using var server = await SeparateServer.Start();
        // Must precede the start of the game, or the menu could open without its debug button.
        server.PublishConfig("debug", true);
        using var game = await Game.StartFresh(new Setup { Language = language, Server = server });
        await game.ReachMenu().Then("debugButton").Then(_ => Photograph(game, $"debug_{language}"));
        Assert.Empty(overflowing);
    }

    /// <summary>
    /// The story and its ending are found by the words on screen, so each row gives them in its own
    /// language.
    /// </summary>
    [Theory]
    [InlineData("en", "The Ferry", "The End")]
    [InlineData("ru", "Паром", "Конец истории")]
    public async Task The_screen_after_a_story_holds_its_texts(string language, string title, string theEnd)
    {
        using var game = await Game.StartFresh(Setup.Ferry with { Language = language });
        await game.StartStory(title).Then(_ => game.ReadToEnd(theEnd)).Then(_ => Photograph(game, $"start_story_the_end_{language}"));
        await game.Tap("backButton").Then(game => game.ReachMenu()).Then(_ => Photograph(game, $"menu_finished_{language}"));
        Assert.Empty(overflowing);
    }

    private async Task<Game> Photograph(Game game, string name)
    {
        // Notes the nodes first and returns the game from Shot, so that a chain can go on after
        // the picture. An overflow does not stop the route.
        overflowing.AddRange((await game.Look()).Where(node => node.Overflows).Select(node => $"{name}: {node}"));
        return await game.Shot(name);
    }
}
