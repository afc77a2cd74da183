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
/// connection names the tables that each of its statements changed, and another process that writes the file, such as an operator's
/// command, shows in the file's data version, which is looked at before a kept answer is given. So no answer is older than the
/// last commit that a player has been answered. An answer is kept only from a snapshot that began after the last change to its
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

    private readonly SqliteConnection? watch;
    private readonly sqlite3_stmt? watchVersion;
    private readonly Lock watching = new();
    private long seenVersion;
    private long writersVersion;
    private bool committing;
    private Tables changing;

    private AnswerCache(long maxBytes, SqliteConnection? watch)
    {
        (MaxBytes, this.watch) = (maxBytes, watch);
        // Compiled once and stepped without a command or a reader around it: the file is looked at before every kept answer, by one
        // reader at a time, and the writer waits for whichever is looking when it has committed.
        if (watch is not null)
        {
            var compiled = raw.sqlite3_prepare_v2(watch.Handle, "PRAGMA data_version", out var statement);
            SqliteException.ThrowExceptionForRC(compiled, watch.Handle);
            watchVersion = statement;
        }
    }

    /// <summary>Keeps nothing.</summary>
    public static AnswerCache None { get; } = new(0, null);

    public long MaxBytes { get; }

    /// <summary>
    /// Watches the writer's connection for what its commits change, and the file for another process's, on a connection of its own.
    /// With a bound of 0 it keeps nothing, opens nothing and watches nothing.
    /// </summary>
    public static AnswerCache Open(long maxBytes, string connectionString, SqliteConnection writer)
    {
        if (maxBytes <= 0)
            return new AnswerCache(0, null);

        var watch = new SqliteConnection(connectionString);
        try
        {
            watch.Open();
            watch.Execute("PRAGMA query_only = 1");
            var cache = new AnswerCache(maxBytes, watch);
            cache.seenVersion = cache.FileVersion();
            cache.writersVersion = DataVersion(writer);
            raw.sqlite3_update_hook(writer.Handle, (_, _, _, table, _) => cache.Changed(table), null);
            return cache;
        }
        catch
        {
            watch.Dispose();
            throw;
        }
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
    /// answer not to keep. The file is looked at once in each of the reader's transactions: another process's commit after that is
    /// one that the command began before.
    /// </summary>
    private T Get<T>(PreparingConnection reader, string key, Tables tables, Func<T> read, Func<T, long?> size)
    {
        reader.FileUnchanged ??= FileUnchanged();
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
        lock (watching)
            committing = true;
    }

    /// <summary>
    /// Told by the writer once its transaction is committed or rolled back, before any of its commands is answered: drops the answers
    /// that read what it changed, and every answer should another process have written the file meanwhile.
    /// </summary>
    public void Written(SqliteConnection writer)
    {
        if (MaxBytes == 0)
            return;
        long? version = null, outside = null;
        lock (watching)
        {
            Drop(changing);
            changing = Tables.None;
            version = Try(FileVersion);
        }

        // The file's version first: another process's commit after it shows in the writer's, or at the next look at the file. The
        // readers meanwhile give nothing kept, and wait for nothing.
        if (version is not null)
            outside = Try(() => DataVersion(writer));
        lock (watching)
        {
            if (version is { } seen && outside is { } theirs && theirs == writersVersion)
            {
                seenVersion = seen;
            }
            else
            {
                // Whoever else wrote, or could not be told: nothing kept before is given again.
                seenVersion = version ?? seenVersion;
                DropAll();
            }

            writersVersion = outside ?? writersVersion;
            committing = false;
        }
    }

    /// <summary>A version of the file, or null when it cannot be read, which the next look at the file meets again.</summary>
    private static long? Try(Func<long> version)
    {
        try
        {
            return version();
        }
        catch (SqliteException)
        {
            return null;
        }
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

    public void Dispose()
    {
        watchVersion?.Dispose();
        watch?.Dispose();
    }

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

    /// <summary>
    /// Whether the file is as the last commit of the writer left it. Another process's commit drops everything; the writer's own,
    /// between its commit and its telling of it, only keeps any answer from being given meanwhile. A reader that finds another
    /// looking at the file meanwhile does not wait for it, and reads as though the file had changed: under a crowd the readers queued
    /// here, and the writer behind them between its commit and its answers, each time one lost its core while it looked.
    /// </summary>
    private bool FileUnchanged()
    {
        if (!watching.TryEnter())
            return false;
        try
        {
            var version = FileVersion();
            if (version == seenVersion)
                return true;
            if (!committing)
            {
                seenVersion = version;
                DropAll();
            }

            return false;
        }
        finally
        {
            watching.Exit();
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

    private static long DataVersion(SqliteConnection db) => db.ExecuteScalar<long>("PRAGMA data_version");

    private long FileVersion()
    {
        try
        {
            var stepped = raw.sqlite3_step(watchVersion);
            if (stepped != raw.SQLITE_ROW)
                SqliteException.ThrowExceptionForRC(stepped == raw.SQLITE_DONE ? raw.SQLITE_ERROR : stepped, watch!.Handle);
            return raw.sqlite3_column_int64(watchVersion, 0);
        }
        finally
        {
            raw.sqlite3_reset(watchVersion);
        }
    }

    private sealed record Entry(object Value, Tables Tables, long Stamp, long Bytes);
}
