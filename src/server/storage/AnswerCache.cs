using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SQLitePCL;

namespace Vorlane.Server.Storage;

/// <summary>The tables whose commits drop the answers that read them.</summary>
[Flags]
internal enum Tables
{
    None = 0,
    Clans = 1,
    ClanGains = 2,
    Players = 4,
    PlayerGains = 8,
}

/// <summary>
/// Answers that many players ask for and few commits change, such as the pages of the tops, kept in memory. Each is kept with the
/// tables that it read, and a commit that changed one of them drops it before that commit's commands are answered: the writer's
/// connection names the tables that each of its statements changed. After each of its transactions the writer publishes the log's
/// snapshot that it then sees, having dropped what it changed and, should its connection have seen another process write the file
/// (an operator's command), everything. A reader compares its own snapshot with the one published, without a lock: one no newer
/// is given kept answers, and one newer holds a commit that the writer has not told of, its own still under way (nothing kept is
/// given meanwhile) or another process's (everything is dropped). So no answer is older than the last commit that a player has
/// been answered. An answer is kept only from a snapshot that began after the last change to its
/// tables, and never from the writer's turn, whose changes may yet be rolled back. The whole cache holds at most
/// <see cref="MaxBytes"/>, as its answers are counted; past that it starts again empty. A bound of 0 keeps nothing.
/// </summary>
internal sealed class AnswerCache : IDisposable
{
    private static readonly Dictionary<string, Tables> Watched = new(StringComparer.Ordinal)
    {
        ["clans"] = Tables.Clans,
        ["clan_gains"] = Tables.ClanGains,
        ["players"] = Tables.Players,
        ["player_gains"] = Tables.PlayerGains,
    };

    private static readonly (string Name, Tables Table)[] WithoutRowIds = [("clan_gains", Tables.ClanGains), ("player_gains", Tables.PlayerGains)];

    private const int TableCount = 4;
    private const int MaxStatements = 1000;

    /// <summary>What an answer takes beside its key and its value: its entry, the dictionary's node, the key's header.</summary>
    private const int PerAnswer = 160;

    // The writer's alone.
    private readonly Dictionary<string, Tables> statements = new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, Entry> kept = new(StringComparer.Ordinal);
    // What each table has been through, and the step of the changes' sequence at which it last changed; changes the writer alone makes.
    private readonly long[] versions = new long[TableCount];
    private readonly long[] changedAt = new long[TableCount];
    private long sequence;
    private long everything;
    private long bytes;

    // What the writer last published: the snapshot of the log that it saw after its last transaction, or none where it could not
    // take one; and whether a transaction of its own is under way since. Replaced whole, by the writer and by a reader that finds
    // another process's commit; a snapshot leaves it for good, and is freed then.
    private Seen seen = new(null, Committing: true);
    // The writer's alone: its connection's data version after its last transaction, which only another connection's commit changes.
    private long? writersVersion;
    // The writer's alone: the tables that its transaction under way changes.
    private Tables changing;

    private AnswerCache(long maxBytes) => MaxBytes = maxBytes;

    /// <summary>Keeps nothing.</summary>
    public static AnswerCache None { get; } = new(0);

    public long MaxBytes { get; }

    /// <summary>
    /// Watches the writer's connection for what its commits change, and for another process's. Opened in the writer's turn: its
    /// telling of that turn's end publishes the first snapshot, before which nothing kept is given. With a bound of 0 it keeps
    /// nothing and watches nothing.
    /// </summary>
    public static AnswerCache Open(long maxBytes, SqliteConnection writer)
    {
        if (maxBytes <= 0)
            return new AnswerCache(0);

        var cache = new AnswerCache(maxBytes);
        raw.sqlite3_update_hook(writer.Handle, (_, _, _, table, _) => cache.Changed(table), null);
        return cache;
    }

    /// <summary>
    /// What <paramref name="read"/> gives, or gave before: kept on a reader's connection in a transaction of its own, and read anew in
    /// the writer's turn.
    /// </summary>
    public static T Kept<T>(SqliteConnection db, string key, Tables tables, Func<T> read, Func<T, long> size)
        where T : notnull =>
        db is PreparingConnection { Answers: { } cache, ReadSince: not null } reader ? cache.Get(reader, key, tables, read, value => size(value)) : read();

    /// <summary>As <see cref="Kept{T}"/>, for a row that may be missing, which is never kept.</summary>
    public static T? KeptRow<T>(SqliteConnection db, string key, Tables tables, Func<T?> read, Func<T, long> size)
        where T : class =>
        db is PreparingConnection { Answers: { } cache, ReadSince: not null } reader
            ? cache.Get(reader, key, tables, read, row => row is null ? null : size(row))
            : read();

    /// <summary>Whether this connection's commands are given answers kept, as a reader's are inside its transactions.</summary>
    public static bool Keeps(SqliteConnection db) => db is PreparingConnection { Answers: not null, ReadSince: not null };

    /// <summary>The step of the changes' sequence that a snapshot begun now comes after.</summary>
    public long Sequence => Volatile.Read(ref sequence);

    /// <summary>
    /// The answer kept under <paramref name="key"/>, or the one that <paramref name="read"/> gives, which is kept when the reader's
    /// snapshot began after every change to <paramref name="tables"/>. <paramref name="size"/> counts its bytes, or is null for an
    /// answer not to keep. The reader's snapshot is compared with the writer's until it is found no newer, which it then stays.
    /// </summary>
    private T Get<T>(PreparingConnection reader, string key, Tables tables, Func<T> read, Func<T, long?> size)
    {
        if (reader.FileUnchanged != true)
            reader.FileUnchanged = FileUnchanged(reader);
        if (reader.FileUnchanged == true && kept.TryGetValue(key, out var found) && found.Stamp == Stamp(found.Tables) && found.Value is T answer)
            return answer;

        var stamp = Stamp(tables);
        var value = read();
        if (size(value) is { } bytes && !ChangedSince(tables, reader.ReadSince!.Value))
            Keep(key, new Entry(value!, tables, stamp, bytes + (key.Length * 2) + PerAnswer));
        return value;
    }

    /// <summary>Told by the writer before the statements of a transaction, which are not yet committed.</summary>
    public void Writing()
    {
        if (MaxBytes == 0)
            return;
        var now = Volatile.Read(ref seen);
        // A reader may publish a snapshot meanwhile; the writer's own replaces it only at the end of its turn.
        while (Interlocked.CompareExchange(ref seen, now with { Committing = true }, now) is var found && found != now)
            now = found;
    }

    /// <summary>
    /// Told by the writer once its transaction is committed or rolled back, before any of its commands is answered, outside any
    /// transaction: drops the answers that read what it changed, and every answer should another process have written the file
    /// meanwhile, then publishes the snapshot that it sees now.
    /// </summary>
    public void Written(SqliteConnection writer)
    {
        if (MaxBytes == 0)
            return;
        Drop(changing);
        changing = Tables.None;

        sqlite3_snapshot? snapshot = null;
        long? version = null;
        try
        {
            (snapshot, version) = Look(writer);
        }
        catch (SqliteException)
        {
            // Then whoever else wrote cannot be told: nothing kept before is given again, nor anything until the next turn's end.
        }

        if (version is null || version != writersVersion)
            DropAll();
        writersVersion = version;
        var before = Interlocked.Exchange(ref seen, new Seen(snapshot, Committing: false));
        before.Snapshot?.Dispose();
    }

    /// <summary>
    /// The snapshot that the writer's connection sees now, in a transaction that only reads, and its data version there; no snapshot
    /// where the log holds no commit yet.
    /// </summary>
    private static (sqlite3_snapshot?, long) Look(SqliteConnection writer)
    {
        // Outside the try: a transaction that a failed turn left open is not this one to end.
        Run(writer, "BEGIN");
        try
        {
            var version = Begun(writer);
            return (Snapshot(writer), version);
        }
        finally
        {
            Run(writer, "COMMIT");
        }
    }

    /// <summary>
    /// Whether the reader's snapshot is no newer than the writer's last: then every commit in it has been told of. A newer one that
    /// the writer's turn under way cannot explain holds another process's commit, which drops everything; the reader's snapshot is
    /// published then, so that the readers after it do not drop everything again.
    /// </summary>
    private bool FileUnchanged(PreparingConnection reader)
    {
        if (reader.FileUnchanged is null)
        {
            try
            {
                Begun(reader);
                reader.Snapshot = Snapshot(reader);
            }
            catch (SqliteException)
            {
                return false;
            }
        }

        if (reader.Snapshot is not { } mine)
            return false;

        for (var tries = 0; tries < 3; tries++)
        {
            var now = Volatile.Read(ref seen);
            int order;
            try
            {
                order = now.Snapshot is null ? 1 : raw.sqlite3_snapshot_cmp(mine, now.Snapshot);
            }
            catch (ObjectDisposedException)
            {
                // Replaced and freed before the compare began: compared with what replaced it. One freed while it runs is freed
                // after it, since the compare holds a reference to each handle for as long as it runs.
                continue;
            }

            if (order <= 0)
                return true;
            if (now.Committing)
                return false;

            // All that the writer did in the reader's snapshot has been told of, so the rest is another process's: dropped, after it.
            DropAll();
            if (Interlocked.CompareExchange(ref seen, new Seen(mine, Committing: false), now) == now)
            {
                reader.Snapshot = null;
                now.Snapshot?.Dispose();
            }

            return true;
        }

        return false;
    }

    /// <summary>Begins the connection's snapshot, where none is yet, in the transaction open; its data version there.</summary>
    private static long Begun(SqliteConnection db)
    {
        using var version = Statement.Of(db, "PRAGMA data_version");
        version.Read();
        return version.Int64(0);
    }

    /// <summary>The snapshot of the transaction open, or none where the log holds no commit yet.</summary>
    private static sqlite3_snapshot? Snapshot(SqliteConnection db)
    {
        var taken = raw.sqlite3_snapshot_get(db.Handle, "main", out var snapshot);
        if (taken == raw.SQLITE_OK)
            return snapshot;
        snapshot?.Dispose();
        return null;
    }

    private static void Run(SqliteConnection db, string sql)
    {
        using var statement = Statement.Of(db, sql);
        statement.Execute();
    }

    /// <summary>Drops every answer kept, as after a change that no hook told of.</summary>
    private void DropAll()
    {
        // The change first and the stamps after, as for a single table: a reader that counts the new stamp also sees the change,
        // and keeps nothing that it read on a snapshot from before it.
        var step = Interlocked.Increment(ref sequence);
        for (var table = 0; table < TableCount; table++)
            Volatile.Write(ref changedAt[table], step);
        Interlocked.Increment(ref everything);
    }

    public void Dispose() => Volatile.Read(ref seen).Snapshot?.Dispose();

    /// <summary>
    /// Told by the writer's connection of each statement that it runs. The hook tells nothing of a table without row ids, so the
    /// statements that change one name it.
    /// </summary>
    public void Running(string sql)
    {
        if (!statements.TryGetValue(sql, out var tables))
        {
            if (statements.Count == MaxStatements)
                statements.Clear();
            tables = Tables.None;
            foreach (var (name, table) in WithoutRowIds)
            {
                if (Regex.IsMatch(sql, $@"\b(INSERT|UPDATE|DELETE|REPLACE)\b[^;]*?\b{name}\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant))
                    tables |= table;
            }

            statements[sql] = tables;
        }

        changing |= tables;
    }

    private void Changed(string table)
    {
        if (Watched.TryGetValue(table, out var changed))
            changing |= changed;
    }

    private void Drop(Tables tables)
    {
        if (tables == Tables.None)
            return;
        var step = Interlocked.Increment(ref sequence);
        for (var table = 0; table < TableCount; table++)
        {
            if (((int)tables & (1 << table)) == 0)
                continue;
            Volatile.Write(ref changedAt[table], step);
            Interlocked.Increment(ref versions[table]);
        }
    }

    private bool ChangedSince(Tables tables, long began)
    {
        for (var table = 0; table < TableCount; table++)
        {
            if (((int)tables & (1 << table)) != 0 && Volatile.Read(ref changedAt[table]) > began)
                return true;
        }

        return false;
    }

    private long Stamp(Tables tables)
    {
        var stamp = Interlocked.Read(ref everything) << 32;
        for (var table = 0; table < TableCount; table++)
        {
            if (((int)tables & (1 << table)) != 0)
                stamp += Interlocked.Read(ref versions[table]);
        }

        return stamp;
    }

    private void Keep(string key, Entry answer)
    {
        if (answer.Bytes > MaxBytes)
            return;
        if (Interlocked.Add(ref bytes, answer.Bytes) > MaxBytes)
        {
            kept.Clear();
            Interlocked.Exchange(ref bytes, answer.Bytes);
        }

        if (kept.TryGetValue(key, out var old) && kept.TryUpdate(key, answer, old))
            Interlocked.Add(ref bytes, -old.Bytes);
        else if (!kept.TryAdd(key, answer))
            Interlocked.Add(ref bytes, -answer.Bytes);
    }

    private sealed record Entry(object Value, Tables Tables, long Stamp, long Bytes);

    private sealed record Seen(sqlite3_snapshot? Snapshot, bool Committing);
}
