/*
 * Takes a game through quits and restarts while the test compares, halves and counts the files in
 * its data folder, or moves a save through a server. BuyAnAnswer brings both tests to a state that
 * is easy to recognise, 6 crystals and a line behind the choice, whereas a new game has 10
 * crystals and 3 tickets. The main save is cut only while the game is stopped, so that the next
 * start is what meets the damage.
 */
namespace Vorlane.Journeys;

/// <summary>The save's files, what happens when they are damaged, and the way to support and back.</summary>
public sealed class SaveTests
{
    [Fact]
    public async Task A_damaged_save_gives_way_to_the_last_good_copy_with_a_word_and_then_to_a_new_game()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        var main = Path.Combine(game.DataFolder, "main.state");
        var lastValidated = main + ".lastvalidated";
        await BuyAnAnswer(game).Then(game => game.Quit());
        // These bytes are what the next start loads; the last good copy must equal them and not
        // the save written later in that session.
        var foundAtStart = File.ReadAllBytes(main);

        await game.Start().Then(ContinueAfterTheAnswer);
        // The award lifts 6 to 9, so the main save now differs from the copy and the two can be
        // told apart below.
        await game.ReadUntilChoice().Then("Pick it up").ThenWait(3);
        Assert.Equal(9, await game.Crystals());
        await game.Quit();
        Assert.Equal(foundAtStart, File.ReadAllBytes(lastValidated));
        Assert.Equal([main, lastValidated], Directory.GetFiles(game.DataFolder, "main.state*").Order());

        CutInHalf(main);
        var cut = File.ReadAllBytes(main);
        // Falling back to the copy loses the award: the game continues with 6 crystals, not 9.
        await game.Start().Then(game => game.See("An earlier save was used")).Then("OK").Then(ContinueAfterTheAnswer);
        await game.Restart().Then(game => game.ReachMenu()).ThenSeeNo("An earlier save was used").Then(game => game.Quit());
        // The damaged file is set aside byte for byte, not overwritten.
        Assert.Equal(cut, File.ReadAllBytes(main + ".damaged"));

        CutInHalf(main);
        CutInHalf(lastValidated);
        byte[][] damaged = [File.ReadAllBytes(main), File.ReadAllBytes(lastValidated)];
        await game.Start().Then(game => game.See("Progress could not be read")).Then("OK").Then(game => game.ReachMenu()).ThenWait(2);
        Assert.Equal((10, 3, true), (await game.Crystals(), await game.Tickets(), await game.CanTap("The Ferry")));
        // The name ending in .damaged is taken by the first accident, so the second main file gets
        // -2, while the copy, damaged for the first time, gets the plain ending.
        Assert.Equal(damaged, [File.ReadAllBytes(main + ".damaged-2"), File.ReadAllBytes(lastValidated + ".damaged")]);

        // Said once: the next start finds the new game's save.
        await game.Restart().Then(game => game.ReachMenu()).ThenSeeNo("Progress could not be read");

        // Enters the chapter again and requires the state just after the purchase, which neither a
        // new game nor the save with the award would show.
        static async Task<Game> ContinueAfterTheAnswer(Game game)
        {
            await game.Tap("The Ferry").Then(game => game.StartChapter());
            Assert.Equal((6, "The cabin is warm."), (await game.Crystals(), await game.Line()));
            return game;
        }
    }

    [Fact]
    public async Task An_exported_save_can_be_brought_back_and_support_gets_the_one_it_asks_for()
    {
        using var server = await SeparateServer.Start();
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server, Settings = Setup.UnreleasedVersion });
        await game.OpenDebugPage().Then("exportName").ThenType("a").Then("exportButton").ThenSee("Exported successfully");
        await game.Tap("importName").ThenType("nobody").Then("importButton").ThenSee("Operation failed with code 404: ");

        // Support looks at what was uploaded, and sends it back: an upload itself is for support's eyes only.
        server.Operator.PutSave("a", server.Operator.GetSave("a"));
        // Buying an answer after the export gives the import something to undo: 10 crystals become
        // 6, and must be 10 again at the end.
        await game.Restart().Then(BuyAnAnswer).Then("backButton");
        Assert.Equal(6, await game.Crystals());
        await game.OpenDebugPage().Then("importName").ThenType("a").Then("importButton");
        // The import ends the game, and the imported save shows at the next start.
        Assert.False(game.IsRunning);

        var player = Assert.Single(server.Operator.ListPlayers()).Id;
        // The request is made while the game is stopped; the start that follows uploads the save
        // under the player's id.
        server.Operator.RequestSave($"{player}");
        await game.Start().Then(game => game.ReachMenu());

        Assert.Equal((10, 3), (await game.Crystals(), await game.Tickets()));
        Assert.Equal([("a", false), ("a", true), ($"save_id{player}", false)], server.Operator.ListSaves().Select(save => (save.Name, save.IsSent)));
    }

    private static Task<Game> BuyAnAnswer(Game game) =>
        game.StartStory("The Ferry").Then(game => game.ReadUntilChoice()).Then("In the cabin").ThenSee("The cabin is warm.");

    /// <summary>
    /// Opening for writing keeps the content, so the length read is the full one and the first half
    /// stays in place.
    /// </summary>
    private static void CutInHalf(string file)
    {
        using var stream = File.OpenWrite(file);
        stream.SetLength(stream.Length / 2);
    }
}
