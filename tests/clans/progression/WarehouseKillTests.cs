using System.Globalization;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Xunit.Abstractions;

namespace Vorlane.Clans.Tests;

/// <summary>A kill while the player takes his clan mates' gifts leaves the save and the server agreeing: each gift is counted once.</summary>
public sealed class WarehouseKillTests(ITestOutputHelper output) : ProgressionStage
{
    private const int Rounds = 16;

    private static readonly string[] TakeCommands = ["/clans/clan-user/check-resource", "/clans/clan-user/grab-resources"];

    private static Warehouse Warehouse => State.ResourceSharing!;

    /// <summary>
    /// Each round a new mate gives to the player's request, the take begins as its screen opens, and the game is killed at the tap, once
    /// the check has left, once the take has left, or once the tickets are the game's, or a few frames after one of these. The next start
    /// takes what is left, and then the tickets gained must be exactly what was given, and the server must hold no gift still to take.
    /// </summary>
    [Fact]
    public void Gifts_taken_as_the_game_is_killed_are_counted_once_each_and_none_is_lost()
    {
        LaunchClans();
        var clan = FoundClan();
        Assert.Null(Outcome((done, fail) => Warehouse.RequestResource(Warehouse.GenerateAvailableResourcesList()[0], 1000, done, fail)));
        var request = Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail)).FeedItems
            .OfType<ClanChatFeedItem>().First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest).Info.RequestId;
        var (dice, given, moments) = (new Random(4), 0d, new Dictionary<string, int>());

        for (var round = 0; round < Rounds; round++)
        {
            var peer = ClansPeer.Create(Server);
            peer.Join(clan);
            for (var gifts = dice.Next(1, 4); gifts > 0; gifts--)
            {
                var value = dice.Next(1, 4);
                peer.Command("clan-user/give-resource", peer.Id + request, ("player_id", peer.Id), ("resource_type", $"{TestGame.TicketsType}"),
                    ("resource_id", TestGame.TicketsId.ToString(CultureInfo.InvariantCulture)), ("request_id", request), ("value", $"{value}"));
                given += value;
            }

            var (milestone, frames) = (dice.Next(4), dice.Next(4));
            var taken = false;
            Sent.Forms.Clear();
            Warehouse.ValidateWithServer(() =>
            {
                Warehouse.SendAllIncomingDonationsToGame();
                taken = true;
            }, null);
            RunUntil(() => milestone == 3 ? taken : Sent.Forms.Count(form => TakeCommands.Contains(form.Path)) >= milestone);
            for (var frame = 0; frame < frames; frame++)
                Frame();
            var moment = $"{(milestone == 3 ? "taken" : milestone == 0 ? "tap" : TakeCommands[milestone - 1].Split('/')[^1])}+{frames}";
            moments[moment] = moments.GetValueOrDefault(moment) + 1;

            // Thrown away without its quit save; the server finishes what it was asked meanwhile.
            LaunchClans();
            Assert.Null(Outcome((done, fail) => Warehouse.ValidateWithServer(done, fail)));
            Warehouse.SendAllIncomingDonationsToGame();

            var waiting = Result<List<ClanResourceRequest>>(Core.CheckIncomingDonations).Sum(asked => asked.Donations.Count);
            Assert.True((Game.Tickets, waiting) == (given, 0),
                $"Round {round}, killed at {moment}: {Game.Tickets} tickets of {given} given, {waiting} gifts left on the server.");
        }

        Restart();
        Assert.Null(Outcome((done, fail) => Warehouse.ValidateWithServer(done, fail)));
        Warehouse.SendAllIncomingDonationsToGame();
        Assert.Equal((given, false), (Game.Tickets, Warehouse.State.HasIncomingDonations));
        output.WriteLine(string.Join(", ", moments.Select(pair => $"{pair.Key}: {pair.Value}")));
    }
}
