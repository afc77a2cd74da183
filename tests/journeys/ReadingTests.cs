/*
 * Plays the story of the Ferry setup in a running game and compares the speakers, lines, tickets
 * and crystals on screen with what the player's steps should have led to. Each test starts its own
 * fresh game, and Then and its kin chain the steps on that one game. Order matters, because a
 * balance asserted late in a test is the sum of what was spent and won before it.
 */
namespace Vorlane.Journeys;

public sealed class ReadingTests
{
    [Fact]
    public async Task A_story_takes_a_ticket_uses_the_heros_name_and_keeps_its_place()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        Assert.NotEmpty(await game.TextOf("tips/tip"));
        Assert.False(await game.Shows("000%"));

        await game.StartStory("The Ferry", "anna");
        // A new game holds three tickets, so two left means that opening the chapter took one.
        Assert.Equal((2, "The ferry is in."), (await game.Tickets(), await game.Line()));
        await game.ReadOn();
        Assert.Equal(("ANNA", "I am anna."), (await game.TextOf("speaker"), await game.Line()));

        // A click on the bubble itself goes on too.
        await game.Tap(await game.Find(node => node.Is("body/words")));
        Assert.Equal(("ROWAN", "Welcome, anna."), (await game.TextOf("speaker"), await game.Line()));

        // The restart falls in the middle of the chapter: the same line and still two tickets show
        // that coming back costs no second one.
        await game.Restart().ThenTap("The Ferry").Then(again => again.StartChapter());
        Assert.Equal((2, "Welcome, anna."), (await game.Tickets(), await game.Line()));
    }

    [Fact]
    public async Task Leaving_the_name_screen_asks_again_and_an_empty_name_is_the_one_offered()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.Tap("The Ferry").Then("Start").ThenSee("Every story needs a heroine").ThenTap("heroName/bar/backButton");

        // The first visit was left at the name screen, so the name is asked for again; with an
        // empty answer the hero keeps the offered name, Nora.
        await game.StartStory("The Ferry", "").Then(reader => reader.ReadOn());

        Assert.Equal((2, "I am Nora."), (await game.Tickets(), await game.Line()));
    }

    [Fact]
    public async Task A_paid_answer_is_charged_once_and_one_that_is_too_dear_leaves_the_step()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.StartStory("The Ferry").Then(reader => reader.ReadUntilChoice());
        Assert.Equal(["4", "15"], await Prices(game));
        // Ten crystals less the price of 4 leave 6; if the second click were charged too, 2 would
        // be left.
        await game.DoubleTap("In the cabin").ThenSee("The cabin is warm.");
        Assert.Equal(6, await game.Crystals());
        Assert.Contains("effects/answer_choose_crystal", game.Sounds);

        await game.Tap("backButton").Then("The Ferry").Then("Replay chapter").Then(reader => reader.StartChapter());
        await game.ReadUntilChoice();
        // The answer bought before the replay has no price any more, so only the 15 remains.
        Assert.Equal(["15"], await Prices(game));
        await game.Tap("At the wheel").ThenSee("afford that yet").ThenShot("banner_in_reader");
        // With 6 crystals in hand and a price of 15, the banner has to name 9 as missing.
        Assert.Equal("9", await game.TextOf("missing"));
        await game.Tap("card/backButton").ThenSee("Where will you sit?");

        await game.Choose("In the cabin");
        Assert.Equal((6, "The cabin is warm."), (await game.Crystals(), await game.Line()));
        // The award is 3 crystals, but 1.5 seconds after the tap the bar must still show the old
        // 6.
        await game.ReadUntilChoice().ThenTap("Pick it up").ThenWait(1.5);
        Assert.Equal(6, await game.Crystals());
        // They land, and the bar counts them in.
        await game.Wait(1);
        Assert.Equal(9, await game.Crystals());
    }

    [Fact]
    public async Task After_the_end_the_story_begins_again_with_the_name_screen()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.StartStory("The Ferry").Then(reader => reader.ReadToEnd());

        // No title is tapped here: after the end, the read button itself leads back to the name
        // screen.
        await game.Tap("readButton").Then(reader => reader.NameHero("Bea")).Then(reader => reader.ReadOn());

        Assert.Equal("I am Bea.", await game.Line());
    }

    [Theory]
    [InlineData("en", "The Ferry", "Pick it up")]
    [InlineData("ru", "Паром", "Поднять")]
    public async Task Every_view_of_the_reader_fits_and_leaves_a_screenshot(string language, string title, string award)
    {
        // Only the language differs from the Ferry setup, so title and award must be the words
        // shown in that language.
        using var game = await Game.StartFresh(Setup.Ferry with { Language = language });
        await game.Tap(title).Then("readButton");
        await Shoot("loading");
        await game.Wait(3.5);
        await Shoot("hero_name_intro");
        await game.Tap("heroName/nextButton");
        await Shoot("hero_name");
        await game.Press("enter").ThenWait(1.5);
        await Shoot("reader_narration");
        await game.ReadOn();
        await Shoot("reader_speech");
        await game.ReadUntilChoice();
        await Shoot("reader_choice");
        // The answer is found by its path and not by its words, which lets one step serve both
        // languages.
        await game.Choose("plain/answerText").Then(reader => reader.ReadUntilChoice());
        await Shoot("reader_thought");
        await game.Tap(award).ThenWait(0.5);
        await Shoot("reader_award");

        // The language in the name keeps the two runs from sharing a screenshot, and the picture
        // is taken before the check, so a view that overflows still leaves one.
        async Task Shoot(string name)
        {
            await game.Shot($"{name}_{language}");
            Assert.DoesNotContain(await game.Look(), node => node.Overflows);
        }
    }

    /// <summary>
    /// Reads the price chips on the current screen in the order that Look gives; an answer without
    /// a chip adds nothing to the list.
    /// </summary>
    private static async Task<IEnumerable<string?>> Prices(Game game) =>
        (await game.Look()).Where(node => node.Is("paid/chip/price")).Select(node => node.Text);
}
