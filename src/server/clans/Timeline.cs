using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>Which kinds of entry a reader hides, and which they keep only of their own.</summary>
internal sealed record TimelineFilter(List<long> Hidden, List<long> OwnOnly)
{
    public bool IsEmpty => Hidden.Count == 0 && OwnOnly.Count == 0;
}

/// <summary>Writes and pages the entries of the clans' timelines and of the world chat, which share one sequence of ids.</summary>
internal static class Timeline
{
    public static long Add(SqliteConnection db, long clanId, EntryType type, long playerId, long now, JsonObject? info = null) =>
        db.ExecuteScalar<long>(
            "INSERT INTO timeline (clan_id, type, player_id, date, info) VALUES (@clanId, @type, @playerId, @now, @info) RETURNING id",
            new { clanId, type = (long)type, playerId, now, info = (info ?? []).Compact() });

    public static long Post(SqliteConnection db, string country, long? aboutClan, PostType type, long playerId, long now, JsonObject info) =>
        db.ExecuteScalar<long>(
            """
            INSERT INTO timeline (country, about_clan, type, player_id, date, info) VALUES (@country, @aboutClan, @type, @playerId, @now, @info)
            RETURNING id
            """,
            new { country, aboutClan, type = (long)type, playerId, now, info = info.Compact() });

    /// <summary>A post about the clan that its writer is a member of as it is written, if any.</summary>
    public static long PostOfMember(SqliteConnection db, string country, PostType type, long playerId, long now, JsonObject info) =>
        db.ExecuteScalar<long>(
            """
            INSERT INTO timeline (country, about_clan, type, player_id, date, info)
            VALUES (@country, (SELECT clan_id FROM clan_members WHERE player_id = @playerId AND role >= @member), @type, @playerId, @now, @info)
            RETURNING id
            """,
            new { country, type = (long)type, playerId, now, info = info.Compact(), member = (long)Role.Member });

    public static Entry? Find(SqliteConnection db, long id) => db.QuerySingleOrDefault<Entry>($"{Entry.Select} WHERE id = @id", new { id });

    public static long Newest(SqliteConnection db, long clanId) =>
        db.ExecuteScalar<long?>("SELECT max(id) FROM timeline WHERE clan_id = @clanId", new { clanId }) ?? 0;

    /// <summary>The newest entry of the world chat, or of one country's part of it.</summary>
    public static long NewestPost(SqliteConnection db, string? country) => db.ExecuteScalar<long?>(
        country is null
            ? "SELECT max(id) FROM timeline WHERE clan_id IS NULL"
            : "SELECT max(id) FROM timeline WHERE clan_id IS NULL AND country = @country",
        new { country }) ?? 0;

    /// <summary>Newest first: page 1 starts at <paramref name="anchor"/>, and each page after it one page further down.</summary>
    public static List<Entry> Page(SqliteConnection db, long clanId, long anchor, int page, int size, TimelineFilter filter, long reader) =>
        db.Query<Entry>(
            PagedQueries.ClanTimeline,
            new { clanId, anchor, filter.Hidden, filter.OwnOnly, reader, size, offset = (long)(page - 1) * size }).AsList();

    /// <summary>The entries between two ids, both included, whatever the filters.</summary>
    public static long CountBetween(SqliteConnection db, long clanId, long oldest, long newest) => db.ExecuteScalar<long>(
        "SELECT count(*) FROM timeline WHERE clan_id = @clanId AND id BETWEEN @oldest AND @newest", new { clanId, oldest, newest });

    public static List<Entry> Posts(SqliteConnection db, string? country, long anchor, int page, int size) => db.Query<Entry>(
        PagedQueries.Posts(country is not null),
        new { country, anchor, size, offset = (long)(page - 1) * size }).AsList();
}
