using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Vorlane.Journeys;

/// <summary>Lets a few monkeys loose. docs/faults.md tells how to run many, and how to follow one that fails.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int SpareSeeds = 12;

    private static readonly string[] Depths =
        ["choices/answer", "doneButton", "wardrobe/", "shopTab", "priceButton", "musicSwitch", "applyButton"];

    private readonly ConcurrentDictionary<string, int> taps = [];
    private readonly ConcurrentQueue<string> failures = [];
    private int played;

    private IEnumerable<string> Unreached => Depths.Where(place => !taps.Keys.Any(path => path.Contains(place, StringComparison.Ordinal)));

    [Fact]
    public async Task No_monkey_breaks_the_game()
    {
        var (first, count, actions) = (Knob.Read("MONKEY_FIRST_SEED", 1), Knob.Read("MONKEY_SEEDS", 4), Knob.Read("MONKEY_ACTIONS", 700));
        var threeAtATime = new ParallelOptions { MaxDegreeOfParallelism = 3 };
        await Parallel.ForEachAsync(Enumerable.Range(first, count), threeAtATime, (seed, _) => Run(seed, actions));

        // Any change to a screen sends the monkeys down other paths, and those may happen to miss a place.
        for (var spare = 0; spare < SpareSeeds && failures.IsEmpty && Unreached.Any(); spare++)
            await Run(first + count + spare, actions);

        var counts = taps.OrderBy(tap => tap.Key).Select(tap => $"{tap.Value,7} {tap.Key}");
        output.WriteLine($"{played} actions. Taps:\n{string.Join("\n", counts)}");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        Assert.Empty(Unreached);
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

    private async ValueTask Run(int seed, int actions)
    {
        using var game = await Game.StartFresh(SetupOf(seed));
        var monkey = new Monkey(game, new Random(seed));
        try
        {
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
