namespace Vorlane.Journeys;

/// <summary>What the game keeps, restores and grants, from one start to the next.</summary>
public sealed class GameCoreTests
{
    private static readonly Setup Ferry = new() { Fixture = "content" };

    [Fact]
    public async Task Closing_seconds_after_a_paid_answer_loses_nothing_and_the_music_follows_the_player()
    {
        using var game = await Game.StartFresh(Ferry);
        await game.StartStory("The Ferry", "Anna").Then(_ => game.ReadUntilChoice()).Then("In the cabin").ThenSee("The cabin is warm.");
        Assert.Equal(["music/menu", "music/lighthouse"], game.Sounds.Where(clip => clip.StartsWith("music/", StringComparison.Ordinal)));

        await game.Restart().Then(_ => game.ReachMenu());

        Assert.Equal((6, 2), (await game.Crystals(), await game.Tickets()));
        await game.Tap("The Ferry").Then("Continue").ThenSee("The cabin is warm.").Then(_ => game.ReadOn()).ThenSee("Anna");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Three_tickets_and_a_quarter_come_back_in_1950_seconds_away(bool closed)
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_tickets", 1);
        using var game = await Game.StartFresh(Ferry with { Server = server });
        await game.ReachMenu();
        var before = (Left: await game.TicketCountdown(), At: game.Now);

        var away = TimeSpan.FromSeconds(1950);
        await (closed ? game.Restart(away) : game.LeaveFor(away)).Then(_ => game.ReachMenu());

        // The seconds played before leaving and since coming back count too.
        var expected = before.Left + TimeSpan.FromSeconds(3 * 600) - (game.Now - before.At);
        Assert.InRange((await game.TicketCountdown() - expected).TotalSeconds, -2, 2);
        Assert.Equal(4, await game.Tickets());
    }

    [Fact]
    public async Task A_code_for_crystals_gives_them_with_one_alert()
    {
        using var server = await SeparateServer.Start();
        server.Operator.AddCode("RICH", """{"add":{"crystal":1500}}""");
        using var game = await Game.StartFresh(Ferry with { Server = server, Link = "vorlane://open?code=RICH" });

        await game.Tap("takeButton").Then(_ => game.ReachMenu()).ThenWait(2);

        Assert.False(await game.Shows("takeButton"));
        Assert.Equal("1.51k", await game.TextOf("crystalsAmount"));
    }

    [Fact]
    public async Task A_broken_configuration_is_reported_leaves_the_save_alone_and_can_be_retried()
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_tickets", 9);
        using var game = await Game.StartFresh(Ferry with { Server = server });
        await game.ReachMenu().Then("The Ferry").Then("Start").Then(_ => game.Quit());
        var saveFile = Path.Combine(game.DataFolder, "main.state");
        var saved = File.ReadAllBytes(saveFile);

        server.PublishConfig("pro_ticket_time_coef", 0);
        await game.Start().Then("Try again").ThenSee("Something went wrong").ThenShot("start_error").Then(_ => game.Quit());
        Assert.Matches("main_config.json cannot be used.*pro_ticket_time_coef", game.Log);
        Assert.Equal(saved, File.ReadAllBytes(saveFile));

        // Without the server's copy, the game's own is read.
        await game.Start().ThenSee("Something went wrong");
        foreach (var pushed in Directory.GetFiles(game.DataFolder, "main_config.json", SearchOption.AllDirectories))
            File.Delete(pushed);
        await game.Tap("Try again").Then(_ => game.ReachMenu());
        Assert.Equal(8, await game.Tickets());
    }
}
