/*
 * Reads requests and donations for the resource commands, which do the writing. A donation waits
 * while its grabbed is 0, whether or not its request has expired. It stores no resource of its
 * own, so WaitingDonations takes the type and id from the request by a join.
 */
using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

internal sealed record ResourceRequest(
    long Id, long ClanId, long PlayerId, long ResourceType, long ResourceId, double Value, double Collected, long ExpiresAt, long EntryId)
{
    /// <summary>
    /// Dapper fills the record through its constructor, so the columns must keep the names and the
    /// order of the record's parameters.
    /// </summary>
    public const string Select =
        """
        SELECT id, clan_id AS ClanId, player_id AS PlayerId, resource_type AS ResourceType, resource_id AS ResourceId, value, collected,
            expires_at AS ExpiresAt, entry_id AS EntryId
        FROM resource_requests
        """;
}

internal sealed record Donation(long Id, long RequestId, long DonorId, double Value, long ResourceType, long ResourceId);

/// <summary>Requests for resources and the gifts to them, which wait until their owner takes them, once.</summary>
internal static class ResourceRequests
{
    /// <summary>
    /// Gives null for an unknown id, and does not look at clan or expiry, which Give checks itself.
    /// </summary>
    public static ResourceRequest? Find(SqliteConnection db, long id) =>
        db.QuerySingleOrDefault<ResourceRequest>($"{ResourceRequest.Select} WHERE id = @id", new { id });

    /// <summary>Gifts that the player has yet to take.</summary>
    public static long Waiting(SqliteConnection db, long owner)
    {
        using var count = Statement.Of(db, "SELECT count(*) FROM donations WHERE owner_id = @owner AND grabbed = 0").Bind(1, owner);
        return count.OptionalScalar() ?? 0;
    }

    /// <summary>The open requests that the player has given to.</summary>
    public static List<long> GivenTo(SqliteConnection db, long donor, long now)
    {
        // DISTINCT is needed because the join gives a row for each gift: three gifts to request 7
        // must list 7 once.
        using var rows = Statement.Of(
            db,
            """
            SELECT DISTINCT r.id FROM resource_requests r JOIN donations d ON d.request_id = r.id
            WHERE d.donor_id = @donor AND r.expires_at > @now ORDER BY r.id
            """).Bind(1, donor).Bind(2, now);
        return rows.All(row => row.Int64(0));
    }

    public static List<Donation> WaitingDonations(SqliteConnection db, long owner) => db.Query<Donation>(
        """
        SELECT d.id, d.request_id AS RequestId, d.donor_id AS DonorId, d.value, r.resource_type AS ResourceType, r.resource_id AS ResourceId
        FROM donations d JOIN resource_requests r ON r.id = d.request_id
        WHERE d.owner_id = @owner AND d.grabbed = 0 ORDER BY d.request_id, d.id
        """,
        new { owner }).AsList();

    /// <summary>
    /// Taken gifts count too, since Give limits what a donor has ever given to the request.
    /// </summary>
    public static long GiftsOf(SqliteConnection db, long requestId, long donor) => db.ExecuteScalar<long>(
        "SELECT count(*) FROM donations WHERE request_id = @requestId AND donor_id = @donor", new { requestId, donor });
}
