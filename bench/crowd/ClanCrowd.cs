using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// The clans server with 100,000 players in 10,000 clans, each clan with a chat, and 64 clients that read tops, view clans, page
/// timelines and write, for 30 seconds, in turns with half as long of the same requests to <see cref="IdleEndpoint"/>, whose
/// figure the server's is measured against. One client alone also asks for a top page and a timeline page of that world and of a world
/// of a hundred clans, which must cost the same: each on a server just started, before anything else, and each page a full one.
/// </summary>
internal static class ClanCrowd
{
    private const int Clients = 64;
    private const int Rounds = 3;
    private const int Repeats = 400;

    private static readonly TimeSpan FirstWarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan IdleMeasured = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public static async Task<Figure[]> Run()
    {
        using var small = CrowdWorld.Build(players: 1000, clans: 100, entriesPerClan: 20, chatClans: 5);
        var (smallTop, smallTimeline) = await AloneOnANewServer(small);

        using var large = CrowdWorld.Build(players: 100_000, clans: 10_000);
        var (largeTop, largeTimeline) = await AloneOnANewServer(large);
        await using var server = await ServerProcess.Start(large.Folder);
        await using var idle = await IdleEndpoint.Start();
        var clients = Enumerable.Range(0, Clients).Select(index => new Client(large, index)).ToList();
        List<double> times = [], idleTimes = [];
        List<string> errors = [];
        var (processor, idleProcessor) = (TimeSpan.Zero, TimeSpan.Zero);
        // The two take turns, so that what else the machine does meanwhile weighs on both alike.
        for (var round = 0; round < Rounds; round++)
        {
            var warmUp = round == 0 ? FirstWarmUp : WarmUp;
            idleProcessor += await Phase(idle, clients, warmUp, IdleMeasured, idleTimes, errors, toIdle: true);
            processor += await Phase(server, clients, warmUp, Measured, times, errors, toIdle: false);
        }

        foreach (var error in errors.Distinct().Take(5))
            Console.WriteLine($"    {error}");
        var (rate, idleRate) = (times.Count / (Measured.TotalSeconds * Rounds), idleTimes.Count / (IdleMeasured.TotalSeconds * Rounds));
        return
        [
            new($"clans commands from {Clients} clients", rate, "/s", AtLeast: 3000),
            new("the same to an endpoint of HTTP, form and signature alone", idleRate, "/s"),
            new("clans commands against that endpoint", rate / idleRate, "", AtLeast: 0.25),
            new("median", Figure.Percentile(times, 0.5), "ms"),
            new("processor of the server for each command", processor.TotalMicroseconds / times.Count, "µs"),
            new("processor of the endpoint for each", idleProcessor.TotalMicroseconds / idleTimes.Count, "µs"),
            new("99th percentile", Figure.Percentile(times, 0.99), "ms", AtMost: 15),
            new("errors", errors.Count, AtMost: 0),
            new("clan top page, 100 clans", smallTop, "ms"),
            new("clan top page, 10,000 clans", largeTop, "ms", AtMost: Math.Round(smallTop * 1.5, 2)),
            new("timeline page, 100 entries", smallTimeline, "ms"),
            new("timeline page, 500,000 entries", largeTimeline, "ms", AtMost: Math.Round(smallTimeline * 1.5, 2)),
        ];
    }

    /// <summary>
    /// Every client at once for a while: adds the times of the commands sent after the warm-up and answered before the end, and gives
    /// the processor time that the server used meanwhile.
    /// </summary>
    private static async Task<TimeSpan> Phase(
        ServerProcess server, List<Client> clients, TimeSpan warmUp, TimeSpan measured, List<double> times, List<string> errors, bool toIdle)
    {
        var clock = Stopwatch.StartNew();
        var playing = Task.WhenAll(clients.Select(client => Task.Run(() => client.Play(server.Http, clock, warmUp, warmUp + measured, toIdle))));
        await Task.Delay(warmUp);
        var from = server.ProcessorTime;
        await Task.Delay(measured);
        var used = server.ProcessorTime - from;
        var played = await playing;
        times.AddRange(played.SelectMany(phase => phase.Milliseconds));
        errors.AddRange(played.SelectMany(phase => phase.Errors));
        return used;
    }

    /// <summary>
    /// One of the crowd, with clans of its own so that no two clients write as one player, and a mix of what players do on the
    /// clans screens, each request as one of its players. Its posts to the world chat go round all their members in turn, so that
    /// none posts again before the chat's interval.
    /// </summary>
    private sealed class Client(CrowdWorld world, int index)
    {
        private readonly Random random = new(index);
        private readonly int own = world.ClanCount / Clients;
        private int turn;
        private int posts;

        public async Task<(List<double> Milliseconds, List<string> Errors)> Play(
            HttpClient http, Stopwatch clock, TimeSpan from, TimeSpan until, bool toIdle)
        {
            List<double> times = [];
            List<string> errors = [];
            for (; clock.Elapsed < until; turn++)
            {
                var clan = index + (Clients * (turn % own)) + 1;
                var player = world.MemberOf(clan, 1 + (turn / own % (world.MembersPerClan - 1)));
                var (command, fields) = Choose(random, world, player, clan, turn, Poster);

                var sent = clock.Elapsed;
                var error = await Send(http, command, toIdle ? IdleEndpoint.Signed(fields) : fields);
                var answered = clock.Elapsed;
                if (error is not null)
                    errors.Add($"{command}{(toIdle ? " to the endpoint" : "")}: {error}");
                else if (sent >= from && answered <= until)
                    times.Add((answered - sent).TotalMilliseconds);
            }

            return (times, errors);
        }

        private int Poster() => world.MemberOf(index + (Clients * (posts % own)) + 1, posts++ / own);
    }

    private static (string Command, Dictionary<string, string> Fields) Choose(
        Random random, CrowdWorld world, int player, int clan, int turn, Func<int> poster)
    {
        var (id, clanId, page) = (Text(player), Text(clan), Text(1 + random.Next(3)));
        return random.Next(100) switch
        {
            < 20 => ByGame("clans/clan/view", Text(1 + random.Next(world.ClanCount)), "id"),
            < 30 => ByGame("clans/clan/top", clanId, "user_clan_id", ("page", page)),
            < 35 => ByGame("clans/clan/local-top", clanId, "user_clan_id", ("page", "1"), ("country", "fr")),
            < 45 => ("clans/top/get-top", new() { ["type"] = Periods[random.Next(3)], ["page"] = "1", ["clan_id"] = clanId }),
            < 50 => GamePlayer("game/top/get-timed-top", id, ("type", Periods[random.Next(3)]), ("page", "1")),
            < 65 => ByPlayer("clans/clan/get-timeline", id, id + clanId, ("player_id", id), ("clan_id", clanId), ("page", random.Next(4) == 0 ? "2" : "1")),
            < 75 => ByPlayer("clans/clan-user/main-info", id, id, ("player_id", id), ("with_top_reward", "1")),
            < 80 => ByPlayer("clans/clan-user/view", id, id, ("player_id", id), ("cur_player_id", id)),
            < 90 => ByPlayer("clans/clan-user/send-message", id, id, ("player_id", id), ("sender_nick", "x"), ("message", $"message {turn}")),
            < 95 => ByPlayer("clans/chat/read-all", id, id, ("player_id", id), ("page", "1")),
            _ => Post(Text(poster()), turn),
        };
    }

    private static (string, Dictionary<string, string>) Post(string player, int turn) =>
        ByPlayer("clans/chat/send", player, player + "fr", ("player_id", player), ("country", "fr"), ("message", $"hello {turn}"));

    /// <summary>The same pages, one after another, as one player alone: the average time of each.</summary>
    private static async Task<(double Top, double Timeline)> AloneOnANewServer(CrowdWorld world)
    {
        await using var server = await ServerProcess.Start(world.Folder);
        var (player, clan) = (Text(world.MemberOf(1, 1)), Text(1));
        // Each request draws its own random key, as the game's do: the server refuses one that it has already taken.
        var top = () => ByGame("clans/clan/top", "", "user_clan_id", ("page", "1"));
        var timeline = () => ByPlayer("clans/clan/get-timeline", player, player + clan, ("player_id", player), ("clan_id", clan), ("page", "1"));
        return (await Average(server.Http, top), await Average(server.Http, timeline));
    }

    private static async Task<double> Average(HttpClient http, Func<(string Command, Dictionary<string, string> Fields)> next)
    {
        // A fresh server compiles its hot paths again as they warm up; a thousand requests see that through.
        for (var warm = 0; warm < 1000; warm++)
        {
            var (command, fields) = next();
            await Send(http, command, fields);
        }

        var requests = Enumerable.Range(0, Repeats).Select(_ => next()).ToList();
        var clock = Stopwatch.StartNew();
        foreach (var (command, fields) in requests)
            await Send(http, command, fields);
        return clock.Elapsed.TotalMilliseconds / Repeats;
    }

    private static readonly string[] Periods = ["all_time", "weekly", "daily"];
}
