using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Vorlane.Journeys;

/// <summary>Lets a few monkeys loose. docs/faults.md tells how to run many, and how to follow one that fails.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int SpareSeeds = 12;

    private static readonly string[] StoryDepths =
        ["choices/answer", "doneButton", "wardrobe/", "shopTab", "priceButton", "musicSwitch", "applyButton"];

    private static readonly string[] ClanDepths =
    [
        "noClan/", "clanEdit/container/ground/safeArea/body/submitBar/submitButton", "/openSearchButton", "join/joinButton",
        "inputBar/sendButton", "switch/usersTab", "contextMenu/", "filterMenu/", "tabs/topsTab", "pages/support/", "pages/playerBadges/",
    ];

    private readonly ConcurrentDictionary<string, int> taps = [];
    private readonly ConcurrentQueue<string> failures = [];
    private int played;

    [Fact]
    public Task No_monkey_breaks_the_game() => LetLoose(StoryDepths, inClans: false);

    /// <summary>On a server whose operator has opened the clans to newcomers, in the seeded world, as a reader who has registered.</summary>
    [Fact]
    public Task No_monkey_breaks_the_clans() => LetLoose(ClanDepths, inClans: true);

    private async Task LetLoose(string[] depths, bool inClans)
    {
        var (first, count, actions) = (Knob.Read("MONKEY_FIRST_SEED", 1), Knob.Read("MONKEY_SEEDS", 4), Knob.Read("MONKEY_ACTIONS", 700));
        var threeAtATime = new ParallelOptions { MaxDegreeOfParallelism = 3 };
        await Parallel.ForEachAsync(Enumerable.Range(first, count), threeAtATime, (seed, _) => Run(seed, actions, inClans));

        // Any change to a screen sends the monkeys down other paths, and those may happen to miss a place.
        for (var spare = 0; spare < SpareSeeds && failures.IsEmpty && Unreached(depths).Any(); spare++)
            await Run(first + count + spare, actions, inClans);

        var counts = taps.OrderBy(tap => tap.Key).Select(tap => $"{tap.Value,7} {tap.Key}");
        output.WriteLine($"{played} actions. Taps:\n{string.Join("\n", counts)}");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        Assert.Empty(Unreached(depths));
    }

    private IEnumerable<string> Unreached(string[] depths) =>
        depths.Where(place => !taps.Keys.Any(path => path.Contains(place, StringComparison.Ordinal)));

    /// <summary>
    /// Readers come to the clans that the monkey's player founds, as in a lived-in world: one joins an open clan, and a closed one, or one
    /// closed later, gets a new applicant at each visit home, for as many as the server lets wait, so that its staff has applicants to take
    /// or turn away.
    /// </summary>
    private static void Neighbours(SeparateServer server, HashSet<string> seeded, HashSet<string> joined)
    {
        foreach (var clan in server.Operator.ListClans().Where(clan => !clan.Deleted && !seeded.Contains(clan.Id) && !(clan.IsPublic && joined.Contains(clan.Id))))
        {
            joined.Add(clan.Id);
            var neighbour = ClansPeer.Create(server);
            neighbour.Introduce($"Neighbour {neighbour.Id}", 50, "US");
            neighbour.Join(clan.Id);
        }
    }

    /// <summary>The periods share no factor, so a long run meets every mixture.</summary>
    private static Setup SetupOf(int seed) => new()
    {
        Seed = seed,
        Fixture = seed % 2 == 0 ? null : "content",
        Language = (seed % 3) switch { 0 => "ru", 1 => "en", _ => "fr" },
        LoadLag = (seed % 5) switch { 2 => 0.1, 3 => 0.4, _ => 0 },
        NetworkLag = ("/", (seed % 7) switch { 3 => 1, 6 => 3, _ => 0 }),
        Country = seed % 11 == 4 ? "DE" : "US",
        Settings = seed % 13 is 4 or 8 or 12 ? """{"app": {"version": "0.9.1"}, "appTracking": {"provider": "Editor"}}""" : null,
    };

    private async ValueTask Run(int seed, int actions, bool inClans)
    {
        using var server = inClans ? await SeparateServer.Start() : null;
        var setup = SetupOf(seed) with { Server = server };
        // Half of them can afford to found a clan; the others look for one to join.
        server?.OpenClansToNewcomers(shipped: setup.Fixture is null, seeded: true, crystals: seed % 4 < 2 ? 200 : null);
        using var game = await Game.StartFresh(setup);
        var reader = seed % 3 == 0 ? Hostile.Plain[seed / 3 % Hostile.Plain.Length] : $"Reader {seed}";
        // The seeded clans have their own applicants and members.
        var (seeded, joined) = (server?.Operator.ListClans().Select(clan => clan.Id).ToHashSet() ?? [], new HashSet<string>());
        var monkey = new Monkey(game, new Random(seed), inClans ? reader : null) { Meanwhile = server is null ? null : () => Neighbours(server, seeded, joined) };
        try
        {
            if (inClans)
            {
                // A slow network holds a first start longer than a step waits.
                for (var waited = 0; waited < 120 && !await game.CanTap("storiesTab"); waited++)
                    await game.Wait(1);
                await game.ReachMenu().Then(game => game.OpenClans(reader));
            }

            await monkey.Play(actions);
        }
        catch (Exception failure)
        {
            failures.Enqueue($"Seed {seed}: {failure.Message}\n{monkey.Trail}\n{await game.Evidence($"monkey_{seed}")}");
        }

        Interlocked.Add(ref played, monkey.Actions);
        foreach (var (path, count) in monkey.Taps)
            taps.AddOrUpdate(path, count, (_, sum) => sum + count);
    }
}
