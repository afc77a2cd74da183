using System.Collections.Concurrent;
using System.Text;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Protocol;

/// <summary>
/// The random keys of players' signed commands that were taken, so that a captured request sent again is refused. The time that each
/// signs bounds how long its key must be kept: a request signed further than <see cref="Window"/> from the server's time is refused
/// anyway.
/// </summary>
/// <remarks>
/// Keys are looked up in memory. A command that writes stores its key in its own transaction, or with the next batch when that
/// transaction is rolled back; the keys of reads are stored in batches in the writer's turn, a moment after the first of them
/// (<see cref="StoreWait"/>), so that a read never waits for the writer. A restart loads the stored keys back; only the keys of
/// that last moment before a crash can be lost.
/// </remarks>
internal sealed class SignedKeys : IDisposable
{
    /// <summary>Seconds; how far the time that a request was signed at may be from the server's, either way.</summary>
    public const long Window = 600;

    /// <summary>How long a read's key may wait to be stored, which is what a crash can lose of them.</summary>
    public static readonly TimeSpan StoreWait = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The same for a server that answers only the game it runs in, which nobody else can send a captured request to: a game that
    /// watches a chat asks again and again, and then takes the writer once a minute, as it forgets the keys expired, rather than
    /// every few checks.
    /// </summary>
    public static readonly TimeSpan InProcessStoreWait = TimeSpan.FromSeconds(ForgetEvery);
    private const long ForgetEvery = 60;

    // By the second that they were signed at, which tells when they may be forgotten, all of a second's keys together. Under a crowd
    // they are millions: a key in a set takes a few words of one array, where an entry of its own took an object that every full
    // collection had to trace.
    private readonly ConcurrentDictionary<long, Second> taken = new();
    private readonly ConcurrentQueue<(Key Key, long ExpiresAt)> unsaved = new();
    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly DiskFaults disk;
    private readonly Action<Exception> onFault;
    private readonly DueTimer timer;
    private readonly Lock flushing = new();
    private long forgotten;

    private SignedKeys(Database database, TimeProvider clock, DiskFaults disk, Action<Exception> onFault, TimeSpan storeWait)
    {
        this.database = database;
        this.clock = clock;
        this.disk = disk;
        this.onFault = onFault;
        timer = new DueTimer(Flush, storeWait);
    }

    /// <summary>Takes back the keys that a previous run stored and that are still within their window.</summary>
    public static SignedKeys Load(Database database, TimeProvider clock, DiskFaults disk, Action<Exception> onFault, TimeSpan? storeWait = null)
    {
        var keys = new SignedKeys(database, clock, disk, onFault, storeWait ?? StoreWait);
        var now = keys.Now;
        keys.forgotten = now;
        database.Transact(db =>
        {
            db.Execute("DELETE FROM signed_keys WHERE expires_at <= @now", new { now });
            foreach (var row in db.Query<StoredKey>("SELECT player_id AS Player, signed_at AS SignedAt, rand_key AS Rand FROM signed_keys"))
                keys.Add(row.Player, row.SignedAt, (int)row.Rand);
        });
        return keys;
    }

    /// <summary>
    /// False when this player's key was taken already; else gives when it may be forgotten. The key is then taken in memory alone:
    /// its command stores it (<see cref="Store"/> in its own transaction, <see cref="StoreLater"/> with the next batch).
    /// </summary>
    public bool Take(long player, long signedAt, int rand, out long expiresAt)
    {
        expiresAt = ExpiresAt(signedAt);
        return Add(player, signedAt, rand);
    }

    /// <summary>How many keys are held in memory now.</summary>
    internal int Count => taken.Values.Sum(second => second.Count);

    /// <summary>Stores a key taken with the next batch.</summary>
    public void StoreLater(long player, long signedAt, int rand, long expiresAt)
    {
        unsaved.Enqueue((new Key(player, signedAt, rand), expiresAt));
        timer.Arm();
    }

    /// <summary>Stores a key taken in the writer's transaction open, with what its command does.</summary>
    public static void Store(SqliteConnection writer, long player, long signedAt, int rand, long expiresAt) =>
        Store(writer, new Key(player, signedAt, rand), expiresAt);

    /// <summary>
    /// Stores with the next batch a key that a command took and that its own transaction does not hold: the command was refused, say,
    /// before its turn or in it. Its request, sent again after a restart, must still be refused.
    /// </summary>
    public void RolledBack(long player, long signedAt, int rand)
    {
        if (taken.TryGetValue(signedAt, out var second) && second.Contains(player, rand))
            StoreLater(player, signedAt, rand, ExpiresAt(signedAt));
    }

    /// <summary>Stores what is left to store, and stops.</summary>
    public void Dispose()
    {
        timer.Dispose();
        Flush();
    }

    /// <summary>Settles the keys of the seconds past (<see cref="Second.Settle"/>), with each batch.</summary>
    internal void SettlePast()
    {
        var now = Now;
        foreach (var (signedAt, second) in taken)
        {
            if (signedAt < now - 1)
                second.Settle();
        }
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    // A request signed exactly Window seconds ago is still taken, so its key is kept for one second more.
    private static long ExpiresAt(long signedAt) => signedAt + Window + 1;

    private bool Add(long player, long signedAt, int rand)
    {
        if (taken.TryGetValue(signedAt, out var second))
            return second.Add(player, rand);

        // A second's first key has the seconds past settled and looked at for those to forget, even while only commands that
        // write, which store their keys themselves, are signed.
        second = taken.GetOrAdd(signedAt, static _ => new Second());
        timer.Arm();
        return second.Add(player, rand);
    }

    private void Flush()
    {
        // The timer's turns never overlap, and the last one waits for the one under way.
        lock (flushing)
        {
            var now = Now;
            SettlePast();
            var forget = now - forgotten >= ForgetEvery;
            if (unsaved.IsEmpty && !forget)
                return;

            if (forget)
            {
                forgotten = now;
                foreach (var signedAt in taken.Keys)
                {
                    if (ExpiresAt(signedAt) <= now)
                        taken.TryRemove(signedAt, out _);
                }
            }

            List<(Key Key, long ExpiresAt)> batch = [];
            while (unsaved.TryDequeue(out var item))
                batch.Add(item);
            try
            {
                database.Transact(db =>
                {
                    Store(db, batch);
                    // Those expired are the first rows: without any, this looks at one.
                    using var expired = Statement.Of(db, "DELETE FROM signed_keys WHERE expires_at <= @now");
                    expired.Bind(1, now).Execute();
                });
                disk.Wrote();
            }
            catch (SqliteException error)
            {
                // They are still refused from memory, and go with the next batch.
                foreach (var item in batch)
                    unsaved.Enqueue(item);
                if (!disk.Failed(error))
                    onFault(error);
                timer.Arm();
            }
        }
    }

    /// <summary>A whole batch in one statement: a statement for each key cost the writer's turn more than the keys themselves.</summary>
    private static void Store(SqliteConnection db, List<(Key Key, long ExpiresAt)> batch)
    {
        if (batch.Count == 0)
            return;
        var rows = new StringBuilder("[");
        foreach (var (key, expiresAt) in batch)
            rows.Append(CultureInfo.InvariantCulture, $"[{expiresAt},{key.Player},{key.SignedAt},{key.Rand}],");
        rows[^1] = ']';
        using var stored = Statement.Of(
            db,
            """
            INSERT OR IGNORE INTO signed_keys (expires_at, player_id, signed_at, rand_key)
            SELECT value ->> 0, value ->> 1, value ->> 2, value ->> 3 FROM json_each(@rows)
            """);
        stored.Bind(1, rows.ToString()).Execute();
    }

    /// <summary>In the turn of every command that writes, on the statement that the writer's connection keeps for it.</summary>
    private static void Store(SqliteConnection db, Key key, long expiresAt)
    {
        using var stored = Statement.Of(
            db, "INSERT OR IGNORE INTO signed_keys (expires_at, player_id, signed_at, rand_key) VALUES (@expiresAt, @Player, @SignedAt, @Rand)");
        stored.Bind(1, expiresAt).Bind(2, key.Player).Bind(3, key.SignedAt).Bind(4, key.Rand).Execute();
    }

    private readonly record struct Key(long Player, long SignedAt, int Rand);

    /// <summary>
    /// The keys signed in one second. All the commands of a moment sign the same second, each holding its lock for one lookup. Once
    /// the second is past, its keys are settled into one sorted array, a long each: a second of a crowd is tens of thousands of
    /// keys, kept for ten minutes, and a set took three to four times as much for each, in arrays that the collector copied as they grew.
    /// </summary>
    private sealed class Second
    {
        // A player's id and the salt's 24 bits in one long; ids beyond 39 bits, which no store of ours hands out, are kept as they are.
        private const int SaltBits = 24;
        private const long MostPacked = (1L << (63 - SaltBits)) - 1;

        private readonly Lock gate = new();
        private HashSet<long> recent = [];
        private long[] settled = [];
        private HashSet<(long Player, int Rand)>? unpacked;

        public int Count
        {
            get
            {
                lock (gate)
                    return recent.Count + settled.Length + (unpacked?.Count ?? 0);
            }
        }

        public bool Add(long player, int rand)
        {
            lock (gate)
            {
                if (Pack(player, rand) is not { } packed)
                    return (unpacked ??= []).Add((player, rand));
                return Array.BinarySearch(settled, packed) < 0 && recent.Add(packed);
            }
        }

        public bool Contains(long player, int rand)
        {
            lock (gate)
            {
                if (Pack(player, rand) is not { } packed)
                    return unpacked?.Contains((player, rand)) == true;
                return recent.Contains(packed) || Array.BinarySearch(settled, packed) >= 0;
            }
        }

        /// <summary>
        /// Moves the keys taken since into the sorted array: all of them the first time, and after that, the few that a clock behind
        /// the server's signs late only once they are many, so that a trickle of them does not sort the whole second again and again.
        /// </summary>
        public void Settle()
        {
            lock (gate)
            {
                if (recent.Count == 0 || (settled.Length > 0 && recent.Count < Math.Max(256, settled.Length / 16)))
                    return;
                var merged = new long[settled.Length + recent.Count];
                settled.CopyTo(merged, 0);
                recent.CopyTo(merged, settled.Length);
                Array.Sort(merged);
                (settled, recent) = (merged, []);
            }
        }

        private static long? Pack(long player, int rand) =>
            player is >= 0 and <= MostPacked && rand is >= 0 and < 1 << SaltBits ? (player << SaltBits) | (long)rand : null;
    }
}

/// <summary>What a restart takes back of a row of <c>signed_keys</c>: the rows past their window are gone by then.</summary>
internal sealed record StoredKey(long Player, long SignedAt, long Rand);
