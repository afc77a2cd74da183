using Vorlane.Server.Protocol;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>The random keys held in memory: each refused again until its time is past, and then forgotten with its second.</summary>
public sealed class SignedKeysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorlane-keys-").FullName;
    private readonly Database database;
    private readonly Clock clock = new();
    private readonly List<Exception> faults = [];

    public SignedKeysTests() => database = Database.Open(folder);

    public void Dispose()
    {
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AKeyIsRefusedAgainUntilItsSecondIsForgottenPastItsWindow()
    {
        var keys = Load();
        var (old, recent) = (clock.Now - 100, clock.Now);
        Assert.True(keys.Take(1, old, 0xabcdef, out _));
        Assert.True(keys.Take(2, old, 0xabcdef, out _));
        Assert.True(keys.Take(1, old, 0x000001, out _));
        Assert.True(keys.Take(1, recent, 0xabcdef, out _));
        Assert.False(keys.Take(1, old, 0xabcdef, out _));
        Assert.False(keys.Take(1, recent, 0xabcdef, out var expiresAt));
        Assert.Equal(recent + SignedKeys.Window + 1, expiresAt);

        // Past the old second's window, and after the minute between two looks for keys to forget.
        clock.Now = old + SignedKeys.Window + 1;
        keys.StoreLater(1, recent, 0xabcdef, expiresAt);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (keys.Count != 1 && waited.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(10);

        Assert.Equal(1, keys.Count);
        Assert.False(keys.Take(1, recent, 0xabcdef, out _));
        keys.Dispose();

        // Stored, they come back after a restart, those past their window excepted.
        using var reloaded = Load();
        Assert.Equal(1, reloaded.Count);
        Assert.False(reloaded.Take(1, recent, 0xabcdef, out _));
        Assert.True(reloaded.Take(2, recent, 0xabcdef, out _));
        Assert.Empty(faults);
    }

    [Fact]
    public void KeysOfASecondPastAreRefusedAgainOnceSettledAndSoAreThoseSignedLate()
    {
        using var keys = Load();
        var past = clock.Now - 5;
        // Ids and salts beyond what one long holds together, beside those it does.
        (long Player, int Rand)[] first = [(1, 0xabcdef), (2, 0), (0, 0xffffff), (1, 1 << 24), (1L << 39, 1), (-3, 5), (long.MaxValue, 0)];
        foreach (var (player, rand) in first)
            Assert.True(keys.Take(player, past, rand, out _));
        keys.SettlePast();

        // Late, from clocks behind the server's: enough to be settled with the rest, then one that waits for more.
        var late = Enumerable.Range(0, 300).Select(index => (Player: 1000L + index, Rand: index)).ToList();
        foreach (var (player, rand) in late)
            Assert.True(keys.Take(player, past, rand, out _));
        keys.SettlePast();
        Assert.True(keys.Take(5, past, 7, out _));
        keys.SettlePast();

        foreach (var (player, rand) in first.Concat(late).Append((5, 7)))
            Assert.False(keys.Take(player, past, rand, out _), $"{player} {rand}");
        Assert.True(keys.Take(2, past, 1, out _));
        Assert.Equal(first.Length + late.Count + 2, keys.Count);
        Assert.Empty(faults);
    }

    [Fact]
    public async Task KeysThatOnlyWritesTookAreForgottenPastTheirWindowToo()
    {
        using var keys = Load();
        var old = clock.Now;
        Assert.True(keys.Take(1, old, 0xabcdef, out _));

        // Commands that write store their own keys, and none is left for a batch.
        clock.Now = old + SignedKeys.Window + 61;
        Assert.True(keys.Take(1, clock.Now, 0xabcdef, out _));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (keys.Count != 1 && waited.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(10);

        Assert.Equal(1, keys.Count);
        Assert.Empty(faults);
    }

    private SignedKeys Load() => SignedKeys.Load(database, clock, new DiskFaults(faults.Add), faults.Add, TimeSpan.FromMilliseconds(1));

    private sealed class Clock : TimeProvider
    {
        public long Now { get; set; } = 1_800_014_400;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
    }
}
