namespace Vorlane.Server.Clans;

/// <summary>
/// What a game that shows a chat asks every few seconds: the newest entry of each chat the player can see, and a stamp of the player's
/// place in the clans. The game compares them with the last answer and reloads only what moved. It reads a snapshot and writes nothing,
/// so that a crowd of watching games never waits for the writer; a watching member is online, which is noted on the side.
/// </summary>
internal static class NewsCommands
{
    private const int MaxCountry = 8;

    /// <summary>
    /// Answers "clan_entry" (0 outside a clan), "world_entry", "region_entry" (0 without a country) and "state", a text that changes
    /// when the player joins, is accepted, promoted, demoted, removed or leaves, applies, or the clan's pinned text changes.
    /// </summary>
    public static JsonObject News(Call call)
    {
        var (playerId, country) = (call.Fields.Text("player_id"), call.Fields.Optional("country", MaxCountry) ?? "");
        var player = Signing.ByPlayer(call, playerId, playerId + country);

        var place = call.Db.QuerySingleOrDefault<Place>(
            """
            SELECT m.clan_id AS ClanId, m.role AS Role, m.online_at AS OnlineAt, coalesce(c.pinned_entry, 0) AS Pinned, c.deleted AS Deleted
            FROM clan_members m JOIN clans c ON c.id = m.clan_id WHERE m.player_id = @player
            """,
            new { player });
        var memory = place is null ? ClanTable.MemoryOf(call.Db, player) : null;
        var member = place is { Role: > 0, Deleted: 0 };
        if (member)
            ClanTable.Touch(call.Db, player, place!.ClanId, place.OnlineAt, call.Now);
        return new()
        {
            ["clan_entry"] = member ? Timeline.Newest(call.Db, place!.ClanId) : 0,
            ["world_entry"] = Timeline.NewestPost(call.Db, null),
            ["region_entry"] = country.Length == 0 ? 0 : Timeline.NewestPost(call.Db, Countries.Checked(country)),
            ["state"] = place is null
                ? $"none.{memory?.StateNumber ?? 0}.{memory?.KickedBy ?? 0}"
                : $"{place.ClanId}.{place.Role}.{place.Pinned}.{place.Deleted}",
        };
    }

    internal sealed record Place(long ClanId, long Role, long OnlineAt, long Pinned, long Deleted);
}
