using System.Collections.Concurrent;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Protocol;

/// <summary>
/// The random keys of players' signed commands that were taken, so that a captured request sent again is refused. A game that signs
/// its time bounds how long a key must be kept: a request signed further than <see cref="Window"/> from the server's time is refused
/// anyway. The key of a request that carries no time is kept for as long after it arrived.
/// </summary>
/// <remarks>
/// Keys are looked up in memory. A command that writes stores its key in its own transaction, or with the next batch when that
/// transaction is rolled back; the keys of reads are stored in batches in the writer's turn, <see cref="ReadsWait"/> after the first
/// of a batch, so that a read never waits for the writer, and a game that watches a chat takes the writer once in a while rather
/// than for each of its checks. Nothing wakes while no key waits. A restart loads the stored keys back; only the keys of reads of
/// the last few seconds before a crash can be lost.
/// </remarks>
internal sealed class SignedKeys : IDisposable
{
    /// <summary>Seconds; how far the time that a request was signed at may be from the server's, either way.</summary>
    public const long Window = 600;

    /// <summary>How long the first key of a batch waits to be stored: what a crash can lose of them.</summary>
    private static readonly TimeSpan ReadsWait = TimeSpan.FromSeconds(5);
    private const long ForgetEvery = 60;

    private readonly ConcurrentDictionary<Key, long> taken = new();
    private readonly ConcurrentQueue<(Key Key, long ExpiresAt)> unsaved = new();
    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly DiskFaults disk;
    private readonly Action<Exception> onFault;
    private readonly Timer timer;
    private readonly Lock flushing = new();
    private long forgotten;
    private int armed;
    private volatile bool disposed;

    private SignedKeys(Database database, TimeProvider clock, DiskFaults disk, Action<Exception> onFault)
    {
        this.database = database;
        this.clock = clock;
        this.disk = disk;
        this.onFault = onFault;
        timer = new Timer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Takes back the keys that a previous run stored and that are still within their window.</summary>
    public static SignedKeys Load(Database database, TimeProvider clock, DiskFaults disk, Action<Exception> onFault)
    {
        var keys = new SignedKeys(database, clock, disk, onFault);
        var now = keys.Now;
        keys.forgotten = now;
        database.Transact(db =>
        {
            db.Execute("DELETE FROM signed_keys WHERE expires_at <= @now", new { now });
            foreach (var row in db.Query<StoredKey>("SELECT player_id AS Player, signed_at AS SignedAt, rand_key AS Rand, expires_at AS ExpiresAt FROM signed_keys"))
                keys.taken[new Key(row.Player, row.SignedAt, (int)row.Rand)] = row.ExpiresAt;
        });
        return keys;
    }

    /// <summary>
    /// False when this player's key was taken already. <paramref name="signedAt"/> is 0 for a request without a time.
    /// <paramref name="writer"/> is the transaction of a command that writes, which stores the key with what it does.
    /// </summary>
    public bool Take(long player, long signedAt, int rand, long now, SqliteConnection? writer)
    {
        var key = new Key(player, signedAt, rand);
        // A request signed exactly Window seconds ago is still taken, so its key is kept for one second more.
        var expiresAt = (signedAt == 0 ? now : signedAt) + Window + 1;
        if (!taken.TryAdd(key, expiresAt))
            return false;

        if (writer is null)
            Later(key, expiresAt);
        else
            Store(writer, key, expiresAt);
        return true;
    }

    /// <summary>
    /// Stores with the next batch a key that a command took in the writer's turn and whose transaction was then rolled back, say
    /// because the command was refused: its request, sent again after a restart, must still be refused.
    /// </summary>
    public void RolledBack(long player, long signedAt, int rand)
    {
        var key = new Key(player, signedAt, rand);
        if (taken.TryGetValue(key, out var expiresAt))
            Later(key, expiresAt);
    }

    /// <summary>Stores what is left to store, and stops.</summary>
    public void Dispose()
    {
        disposed = true;
        timer.Dispose();
        Flush();
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    private void Later(Key key, long expiresAt)
    {
        unsaved.Enqueue((key, expiresAt));
        if (disposed || Interlocked.Exchange(ref armed, 1) == 1)
            return;
        try
        {
            timer.Change(ReadsWait, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Stopping meanwhile: the last batch takes it.
        }
    }

    private void Flush()
    {
        // The timer's turns never overlap, and the last one waits for the one under way.
        lock (flushing)
        {
            // A key that comes from here on, or goes back after a failure, has the timer set again.
            Volatile.Write(ref armed, 0);
            var now = Now;
            var forget = now - forgotten >= ForgetEvery;
            if (unsaved.IsEmpty && !forget)
                return;

            if (forget)
            {
                forgotten = now;
                foreach (var (key, expiresAt) in taken)
                {
                    if (expiresAt <= now)
                        taken.TryRemove(KeyValuePair.Create(key, expiresAt));
                }
            }

            List<(Key Key, long ExpiresAt)> batch = [];
            while (unsaved.TryDequeue(out var item))
                batch.Add(item);
            try
            {
                database.Transact(db =>
                {
                    foreach (var (key, expiresAt) in batch)
                        Store(db, key, expiresAt);
                    if (forget)
                        db.Execute("DELETE FROM signed_keys WHERE expires_at <= @now", new { now });
                });
                disk.Wrote();
            }
            catch (SqliteException error)
            {
                // They are still refused from memory, and go with the next batch.
                foreach (var (key, expiresAt) in batch)
                    Later(key, expiresAt);
                if (!disk.Failed(error))
                    onFault(error);
            }
        }
    }

    private static void Store(SqliteConnection db, Key key, long expiresAt) => db.Execute(
        "INSERT OR IGNORE INTO signed_keys (player_id, signed_at, rand_key, expires_at) VALUES (@Player, @SignedAt, @Rand, @expiresAt)",
        new { key.Player, key.SignedAt, key.Rand, expiresAt });

    private readonly record struct Key(long Player, long SignedAt, int Rand);
}

/// <summary>A row of <c>signed_keys</c>.</summary>
internal sealed record StoredKey(long Player, long SignedAt, long Rand, long ExpiresAt);
