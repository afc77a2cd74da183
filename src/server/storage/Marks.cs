using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Vorlane.Server.Storage;

/// <summary>
/// How far each member has read their clan's chat and each player the world's, and when each member was last online: notes that only
/// say so, which the commands that read make on their way. They are kept here, and the database's writer writes them together a
/// moment later, so that a command that reads never waits for the writer for them. Until a note is written, the commands of every
/// connection see it as if it were, through the loaders that read those columns, so that what a player sees is the same either way.
/// A crash loses the notes of that last moment and nothing else: a player may find a message unread again, or be seen online a little
/// earlier than she was.
/// </summary>
/// <param name="noted">Told of each note as it is made, from the thread that makes it.</param>
internal sealed class Marks(Action noted)
{
    /// <summary>How long a written note is still given out, for a snapshot that began before it was written and reads it after.</summary>
    private const long KeptAfterWritingMs = 2_000;

    private readonly Pending<long, ClanMark> clanReads = new(noted, (old, now) =>
        old.Clan == now.Clan && old.JoinedAt == now.JoinedAt ? now with { LastRead = Math.Max(old.LastRead, now.LastRead) } : now);

    private readonly Pending<long, Seen> online = new(noted, (old, now) => old.Clan == now.Clan ? now with { At = Math.Max(old.At, now.At) } : now);

    private readonly Pending<(long Player, string Scope), long> worldReads = new(noted, (_, now) => now);

    /// <summary>The notes that the commands on this connection see and make. Every connection that the database opens has them.</summary>
    public static Marks Of(SqliteConnection db) =>
        (db as PreparingConnection)?.Marks ?? throw new InvalidOperationException("This connection was not opened by the server's database.");

    /// <summary>Whether a turn of the writer has anything to write.</summary>
    public bool AnyToWrite => clanReads.AnyToWrite || online.AnyToWrite || worldReads.AnyToWrite;

    /// <summary>Whether any note is still held, written or not, and so is yet to be written or forgotten.</summary>
    public bool AnyKept => !clanReads.IsEmpty || !online.IsEmpty || !worldReads.IsEmpty;

    /// <summary>
    /// Where the member's clan chat now starts for her, and the newest entry that she has seen. The note belongs to that one membership:
    /// should she leave meanwhile, it is dropped.
    /// </summary>
    public void ReadClan(long player, long clan, long joinedAt, long anchor, long lastRead) =>
        clanReads.Note(player, new(clan, joinedAt, anchor, lastRead));

    /// <summary>The read mark noted for this membership and not yet written, or the one read from the database.</summary>
    public (long Anchor, long LastRead) ClanRead(long player, long clan, long joinedAt, long anchor, long lastRead) =>
        clanReads.TryGet(player, out var noted) && noted.Clan == clan && noted.JoinedAt == joinedAt
            ? (noted.Anchor, Math.Max(noted.LastRead, lastRead))
            : (anchor, lastRead);

    public void Online(long player, long clan, long at) => online.Note(player, new(clan, at));

    /// <summary>The later of the time read from the database and the one noted for the member in this clan.</summary>
    public long OnlineAt(long player, long clan, long onlineAt) =>
        online.TryGet(player, out var noted) && noted.Clan == clan ? Math.Max(noted.At, onlineAt) : onlineAt;

    /// <summary>Where the world chat, or one country's, now starts for the player; <paramref name="scope"/> is "" for the world.</summary>
    public void ReadWorld(long player, string scope, long anchor) => worldReads.Note((player, scope), anchor);

    /// <summary>The anchor noted and not yet written, or the one read from the database, which may be none.</summary>
    public long? WorldAnchor(long player, string scope, long? anchor) => worldReads.TryGet((player, scope), out var noted) ? noted : anchor;

    /// <summary>
    /// Writes every note not yet written, in the writer's transaction; once that has committed, <see cref="Written"/> is told of the
    /// batch that this returns. A note made meanwhile waits for the next turn.
    /// </summary>
    public Batch Write(SqliteConnection db) => Write(db, new Batch(clanReads.ToWrite(), online.ToWrite(), worldReads.ToWrite()));

    /// <summary>
    /// Every note not yet written, in batches of at most <paramref name="most"/> notes of each kind, each to be written in a turn of
    /// its own and then told to <see cref="Written"/>. A note made meanwhile waits for the next round.
    /// </summary>
    public List<Batch> ToWrite(int most)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(most, 1);
        var (reads, seen, world) = (clanReads.ToWrite(), online.ToWrite(), worldReads.ToWrite());
        var count = Math.Max(reads.Count, Math.Max(seen.Count, world.Count));
        List<Batch> batches = [];
        for (var from = 0; from < count; from += most)
            batches.Add(new(Part(reads, from, most), Part(seen, from, most), Part(world, from, most)));
        return batches;
    }

    /// <summary>Writes a batch of notes in the writer's transaction, and returns it for <see cref="Written"/>.</summary>
    public static Batch Write(SqliteConnection db, Batch batch)
    {
        // One statement for each kind of note, whatever their number: a statement for each note cost the writer more than the notes.
        if (batch.ClanReads.Count > 0)
        {
            Run(
                db,
                """
                UPDATE clan_members SET read_anchor = note.value ->> 1, last_read = max(last_read, note.value ->> 2)
                FROM json_each(@notes) AS note
                WHERE player_id = note.value ->> 0 AND clan_id = note.value ->> 3 AND joined_at = note.value ->> 4
                """,
                Rows(batch.ClanReads, (player, mark) => $"[{player},{mark.Anchor},{mark.LastRead},{mark.Clan},{mark.JoinedAt}]"));
        }

        if (batch.Online.Count > 0)
        {
            Run(
                db,
                """
                UPDATE clan_members SET online_at = max(online_at, note.value ->> 1)
                FROM json_each(@notes) AS note
                WHERE player_id = note.value ->> 0 AND clan_id = note.value ->> 2
                """,
                Rows(batch.Online, (player, seen) => $"[{player},{seen.At},{seen.Clan}]"));
        }

        if (batch.WorldReads.Count > 0)
        {
            Run(
                db,
                """
                INSERT INTO chat_readers (player_id, scope, anchor)
                SELECT note.value ->> 0, note.value ->> 1, note.value ->> 2 FROM json_each(@notes) AS note WHERE true
                ON CONFLICT DO UPDATE SET anchor = excluded.anchor
                """,
                Rows(batch.WorldReads, (key, anchor) => $"[{key.Player},\"{JsonEncodedText.Encode(key.Scope)}\",{anchor}]"));
        }

        return batch;
    }

    /// <summary>The batch is in the database: its notes are kept a while longer, then forgotten unless a newer one took their place.</summary>
    public void Written(Batch batch)
    {
        var now = Environment.TickCount64;
        clanReads.Written(batch.ClanReads, now);
        online.Written(batch.Online, now);
        worldReads.Written(batch.WorldReads, now);
    }

    /// <summary>Forgets the notes written long enough ago; any thread may call it.</summary>
    public void Forget()
    {
        var before = Environment.TickCount64 - KeptAfterWritingMs;
        clanReads.Forget(before);
        online.Forget(before);
        worldReads.Forget(before);
    }

    private static List<T> Part<T>(List<T> notes, int from, int most) =>
        from == 0 && notes.Count <= most ? notes : notes.GetRange(Math.Min(from, notes.Count), Math.Clamp(notes.Count - from, 0, most));

    /// <summary>One statement over a JSON array of notes, on the statement that the writer's connection keeps for it.</summary>
    private static void Run(SqliteConnection db, string sql, string notes)
    {
        using var statement = Statement.Of(db, sql);
        statement.Bind(1, notes).Execute();
    }

    /// <summary>The notes as a JSON array of rows, for <c>json_each</c>.</summary>
    private static string Rows<TKey, TValue>(List<KeyValuePair<TKey, TValue>> notes, Func<TKey, TValue, FormattableString> row)
    {
        var rows = new StringBuilder("[");
        foreach (var (key, value) in notes)
            rows.Append(row(key, value).ToString(CultureInfo.InvariantCulture)).Append(',');
        rows[^1] = ']';
        return rows.ToString();
    }

    internal sealed record Batch(
        List<KeyValuePair<long, ClanMark>> ClanReads,
        List<KeyValuePair<long, Seen>> Online,
        List<KeyValuePair<(long Player, string Scope), long>> WorldReads);

    internal readonly record struct ClanMark(long Clan, long JoinedAt, long Anchor, long LastRead);

    internal readonly record struct Seen(long Clan, long At);

    /// <summary>The latest note of each key, merged with the one before it, and whether and when it was written.</summary>
    private sealed class Pending<TKey, TValue>(Action noted, Func<TValue, TValue, TValue> merge)
        where TKey : notnull
    {
        private readonly ConcurrentDictionary<TKey, Entry> entries = new();
        private int unwritten;

        public bool AnyToWrite => Volatile.Read(ref unwritten) > 0;

        public bool IsEmpty => entries.IsEmpty;

        public void Note(TKey key, TValue value)
        {
            entries.AddOrUpdate(key, (_, value) => new(value, 0), (_, old, value) => new(merge(old.Value, value), 0), value);
            Interlocked.Increment(ref unwritten);
            noted();
        }

        public bool TryGet(TKey key, out TValue value)
        {
            var found = entries.TryGetValue(key, out var entry);
            value = found ? entry!.Value : default!;
            return found;
        }

        public List<KeyValuePair<TKey, TValue>> ToWrite()
        {
            Volatile.Write(ref unwritten, 0);
            return [.. entries.Where(entry => entry.Value.WrittenAt == 0).Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Value))];
        }

        public void Written(List<KeyValuePair<TKey, TValue>> written, long now)
        {
            foreach (var (key, value) in written)
                entries.TryUpdate(key, new(value, now), new(value, 0));
        }

        public void Forget(long before)
        {
            foreach (var entry in entries)
            {
                if (entry.Value.WrittenAt != 0 && entry.Value.WrittenAt < before)
                    entries.TryRemove(entry);
            }
        }

        private sealed record Entry(TValue Value, long WrittenAt);
    }
}
