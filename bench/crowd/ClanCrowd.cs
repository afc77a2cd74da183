using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// The clans server with 100,000 players in 10,000 clans, each clan with a chat, and 64 clients that read tops, view clans, page
/// timelines and write, for 30 seconds, in turns with half as long of the same requests to <see cref="IdleEndpoint"/>, whose
/// figure the server's is measured against, and with 30 seconds more of them while each client also watches a chat as the game does. One client alone also asks for a top page and a timeline page of that world and of a world
/// of a hundred clans, which must cost the same: each on a server just started, before anything else, and each page a full one.
/// </summary>
internal static class ClanCrowd
{
    private const int Clients = 64;
    private const int Rounds = 3;
    private const int Repeats = 400;

    private static readonly TimeSpan FirstWarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan CrowdTime = TimeSpan.FromSeconds(10);

    /// <summary>How soon after a question a game that shows a chat asks what is new again, once the server has answered.</summary>
    private static readonly TimeSpan WatchEvery = TimeSpan.FromSeconds(2);

    /// <summary>The longest that a game lets the server hold its question, in seconds.</summary>
    private const int Held = 25;

    /// <summary>The crowds of watching games measured beside the clients, each game showing its clan's chat.</summary>
    private static readonly int[] WatcherCounts = [1000, 3000];

    private const int HeldAtOnceCount = 300;
    private static readonly TimeSpan HeldAtOnceAfter = TimeSpan.FromSeconds(20);

    public static async Task<Figure[]> Run()
    {
        using var small = CrowdWorld.Build(players: 1000, clans: 100, entriesPerClan: 20, chatClans: 5);
        var (smallTop, smallTimeline) = await AloneOnANewServer(small);

        using var large = CrowdWorld.Build(players: 100_000, clans: 10_000);
        var (largeTop, largeTimeline) = await AloneOnANewServer(large);
        await using var server = await ServerProcess.Start(large.Folder);
        await using var idle = await IdleEndpoint.Start();
        var clients = Enumerable.Range(0, Clients).Select(index => new Client(large, index)).ToList();
        var (bare, crowd, watched, checks) = (new Measured(toIdle: true), new Measured(), new Measured(), new Measured());
        var many = WatcherCounts.Select(_ => new Measured()).ToArray();
        var (crowdMemory, manyMemory) = (0L, new long[WatcherCounts.Length]);
        List<string> errors = [];
        // They take turns, so that what else the machine does meanwhile weighs on each alike.
        for (var round = 0; round < Rounds; round++)
        {
            var warmUp = round == 0 ? FirstWarmUp : WarmUp;
            await Phase(idle, clients, warmUp, IdleTime, bare, null, errors);
            crowdMemory = Math.Max(crowdMemory, await Phase(server, clients, warmUp, CrowdTime, crowd, null, errors));
            await Phase(server, clients, warmUp, CrowdTime, watched, checks, errors);
            for (var index = 0; index < WatcherCounts.Length; index++)
            {
                var watchers = new Watchers([.. Enumerable.Range(1, WatcherCounts[index]).Select(clan => large.MemberOf(clan, 0))]);
                manyMemory[index] = Math.Max(manyMemory[index], await Phase(server, clients, FirstWarmUp, CrowdTime, many[index], null, errors, watchers));
            }
        }

        var stillHeld = await HeldAtOnce.StillHeld(server, large, HeldAtOnceCount, HeldAtOnceAfter);

        foreach (var error in errors.Distinct().Take(5))
            Console.WriteLine($"    {error}");
        return
        [
            new($"clans commands from {Clients} clients", crowd.Rate, "/s", AtLeast: 3000),
            new("the same to an endpoint of HTTP, form and signature alone", bare.Rate, "/s"),
            new("its 99th percentile", Figure.Percentile(bare.Times, 0.99), "ms"),
            new("clans commands against that endpoint", crowd.Rate / bare.Rate, "", AtLeast: 0.25),
            new("median", Figure.Percentile(crowd.Times, 0.5), "ms"),
            new("99th percentile", Figure.Percentile(crowd.Times, 0.99), "ms", AtMost: 15),
            new("processor of the server for each command", crowd.ProcessorPerCommand, "µs"),
            new("processor of the endpoint for each", bare.ProcessorPerCommand, "µs"),
            new($"clans commands with each client watching a chat", watched.Rate, "/s", AtLeast: 3000),
            new("against the endpoint", watched.Rate / bare.Rate, "", AtLeast: 0.25),
            new("99th percentile", Figure.Percentile(watched.Times, 0.99), "ms", AtMost: 15),
            new($"checks of what is new, each held until it moves, at most every {WatchEvery.TotalSeconds:0} s from each", checks.Rate, "/s"),
            new("their 99th percentile, without the time held", Figure.Percentile(checks.Times, 0.99), "ms", AtMost: 15),
            new("the server's most memory under the crowd", crowdMemory / 1e6, "MB"),
            .. WatcherCounts.SelectMany((count, index) => new Figure[]
            {
                new($"99th percentile with {count:N0} games watching a clan chat", Figure.Percentile(many[index].Times, 0.99), "ms"),
                new("against none", Figure.Percentile(many[index].Times, 0.99) / Figure.Percentile(crowd.Times, 0.99), "", AtMost: 1.3),
                new("the server's most memory meanwhile", manyMemory[index] / 1e6, "MB", AtMost: count >= 3000 ? 400 : null),
            }),
            new($"of {HeldAtOnceCount} held questions of one player at once, still held after {HeldAtOnceAfter.TotalSeconds:0} s", stillHeld, AtMost: 4),
            new("errors", errors.Count, AtMost: 0),
            new("clan top page, 100 clans", smallTop, "ms"),
            new("clan top page, 10,000 clans", largeTop, "ms", AtMost: Math.Round(smallTop * 1.5, 2)),
            new("timeline page, 100 entries", smallTimeline, "ms"),
            new("timeline page, 500,000 entries", largeTimeline, "ms", AtMost: Math.Round(smallTimeline * 1.5, 2)),
        ];
    }

    /// <summary>
    /// Every client at once for a while, each also watching a chat when <paramref name="checks"/> is given, and beside them the
    /// <paramref name="watchers"/> given: adds the times of the requests sent after the warm-up and answered before the end, and the
    /// processor time that the server used meanwhile. Gives the server's most memory in that time, looked at every 100 ms.
    /// </summary>
    private static async Task<long> Phase(
        ServerProcess server, List<Client> clients, TimeSpan warmUp, TimeSpan measured, Measured commands, Measured? checks, List<string> errors,
        Watchers? watchers = null)
    {
        var clock = Stopwatch.StartNew();
        var until = warmUp + measured;
        var many = watchers?.Watch(server.Http.BaseAddress!, clock, until) ?? Task.FromResult(new List<string>());
        var playing = Task.WhenAll(clients.Select(client => Task.Run(() => client.Play(server.Http, clock, warmUp, until, commands.ToIdle))));
        var watching = Task.WhenAll(checks is null ? [] : clients.Select(client => Task.Run(() => client.Watch(server.Http, clock, warmUp, until))));
        await Task.Delay(warmUp);
        var from = server.ProcessorTime;
        var memory = 0L;
        while (clock.Elapsed < until)
        {
            memory = Math.Max(memory, server.Memory);
            await Task.Delay(100);
        }

        var used = server.ProcessorTime - from;
        commands.Processor += used;
        commands.Seconds += measured.TotalSeconds;
        var before = commands.Times.Count;
        foreach (var (times, failures) in await playing)
        {
            commands.Times.AddRange(times);
            errors.AddRange(failures);
        }

        // Each round's own figures, which show how much the rounds differ.
        var round = commands.Times.GetRange(before, commands.Times.Count - before);
        var whom = commands.ToIdle ? "the endpoint" : watchers is not null ? $"the server, {watchers.Count:N0} watching" : checks is null ? "the server" : "the server, watched";
        Console.WriteLine(FormattableString.Invariant(
            $"    {whom}: {round.Count / measured.TotalSeconds:N0} /s, {used.TotalMicroseconds / round.Count:N0} µs for each, 99th percentile {Figure.Percentile(round, 0.99):0.0} ms, {memory / 1e6:N0} MB"));
        errors.AddRange(await many);

        foreach (var (times, failures) in await watching)
        {
            checks!.Times.AddRange(times);
            errors.AddRange(failures);
        }

        if (checks is not null)
            checks.Seconds += measured.TotalSeconds;
        return memory;
    }

    /// <summary>The requests of one kind over the phases that sent them.</summary>
    private sealed class Measured(bool toIdle = false)
    {
        public bool ToIdle => toIdle;

        public List<double> Times { get; } = [];

        public TimeSpan Processor { get; set; }

        public double Seconds { get; set; }

        public double Rate => Times.Count / Seconds;

        public double ProcessorPerCommand => Processor.TotalMicroseconds / Times.Count;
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

        /// <summary>
        /// Watches as the game does, as the administrator of the client's first clan, whose game shows its chat and no world chat: asks what is new, then
        /// asks again with the answer's stamp, which the server holds until something moves, never sooner than <see cref="WatchEvery"/>
        /// after the question before and never past the phase. The clients' first questions are spread over the interval, as games
        /// opened at different moments would be. A check's time leaves out what the server says that it held it.
        /// </summary>
        public async Task<(List<double> Milliseconds, List<string> Errors)> Watch(HttpClient http, Stopwatch clock, TimeSpan from, TimeSpan until)
        {
            List<double> times = [];
            List<string> errors = [];
            var player = Text(world.MemberOf(index + 1, 0));
            string? seen = null;
            for (var next = WatchEvery * index / Clients; next < until;)
            {
                if (next > clock.Elapsed)
                    await Task.Delay(next - clock.Elapsed);
                var wait = (int)Math.Min(Held, (until - clock.Elapsed).TotalSeconds);
                (string, string)[] asked = seen is null || wait < 1
                    ? [("player_id", player), ("country", "fr"), ("world", "0")]
                    : [("player_id", player), ("country", "fr"), ("world", "0"), ("seen", seen), ("wait", Text(wait))];
                var (command, fields) = ByPlayer("clans/clan-user/news", player, player + "fr", asked);
                var sent = clock.Elapsed;
                next = sent + WatchEvery;
                var (error, stamp, held) = await ClansRequests.Watch(http, command, fields);
                var answered = clock.Elapsed;
                seen = stamp ?? seen;
                if (error is not null)
                    errors.Add($"{command}: {error}");
                else if (sent >= from && answered <= until)
                    times.Add((answered - sent).TotalMilliseconds - held);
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
