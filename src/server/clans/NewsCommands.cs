using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>
/// What a game that shows a chat asks again and again: the newest entry of each chat the player can see, and a stamp of the player's
/// place in the clans. The game compares them with the last answer and reloads only what moved; a question that sends the last
/// answer's <see cref="Stamp"/> is held until something moves: the player's place, her clan's chat or place, and unless she asks
/// without it, the world chat (<see cref="NewsMoves"/>). It reads a snapshot and writes nothing, so that a crowd of watching games
/// never waits for the writer; a watching member is online, which is noted on the side.
/// </summary>
internal static class NewsCommands
{
    private const int MaxCountry = 8;

    /// <summary>
    /// How old a watching member's online time may be before a question notes it again: a held question is asked again within
    /// <see cref="Protocol.Watched.MostHeld"/>, so that her clan sees her online, under a minute ago, all the while.
    /// </summary>
    private const long OnlineNotedEvery = 30;

    /// <summary>
    /// Answers "clan_entry" (0 outside a clan), "world_entry" and "region_entry" (0 without a country, and both 0 when "world" is 0,
    /// for a game that shows no world chat), "state", a text that changes when the player joins, is accepted, promoted, demoted,
    /// removed or leaves, applies, or the clan's pinned text changes, and for its staff when someone applies or an application ends,
    /// and "stamp", the four in one text, which changes whenever one of them does.
    /// </summary>
    public static Watching News(Call call)
    {
        var (playerId, country) = (call.Fields.Text("player_id"), call.Fields.Optional("country", MaxCountry) ?? "");
        var player = Ids.Row(playerId);
        var region = country.Length == 0 ? null : Countries.Checked(country);
        var world = call.Fields.OptionalInteger("world") is not 0;

        // Asked again and again by every game that shows a chat: all that it needs, the key that signs it included, in one statement
        // that the connection keeps, read column by column.
        var seen = Read(call.Db, player, region);
        Signing.ByPlayer(call, player, seen?.PrivateKey, playerId + country);

        var place = seen!.ClanId is { } clan ? new Place(clan, seen.Role ?? 0, seen.OnlineAt ?? 0, seen.Pinned, seen.Deleted ?? 0) : null;
        var member = place is { Role: > 0, Deleted: 0 };

        // An applicant who waits on her card is as present as a member, and the clan's staff read her so among the requests.
        if (place is { Deleted: 0 })
            ClanTable.Touch(call.Db, player, place!.ClanId, place.OnlineAt, call.Now, OnlineNotedEvery);
        var (clanEntry, state) = (member ? seen.ClanEntry : 0, place is null
            ? $"none.{seen.MemoryState ?? 0}.{seen.KickedBy ?? 0}"
            : $"{place.ClanId}.{place.Role}.{place.Pinned}.{place.Deleted}{Applications(place, seen.Applicants)}");
        var (worldEntry, regionEntry) = world ? (seen.WorldEntry, seen.RegionEntry) : (0, 0);
        var stamp = FormattableString.Invariant($"{clanEntry}.{worldEntry}.{regionEntry}.{state}");
        List<string> topics = [NewsMoves.Player(player)];
        if (place is not null)
            topics.Add(NewsMoves.Clan(place.ClanId));
        if (world)
            topics.Add(NewsMoves.World);
        return new(new()
        {
            ["clan_entry"] = clanEntry,
            ["world_entry"] = worldEntry,
            ["region_entry"] = regionEntry,
            ["state"] = state,
            ["stamp"] = stamp,
        }, stamp, NewsMoves.Player(player), topics);
    }

    // The staff count the clan's applicants on their tab, so a new one must reach them; a plain member's answer stays as it was.
    private static string Applications(Place place, long applicants) =>
        place.Role >= (long)Role.Moderator ? FormattableString.Invariant($".{applicants}") : "";

    internal sealed record Place(long ClanId, long Role, long OnlineAt, long Pinned, long Deleted);

    private static Seen? Read(SqliteConnection db, long player, string? region)
    {
        using var row = Statement.Of(db,
            """
            SELECT p.private_key, m.clan_id, m.role, m.online_at, coalesce(c.pinned_entry, 0), c.deleted,
                   coalesce((SELECT max(t.id) FROM timeline t WHERE t.clan_id = m.clan_id), 0),
                   coalesce((SELECT max(t.id) FROM timeline t WHERE t.clan_id IS NULL), 0),
                   coalesce((SELECT max(t.id) FROM timeline t WHERE t.clan_id IS NULL AND t.country = @region), 0),
                   y.state, y.kicked_by,
                   (SELECT count(*) FROM clan_members a WHERE a.clan_id = m.clan_id AND a.role = 0)
            FROM players p
            LEFT JOIN clan_members m ON m.player_id = p.id
            LEFT JOIN clans c ON c.id = m.clan_id
            LEFT JOIN clan_memories y ON y.player_id = p.id AND m.player_id IS NULL
            WHERE p.id = @player
            """);
        row.Bind(row.Parameter("@player"), player).Bind(row.Parameter("@region"), region);
        // Each table is joined on its key: a player has one row or none.
        return row.Read()
            ? new Seen(
                row.Text(0), row.OptionalInt64(1), row.OptionalInt64(2), row.OptionalInt64(3), row.Int64(4), row.OptionalInt64(5), row.Int64(6),
                row.Int64(7), row.Int64(8), row.OptionalInt64(9), row.OptionalInt64(10), row.Int64(11))
            : null;
    }

    /// <summary>A row of the news' one statement; the place's columns are null outside a clan, the memory's inside one.</summary>
    internal sealed record Seen(
        string PrivateKey, long? ClanId, long? Role, long? OnlineAt, long Pinned, long? Deleted, long ClanEntry, long WorldEntry, long RegionEntry,
        long? MemoryState, long? KickedBy, long Applicants);
}
