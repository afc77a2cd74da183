namespace Vorlane.Journeys;

/// <summary>Escape, the desktop's back key, on every screen and dialog: one step back each time, and the question to leave only at the end.</summary>
public sealed class BackKeyJourney
{
    private const string LeaveQuestion = "LEAVING ALREADY?";

    [Fact]
    public async Task Escape_goes_one_step_back_everywhere_and_asks_to_leave_only_from_the_story_list()
    {
        using var server = await SeparateServer.Start();
        server.Operator.AddCode("FIFTY", """{"add":{"crystal":50,"ticket":2}}""");
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.ReachMenu();

        await Back(await game.Tap("The Ferry"), from: "startStory", to: "storiesTab");
        await game.Tap("categoriesTab").Then("romance");
        await Back(game, from: "filteredStories", to: "categoriesTab");
        await Back(game, from: "What’s your mood?", to: "The Ferry");

        await game.Tap("shopTab").Then("helpButton");
        await Back(game, from: "crystalInfo", to: "shopTab");
        await Back(await game.Tap("ticketsButton"), from: "notEnoughCurrency", to: "shopTab");
        await Back(await game.Tap("crystals_1/buttons/advertButton"), from: "award", to: "shopTab");
        await Back(game, from: "crystals_1", to: "The Ferry");

        await Back(await game.Tap("settingsButton"), from: "settings", to: "storiesTab");
        var (crystals, tickets) = (await game.Crystals(), await game.Tickets());
        // In a field that is being edited, the first Escape only leaves the field, as a phone's first back puts its keyboard away.
        await game.Tap("settingsButton").Then("couponButton").ThenPress("escape");
        Assert.True(await Shows(game, "couponPanel") && !(await game.Send(new { Do = "tree" })).Typing);
        await Back(game, from: "couponPanel", to: "couponButton");
        await game.Tap("couponButton").ThenType("FIFTY").Then("applyButton").ThenSee("takeButton");

        // The gift is taken back where the balances show it landing.
        await Back(game, from: "awardDialog", to: "storiesTab");
        Assert.Equal((crystals + 50, tickets + 2), (await game.Crystals(), await game.Tickets()));

        await game.Tap("The Ferry").Then("readButton");
        await game.Find(node => node.Path.Contains("heroName/intro/", StringComparison.Ordinal), "the hero-name screen");
        await Back(game, from: "heroName", to: "storiesTab");
        await game.StartStory("The Ferry");
        await Back(game, from: "story/answers", to: "storiesTab");
        await game.Tap("The Ferry").Then(game => game.StartChapter()).Then(game => game.ReadUntilWardrobe());
        await Back(game, from: "wardrobe", to: "storiesTab");

        await game.Back().ThenSee(LeaveQuestion);
        Assert.Single(await game.Look(), node => node.Is(LeaveQuestion));
        await Back(game, from: LeaveQuestion, to: "storiesTab");
        Assert.True(game.IsRunning);
    }

    /// <summary>Presses Escape on a screen, which must go and leave the one named by <paramref name="to"/>, with no question to leave.</summary>
    private static async Task Back(Game game, string from, string to)
    {
        Assert.True(await Shows(game, from), $"{from} is not there to go back from.");
        await game.Back().ThenWait(0.5);
        if (await Shows(game, from))
            await game.Shot($"failed/back_{from}");
        Assert.False(await Shows(game, from), $"Escape left {from} on the screen.");
        Assert.True(await Shows(game, to), $"Escape on {from} did not lead back to {to}.");
        if (to != LeaveQuestion && from != LeaveQuestion)
            Assert.False(await game.Shows(LeaveQuestion), $"Escape on {from} asked whether to leave.");
    }

    // A screen is named by a part of the path of what it shows, a text or control by its words or name.
    private static async Task<bool> Shows(Game game, string what) =>
        (await game.Look()).Any(node => node.Is(what) || ("/" + node.Path + "/").Contains("/" + what + "/", StringComparison.Ordinal));
}
