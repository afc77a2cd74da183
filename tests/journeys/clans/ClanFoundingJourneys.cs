namespace Vorlane.Journeys;

/// <summary>A reader who founds a clan without the crystals for it, in a game of her own on a server of its own.</summary>
public sealed class ClanFoundingJourneys
{
    [Fact]
    public async Task Chloe_short_of_crystals_goes_for_them_finds_her_form_as_she_left_it_takes_the_rest_over_the_clans_and_founds()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 40);
        using var chloe = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        await chloe.ReachMenu().Then(game => game.OpenClans("Chloé")).Then("createClanButton");
        Assert.True(await chloe.FoundingPrice() > await BalanceOnForm(chloe));
        await chloe.Tap("nameField/field").ThenType("Les Veilleurs").Then("descField/field").ThenType("On lit tard");
        await chloe.ScrollTo("privateToggle").ThenTap("privateToggle").Then("submitButton").ThenWait(1);

        // The offer of crystals lies over the clans, where a tap reaches it; the back key closes it and nothing else.
        await chloe.Find(node => node.Tappable && node.Is("priceButton"), "the offer's packs over the clans");
        await chloe.Shot("founding_offer_fr");
        await chloe.Back().ThenSeeNo("priceButton");
        Assert.True(await chloe.CanTap("submitButton"));

        // A trip to the shop, which the clans lie over: closing them leaves the form behind.
        await chloe.Back().Then(game => game.OnLanding()).Then("landing/content/ground/safeArea/header/closeButton")
            .Then(game => game.ReachMenu()).Then("shopTab").ThenWait(1).Then(FirstPack).ThenWait(1);
        await chloe.OpenClans().Then("createClanButton").Then(game => game.Shot("founding_draft_fr"));
        await chloe.See("Les Veilleurs").ThenSee("On lit tard");
        Assert.Equal(45, await BalanceOnForm(chloe));

        // Still short: the rest is taken over the form, and the founding goes on by itself.
        await chloe.Tap("submitButton").ThenWait(1).Then(FirstPack);
        await chloe.WearNewBadge();
        var founded = Assert.Single(server.Operator.ListClans());
        Assert.Equal(("Les Veilleurs", false), (founded.Title, founded.IsPublic));
        await chloe.Shot("founding_chat_fr");
    }

    // The cheapest pack for tickets: five crystals for one.
    private static async Task<Game> FirstPack(Game game) =>
        await game.Tap((await game.Look()).Where(node => node.Tappable && node.Is("priceButton")).MinBy(node => (node.Rect[1], node.Rect[0]))!);

    private static async Task<int> BalanceOnForm(Game game) => int.Parse(await game.TextOf("balance"), System.Globalization.CultureInfo.InvariantCulture);
}
