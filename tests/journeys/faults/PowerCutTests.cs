/*
 * Compares balances from before and after a kill or a failed write to tell which save the next
 * start loaded. Buying a ticket changes the balance, so it marks each state, and leaving the game
 * for no time makes it write. The helpers at the end expect an order: the shop must be open before
 * a ticket is bought, so each start goes through OpenShop again.
 */
namespace Vorlane.Journeys;

/// <summary>The save outlives a kill at any moment, and a disk that refuses it.</summary>
public sealed class PowerCutTests
{
    private const string TicketForCrystals = "tickets_1/buttons/priceButton";

    /// <summary>Where each kill lands is up to the machine; what must be found afterwards is not.</summary>
    [Fact]
    public async Task A_killed_game_starts_again_with_its_last_written_save()
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_crystals", 990);
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        var dice = new Random(1);
        await OpenShop(game);

        for (var round = 0; round < Knob.Read("KILLS", 3); round++)
        {
            var saved = await BuyATicket(game).Then(Save).Balance();
            var bought = await BuyATicket(game).Balance();
            // A result above zero counts as proof that a save was completed before the kill. The
            // nested draw favours short delays, from 0 to 58 ms.
            var surelySaved = await game.KillWhile(Save, after: TimeSpan.FromMilliseconds(dice.Next(dice.Next(60)))) > 0;

            // A start writes too: the spare copy of the save, and the answers of the server.
            if (round % 3 == 1)
                await (await game.Start()).KillWhile(game => game.Wait(0.1), after: TimeSpan.FromMilliseconds(dice.Next(1000)));

            var found = await game.Start().Then(OpenShop).Balance();
            // Without that proof the kill may have landed before or after the write, so either
            // balance will do, but nothing else.
            Assert.Contains(found, surelySaved ? [bought] : new[] { saved, bought });
        }

        // A second player here would mean that a start after a kill had lost the identity and
        // registered anew.
        Assert.Single(server.Operator.ListPlayers());
    }

    [Fact]
    public async Task A_first_start_that_is_killed_leaves_a_folder_that_plays_and_registers()
    {
        var dice = new Random(1);
        // Steps by three, so the usual 3 gives one round and 10 gives four.
        for (var round = 0; round < Knob.Read("KILLS", 3); round += 3)
        {
            using var game = await Game.StartFresh(Setup.Ferry);
            await game.KillWhile(game => game.Wait(0.1), after: TimeSpan.FromMilliseconds(dice.Next(1500)));

            Assert.Equal((10, 3), await game.Start().Then(game => game.ReachMenu()).Balance());
            await game.Tap("settingsButton");
            await game.Find(node => node.Text is { } text && text.StartsWith("Player ID: ", StringComparison.Ordinal) && text.Length > "Player ID: ".Length);
        }
    }

    [Fact]
    public async Task A_save_that_cannot_be_written_is_logged_and_the_old_one_stays()
    {
        using var game = await Game.StartFresh(Setup.Ferry);
        var old = await OpenShop(game).Then(BuyATicket).Then(Save).Balance();

        // A folder in the place of each draft stops even an administrator.
        string[] drafts = ["main.state.backup", "main.state.lastvalidated.tmp", "stored-settings.json.tmp", "kuvo/state.dic.tmp"];
        var obstacles = drafts.Select(draft => Directory.CreateDirectory(Path.Combine(game.DataFolder, draft))).ToList();
        // This purchase lives only in memory and is gone after quitting.
        await BuyATicket(game).Then(Save).Then(game => game.Quit());
        Assert.Contains(game.Log.Split('\n'), line => line.Contains("Write failed") && line.Contains("main.state"));
        Assert.Equal(old, await game.Start().Then(OpenShop).Balance());

        var bought = await BuyATicket(game).Then(Save).Balance();
        obstacles.ForEach(obstacle => obstacle.Delete());
        // The save above still met the obstacles, so the purchase reaches the disk only if the
        // game writes again once they are gone.
        Assert.Equal(bought, await game.Restart().Then(OpenShop).Balance());
        // Had buying changed nothing, the comparisons above would prove nothing.
        Assert.NotEqual(old, bought);
    }

    private static Task<Game> OpenShop(Game game) => game.ReachMenu().Then("shopTab").Then(game => game.ScrollTo(TicketForCrystals));

    private static Task<Game> BuyATicket(Game game) => game.Tap(TicketForCrystals).ThenWait(2);

    private static Task<Game> Save(Game game) => game.LeaveFor(TimeSpan.Zero);
}
