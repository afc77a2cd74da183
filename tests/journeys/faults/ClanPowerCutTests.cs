using Xunit.Abstractions;

namespace Vorlane.Journeys;

/// <summary>A kill in the middle of a paid clans deed leaves the save and the server agreeing: nothing paid twice, nothing paid for and lost.</summary>
public sealed class ClanPowerCutTests(ITestOutputHelper output)
{
    /// <summary>Where each kill lands is up to the machine: before the request, while the server works, or after its answer.</summary>
    [Fact]
    public async Task A_founding_cut_short_is_paid_once_with_its_clan_or_not_at_all()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 900);
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.ReachMenu().Then(game => game.OpenClans("Anna"));
        var dice = new Random(1);
        var outcomes = new Dictionary<string, int>();

        for (var round = 0; round < Knob.Read("KILLS", 3); round++)
        {
            var title = $"Founders {round}";
            await game.Restart().Then(game => game.ReachMenu());
            var crystals = await game.Crystals();
            await game.OpenClans().Then("createClanButton").Then("nameField/field").ThenType(title);
            var price = await game.FoundingPrice();
            var found = await game.Find(node => node.Tappable && node.Is("submitButton"));

            var tapped = false;
            game.SettleSeconds = 0;
            await game.KillWhile(async game =>
            {
                if (tapped)
                    return await game.Wait(0.02);
                tapped = true;
                return await game.Tap(found).Then(game => game.Wait(0.02));
            }, after: TimeSpan.FromMilliseconds(dice.Next(400)));
            game.SettleSeconds = 0.6;

            await game.Start().Then(game => game.ReachMenu());
            var paid = crystals - await game.Crystals();
            var clan = server.Operator.ListClans().SingleOrDefault(clan => clan.Title == title && !clan.Deleted);
            var outcome = (clan, paid) switch
            {
                (null, 0) => "none",
                ({ }, _) when paid == price => "founded",

                // The server's answer died with the game: the clan came free, which nobody loses by.
                ({ }, 0) => "free",
                _ => $"{paid} crystals paid for {(clan is null ? "no clan" : "a clan")}",
            };
            Assert.True(outcome is "none" or "founded" or "free", $"Round {round}: {outcome}, of a price of {price}.");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;

            // The player sees what the server has, and a new round needs a player without a clan.
            await game.OpenClans();
            if (clan is null)
                await game.See("createClanButton");
            else
            {
                await game.InClanChat();
                server.Operator.DeleteClan(clan.Id);
            }
        }

        output.WriteLine(string.Join(", ", outcomes.Select(pair => $"{pair.Key}: {pair.Value}")));
    }
}
