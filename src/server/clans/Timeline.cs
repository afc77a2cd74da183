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
    public static long Add(SqliteConnection db, long clanId, EntryType type, long playerId, long now, JsonObject? info = null)
    {
        using var added = Statement.Of(
            db, "INSERT INTO timeline (clan_id, type, player_id, date, info) VALUES (@clanId, @type, @playerId, @now, @info) RETURNING id");
        return added.Bind(1, clanId).Bind(2, (long)type).Bind(3, playerId).Bind(4, now).Bind(5, (info ?? []).Compact()).OptionalScalar()!.Value;
    }

    public static long Post(SqliteConnection db, string country, long? aboutClan, PostType type, long playerId, long now, JsonObject info) =>
        db.ExecuteScalar<long>(
            """
            INSERT INTO timeline (country, about_clan, type, player_id, date, info) VALUES (@country, @aboutClan, @type, @playerId, @now, @info)
            RETURNING id
            """,
            new { country, aboutClan, type = (long)type, playerId, now, info = info.Compact() });

    /// <summary>A post about the clan that its writer is a member of as it is written, if any.</summary>
    public static long PostOfMember(SqliteConnection db, string country, PostType type, long playerId, long now, JsonObject info)
    {
        using var posted = Statement.Of(
            db,
            """
            INSERT INTO timeline (country, about_clan, type, player_id, date, info)
            VALUES (@country, (SELECT clan_id FROM clan_members WHERE player_id = @playerId AND role >= @member), @type, @playerId, @now, @info)
            RETURNING id
            """);
        // Numbered in the order that the text first names them.
        return posted.Bind(1, country).Bind(2, playerId).Bind(3, (long)Role.Member).Bind(4, (long)type).Bind(5, now).Bind(6, info.Compact())
            .OptionalScalar()!.Value;
    }

    public static Entry? Find(SqliteConnection db, long id)
    {
        using var row = Statement.Of(db, $"{Entry.Select} WHERE id = @id").Bind(1, id);
        return row.Read() ? Entry.Read(row) : null;
    }

    public static long Newest(SqliteConnection db, long clanId)
    {
        using var newest = Statement.Of(db, "SELECT max(id) FROM timeline WHERE clan_id = @clanId").Bind(1, clanId);
        return newest.OptionalScalar() ?? 0;
    }

    /// <summary>The newest entry of the world chat, or of one country's part of it.</summary>
    public static long NewestPost(SqliteConnection db, string? country)
    {
        using var newest = country is null
            ? Statement.Of(db, "SELECT max(id) FROM timeline WHERE clan_id IS NULL")
            : Statement.Of(db, "SELECT max(id) FROM timeline WHERE clan_id IS NULL AND country = @country").Bind(1, country);
        return newest.OptionalScalar() ?? 0;
    }

    /// <summary>Newest first: page 1 starts at <paramref name="anchor"/>, and each page after it one page further down.</summary>
    public static List<Entry> Page(SqliteConnection db, long clanId, long anchor, int page, int size, TimelineFilter filter, long reader)
    {
        var (hidden, ownOnly) = (filter.Hidden.Count, filter.OwnOnly.Count);
        using var rows = Statement.Of(db, filter.IsEmpty ? Unfiltered : PagedQueries.ClanTimeline(hidden, ownOnly));
        // SQLite numbers the parameters in the order that the text first names them.
        rows.Bind(1, clanId).Bind(2, anchor);
        for (var index = 0; index < hidden; index++)
            rows.Bind(3 + index, filter.Hidden[index]);
        for (var index = 0; index < ownOnly; index++)
            rows.Bind(3 + hidden + index, filter.OwnOnly[index]);
        rows.Bind(3 + hidden + ownOnly, reader).Bind(4 + hidden + ownOnly, size).Bind(5 + hidden + ownOnly, (long)(page - 1) * size);
        return Entry.ReadAll(rows);
    }

    private static readonly string Unfiltered = PagedQueries.ClanTimeline(0, 0);

    /// <summary>The entries between two ids, both included, whatever the filters.</summary>
    public static long CountBetween(SqliteConnection db, long clanId, long oldest, long newest) => db.ExecuteScalar<long>(
        "SELECT count(*) FROM timeline WHERE clan_id = @clanId AND id BETWEEN @oldest AND @newest", new { clanId, oldest, newest });

    public static List<Entry> Posts(SqliteConnection db, string? country, long anchor, int page, int size)
    {
        using var rows = Statement.Of(db, country is null ? AllPosts : PostsOfCountry);
        var first = 1;
        if (country is not null)
            rows.Bind(first++, country);
        rows.Bind(first, anchor).Bind(first + 1, size).Bind(first + 2, (long)(page - 1) * size);
        return Entry.ReadAll(rows);
    }

    private static readonly string AllPosts = PagedQueries.Posts(inCountry: false);
    private static readonly string PostsOfCountry = PagedQueries.Posts(inCountry: true);
}
