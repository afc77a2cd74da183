/*
 * Plays real chapters, then closes, restarts or damages the game and compares balances, progress
 * and the save file. Most expectations are sums built on the starting 10 crystals and 3 tickets,
 * unless a server publishes other values. The update test also builds a reduced content pack with
 * PackWithoutTowerSecondChapterAndRaincoat and continues the same save on it. The configuration
 * test compares the save byte by byte around each failed start.
 */
using System.Text.RegularExpressions;
using Vorlane.Pack;

namespace Vorlane.Journeys;

/// <summary>What the game keeps, restores and grants, from one start to the next.</summary>
public sealed class GameCoreTests
{
    [Fact]
    public async Task Closing_seconds_after_a_paid_answer_loses_nothing_and_the_music_follows_the_player()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        await game.StartStory("The Ferry", "Anna").Then(_ => game.ReadUntilChoice()).Then("In the cabin").ThenSee("The cabin is warm.");
        // The list holds one entry for each change of music, in order; a track started twice would
        // show up here.
        Assert.Equal(["music/menu", "music/lighthouse"], game.Sounds.Where(clip => clip.StartsWith("music/", StringComparison.Ordinal)));

        await game.Restart().Then(_ => game.ReachMenu());

        // The answer cost 4 of 10 crystals and the chapter one of 3 tickets; both must be on disk
        // although the game closed right after.
        Assert.Equal((6, 2), (await game.Crystals(), await game.Tickets()));
        // Continuing lands behind the paid answer, so it is neither asked nor charged again.
        await game.Tap("The Ferry").Then("Continue").ThenSee("The cabin is warm.").Then(_ => game.ReadOn()).ThenSee("Anna");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Three_tickets_and_a_quarter_come_back_in_1950_seconds_away(bool closed)
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_tickets", 1);
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.ReachMenu();
        // Countdown and clock are noted together, as the sum below needs both from the same
        // moment.
        var before = (Left: await game.TicketCountdown(), At: game.Now);

        // 1950 is 3 × 600 + 150: three full tickets and a quarter of the next.
        var away = TimeSpan.FromSeconds(1950);
        await (closed ? game.Restart(away) : game.LeaveFor(away)).Then(_ => game.ReachMenu());

        // The seconds played before leaving and since coming back count too.
        var expected = before.Left + TimeSpan.FromSeconds(3 * 600) - (game.Now - before.At);
        // With 590 seconds left before and 1955 passed in all, 590 + 1800 - 1955 leaves 435 until
        // the next ticket.
        Assert.InRange((await game.TicketCountdown() - expected).TotalSeconds, -2, 2);
        Assert.Equal(4, await game.Tickets());
    }

    [Fact]
    public async Task A_code_for_crystals_gives_them_with_one_alert()
    {
        using var server = await SeparateServer.Start();
        server.Operator.AddCode("RICH", """{"add":{"crystal":1500}}""");
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server, Link = "vorlane://open?code=RICH" });

        await game.Tap("takeButton").Then(_ => game.ReachMenu()).ThenWait(2);

        Assert.False(await game.Shows("takeButton"));
        // The 10 crystals from the start and the 1500 of the code make 1510, which the balance
        // shows shortened.
        Assert.Equal("1.51k", await game.TextOf("crystalsAmount"));
    }

    [Fact]
    public async Task Purchases_and_passed_chapters_outlive_a_restart_and_an_update_loses_only_what_it_removes()
    {
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.StartStory("The Ferry").Then(_ => ReadTheFirstChapter(game, "buyButton")).Then(_ => game.StartChapter());
        // 10 at the start, less 4 for the answer, plus 3 as the chapter's award, less 5 for the
        // raincoat: 4 remain.
        Assert.Equal(10 - 4 + 3 - 5, await game.Crystals());

        await game.Restart().ThenSee("offerHours").Then("backButton").Then("The Ferry").Then("restartButton").Then("Start over");
        await game.Wait(1).Then("readButton").Then(_ => game.NameHero("Bea")).Then(_ => ReadTheFirstChapter(game, "acceptButton"));
        await game.StartChapter();

        // Nothing was charged or counted again; only the award repeats.
        Assert.Equal((4 + 3, 1), (await game.Crystals(), Assert.Single(server.Operator.ListPlayers()).Score));

        // Swaps the content under an existing save that still refers to a story, a chapter and an
        // outfit the new pack lacks. The hero's name, the crystals and the score have to survive.
        game.Setup = game.Setup with { Fixture = null, Content = PackWithoutTowerSecondChapterAndRaincoat(server.DataFolder) };
        await game.Restart().Then(_ => game.ReachMenu()).Then("The Ferry").Then(_ => game.StartChapter()).Then(_ => game.ReadOn());

        Assert.Equal(("I am Bea.", 7, 1), (await game.Line(), await game.Crystals(), await game.Tickets()));
        Assert.Equal(1, Assert.Single(server.Operator.ListPlayers()).Score);

        // The outfit's button differs between the two readings: it is bought in the first and
        // merely accepted in the second, because it is already owned.
        static async Task<Game> ReadTheFirstChapter(Game game, string takeOutfit)
        {
            await game.ReadUntilChoice().Then(_ => game.Choose("In the cabin")).Then(_ => game.ReadUntilWardrobe());
            return await game.Wait(1).Then("rightButton").Then(takeOutfit).ThenSee("Nice raincoat.").Then(_ => game.ReadToChapterEnd());
        }
    }

    [Fact]
    public async Task A_missing_or_malformed_configuration_is_reported_leaves_the_save_alone_and_can_be_retried()
    {
        using var server = await SeparateServer.Start();
        // The test moves a file out of the content, so it works on a copy of its own.
        var content = PackedContent.CopyTo(Path.Combine(server.DataFolder, "content"));
        using var game = await Game.StartFresh(new Setup { Server = server, Content = content });
        await game.StartStory("The Lighthouse Letters");
        var tickets = await game.Tickets();
        await game.Quit();
        var saveFile = Path.Combine(game.DataFolder, "main.state");
        var saved = File.ReadAllBytes(saveFile);

        var builtIn = Path.Combine(content, "_KUVOEncryptFiles", "main_config");
        File.Move(builtIn, builtIn + ".away");
        await game.Start().Then("Try again").ThenSee("Something went wrong").ThenWait(1).ThenShot("start_error");
        Assert.Contains("main_config.json cannot be used. It is missing", game.Log);
        // A start that fails must not write a fresh save over the player's.
        Assert.Equal(saved, File.ReadAllBytes(saveFile));

        File.Move(builtIn + ".away", builtIn);
        // The retry happens in the same run, so the configuration has to be read again rather than
        // remembered as missing.
        await game.Tap("Try again").Then(_ => game.ReachMenu());
        Assert.Equal(tickets, await game.Tickets());

        await game.Quit();
        // The successful start in between may have changed the save, so the bytes to compare with
        // are read anew.
        saved = File.ReadAllBytes(saveFile);

        // An older server publishes what this one refuses, and the player is told whose it is to mend.
        server.Operator.PublishPack(new Dictionary<string, string> { ["main_config.json"] = """{"stories": [""" }, check: false);
        await game.Start().ThenSee("Something went wrong").ThenSee("configuration that its server sent").ThenShot("start_error_pack");
        await game.Quit();
        // The dot does not match a line break, so the file's name and the position of the fault
        // must stand on the same log line.
        Assert.Matches("main_config.json cannot be used.*LineNumber", game.Log);
        Assert.Equal(saved, File.ReadAllBytes(saveFile));
    }

    /// <summary>
    /// Copies the content layer, edits the copy and packs it together with the repository's
    /// content. The chapter and the raincoat are each named in more than one place, and all of
    /// these are cut so that nothing in the pack points to a missing part.
    /// </summary>
    private static string PackWithoutTowerSecondChapterAndRaincoat(string folder)
    {
        var layer = PackedContent.CopyFolder(PackedContent.LayerOf("content"), Path.Combine(folder, "layer"));
        File.Delete(Path.Combine(layer, "stories/ferry/back.yaml"));
        Cut("only.yaml", " locked,");
        Cut("ferry/story.yaml", @", back| *raincoat:.*\n");
        Cut("ferry/out.yaml", @" *raincoat:.*\n.*\n");

        var packed = Path.Combine(folder, "packed");
        Packer.Pack([Repository.PathOf("content"), layer], packed);
        return packed;

        void Cut(string file, string pattern)
        {
            var path = Path.Combine(layer, "stories", file);
            // Fails when the pattern finds nothing, for otherwise a change in the stories would
            // leave the pack whole and the test without meaning. For a pattern with alternatives,
            // one match is enough to pass.
            Assert.Matches(pattern, File.ReadAllText(path));
            File.WriteAllText(path, Regex.Replace(File.ReadAllText(path), pattern, ""));
        }
    }
}
