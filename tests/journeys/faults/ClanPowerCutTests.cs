using System.Globalization;
using Microsoft.Data.Sqlite;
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

            await TapUnderKill(game, found, TimeSpan.FromMilliseconds(dice.Next(dice.Next(400))));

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

    /// <summary>A badge is bought in the game and reported to the player's clan; each round a new reader buys the first level.</summary>
    [Fact]
    public async Task A_badge_bought_as_the_game_is_cut_short_is_paid_once_owned_and_known_to_the_clan_or_not_at_all()
    {
        const string Patron = "player_patron";
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 900);
        var dice = new Random(2);
        var outcomes = new Dictionary<string, int>();

        for (var round = 0; round < Knob.Read("KILLS", 3); round++)
        {
            var nickname = $"Patron {round}";
            using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
            await game.ReachMenu().Then(game => game.OpenClans(nickname)).Then("createClanButton").Then(game => game.FoundClan($"Patrons {round}"));
            await game.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
            var crystals = await game.Crystals();
            await game.OpenClans().Then(OpenBadgeShop);
            var price = int.Parse(await game.TextOf("canGet/buyBadge/row/price/price"), CultureInfo.InvariantCulture);
            // The purchase takes a frame or two, and the save the end of one.
            var buy = await game.Find(node => node.Tappable && node.Path.EndsWith("canGet/buyBadge", StringComparison.Ordinal));
            await TapUnderKill(game, buy, TimeSpan.FromMilliseconds(dice.Next(dice.Next(60))));

            // Time enough for the game to tell the clan of a level that it has not told yet.
            await game.Start().Then(game => game.ReachMenu()).ThenWait(40).Then(game => game.ReachMenu());
            var paid = crystals - await game.Crystals();
            await game.OpenClans().Then(OpenBadgeShop);
            var owned = await game.CanTap("alreadyHave/buyBadge");
            var told = BadgeLevel(server, server.Operator.ListPlayers().Single(player => player.Nick == nickname).PlayerId, Patron);
            var outcome = (owned, paid, told) switch
            {
                (false, 0, 0) => "none",
                (true, _, 1) when paid == price => "bought",
                _ => $"{paid} crystals paid, the badge {(owned ? "owned" : "not owned")} and at level {told} for the clan",
            };
            Assert.True(outcome is "none" or "bought", $"Round {round}: {outcome}, of a price of {price}.");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        output.WriteLine(string.Join(", ", outcomes.Select(pair => $"{pair.Key}: {pair.Value}")));
    }

    /// <summary>A sticker is bought in the game alone: each round a new reader buys the dearest, at the end of the strip.</summary>
    [Fact]
    public async Task A_sticker_bought_as_the_game_is_cut_short_is_paid_once_and_owned_or_not_at_all()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 900);
        var dice = new Random(3);
        var outcomes = new Dictionary<string, int>();

        for (var round = 0; round < Knob.Read("KILLS", 3); round++)
        {
            using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
            await game.ReachMenu().Then(game => game.OpenClans($"Sticker {round}")).Then("createClanButton").Then(game => game.FoundClan($"Stickers {round}"));
            await game.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
            var crystals = await game.Crystals();
            await game.OpenClans().Then(game => game.OpenStickersAtTheEnd()).Then(async game => await game.Tap(await game.LastSticker()));
            var price = await game.StickerPrice();
            await TapUnderKill(game, await game.Find(node => node.Tappable && node.Is("buyButton")), TimeSpan.FromMilliseconds(dice.Next(dice.Next(60))));

            await game.Start().Then(game => game.ReachMenu());
            var paid = crystals - await game.Crystals();

            // Once owned, the sticker leaves the end of the strip to another, which costs less.
            await game.OpenClans().Then(game => game.OpenStickersAtTheEnd()).Then(async game => await game.Tap(await game.LastSticker()));
            var owned = await game.StickerPrice() != price;
            var outcome = (owned, paid) switch
            {
                (false, 0) => "none",
                (true, _) when paid == price => "bought",
                _ => $"{paid} crystals paid, the sticker {(owned ? "owned" : "not owned")}",
            };
            Assert.True(outcome is "none" or "bought", $"Round {round}: {outcome}, of a price of {price}.");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        output.WriteLine(string.Join(", ", outcomes.Select(pair => $"{pair.Key}: {pair.Value}")));
    }

    private static Task<Game> OpenBadgeShop(Game game) =>
        game.Tap("header/profileButton/badgesButton").Then("buyTab").ThenSee("canGet/buyBadge/description");

    /// <summary>Taps once, then lets the game run until a kill <paramref name="after"/> some real time cuts it short.</summary>
    private static async Task TapUnderKill(Game game, Node control, TimeSpan after)
    {
        var tapped = false;
        game.SettleSeconds = 0;
        await game.KillWhile(async game =>
        {
            if (tapped)
                return await game.Wait(0.02);
            tapped = true;
            return await game.Tap(control).Then(game => game.Wait(0.02));
        }, after);
        game.SettleSeconds = 0.6;
    }

    /// <summary>The level of a badge that the server has been told of for a player, 0 for none.</summary>
    private static long BadgeLevel(SeparateServer server, string playerId, string badgeId)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "server.db")};Mode=ReadOnly;Pooling=false");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT level FROM player_badges WHERE player_id = $player AND badge_id = $badge";
        query.Parameters.AddWithValue("$player", long.Parse(playerId, CultureInfo.InvariantCulture));
        query.Parameters.AddWithValue("$badge", badgeId);
        return query.ExecuteScalar() is long level ? level : 0;
    }
}
