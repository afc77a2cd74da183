/*
 * Carries a resource request from asking to taking. Request stores a row and announces it in the
 * clan's timeline, Give adds a donation and raises the request's collected total, Check lists the
 * donations not yet taken, and Grab marks them as taken. Each command checks the signature first
 * and then works with the row id that the check returns. Request and Give require membership of a
 * clan, while Check and Grab go by the owner stored on each donation. Expiry ends the giving but
 * not the taking.
 */
namespace Vorlane.Server.Clans;

/// <summary>
/// A member asks the clan for a resource, at most once in <see cref="ClanRules.RequestInterval"/>; the others each give to it up to
/// <see cref="ClanRules.DonationsPerRequest"/> times until it expires or holds enough; its owner takes the gifts, each once.
/// </summary>
internal static class ResourceCommands
{
    /// <summary>
    /// The most ids that one Grab may send, repeated ones included; it also bounds the IN lists of
    /// its two statements.
    /// </summary>
    private const int MaxGrab = 90;

    public static JsonObject Request(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NoClan();
        var (type, resource, value) = (call.Fields.Integer("resource_type"), call.Fields.Integer("resource_id"), call.Fields.Number("value"));
        if (value is <= 0 or > 1e9)
            throw RefusedException.Malformed("\"value\" is out of range.");

        var rules = call.ClanRules;
        var last = call.Db.ExecuteScalar<long?>("SELECT max(asked_at) FROM resource_requests WHERE player_id = @player", new { player });
        // Without an earlier request last is null, the comparison is false and the player may ask.
        // The search goes by player and not by clan, so changing clans does not shorten the wait.
        // With an interval of 100 and a request at 1000, 1099 is refused and 1100 passes.
        if (call.Now - last < rules.RequestInterval)
            throw ClanRefusals.Wait("The player asked for resources a short while ago.");

        // The request and its timeline entry name each other, which takes three steps: the row is
        // stored to get its id, the entry is added with that id, and the entry's id is then
        // written back to the row.
        var id = call.Db.ExecuteScalar<long>(
            """
            INSERT INTO resource_requests (clan_id, player_id, resource_type, resource_id, value, asked_at, expires_at)
            VALUES (@ClanId, @player, @type, @resource, @value, @Now, @expires) RETURNING id
            """,
            new { member.ClanId, player, type, resource, value, call.Now, expires = call.Now + rules.RequestLifetime });
        var entry = Timeline.Add(call.Db, member.ClanId, EntryType.ResourceRequest, player, call.Now, new()
        {
            ["request_id"] = Ids.Text(id),
            ["resource_type"] = type,
            ["resource_id"] = resource,
            ["value"] = value,
            ["cur_value"] = 0,
        });
        call.Db.Execute(
            """
            UPDATE resource_requests SET entry_id = @entry WHERE id = @id;
            UPDATE clan_members SET donations_requested = donations_requested + 1 WHERE player_id = @player;
            """,
            new { entry, id, player });
        return new() { ["requested"] = true };
    }

    public static JsonObject Give(Call call)
    {
        // The request's id stays text here because the signature covers it as it was sent.
        var (playerId, requestText) = (call.Fields.Text("player_id"), call.Fields.Text("request_id"));
        var player = Signing.ByPlayer(call, playerId, playerId + requestText);
        var value = call.Fields.Number("value");
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NoClan();

        var rules = call.ClanRules;
        // A request of another clan is refused just like one that does not exist. The clan
        // compared is the one that the giver belongs to now.
        var request = ResourceRequests.Find(call.Db, Ids.Row(requestText)) is { } asked && asked.ClanId == member.ClanId
            ? asked
            : throw new RefusedException(ClanRefusals.UnknownRequest, "The clan has no such request.");
        if (request.PlayerId == player)
            throw ClanRefusals.Forbidden("A player does not give to their own request.");
        if (call.Fields.Integer("resource_type") != request.ResourceType || call.Fields.Integer("resource_id") != request.ResourceId)
            throw RefusedException.Malformed("The resource is not the one asked for.");
        // A request takes up to its value times the multiplier, and the game makes every gift at least 1.
        if (value <= 0 || value > Math.Max(request.Value * rules.RequestMultiplier, 1))
            throw RefusedException.Malformed("\"value\" is out of range.");
        // A request is closed at ExpiresAt itself, which agrees with ResourceRequests.GivenTo,
        // where only a later expiry counts as open.
        if (call.Now >= request.ExpiresAt)
            throw new RefusedException(ClanRefusals.RequestExpired, "The request has expired.");

        // Counts this donor's gifts, taken ones included, so a gift that the owner takes does not
        // free another turn. With a limit of 2, counts of 0 and 1 pass and are answered as parts 1
        // and 2, and a count of 2 is refused.
        var gifts = ResourceRequests.GiftsOf(call.Db, request.Id, player);
        if (gifts >= rules.DonationsPerRequest || request.Collected >= request.Value * rules.RequestMultiplier)
            throw new RefusedException(ClanRefusals.DonationLimit, "No more can be given to this request.");

        call.Db.Execute(
            """
            INSERT INTO donations (request_id, donor_id, owner_id, value, given_at) VALUES (@Id, @player, @PlayerId, @value, @Now);
            UPDATE resource_requests SET collected = collected + @value WHERE id = @Id;
            UPDATE clan_members SET donations_given = donations_given + 1 WHERE player_id = @player;
            """,
            new { request.Id, player, request.PlayerId, value, call.Now });
        return new() { ["resource_collected"] = request.Collected + value, ["part"] = gifts + 1 };
    }

    /// <summary>The player's requests that hold gifts not yet taken, keyed by id, with those gifts only.</summary>
    public static JsonObject Check(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);

        var requests = new JsonObject();
        foreach (var gifts in ResourceRequests.WaitingDonations(call.Db, player).GroupBy(donation => donation.RequestId))
        {
            // WaitingDonations joins each gift to its request, so the request of every group
            // exists.
            var request = ResourceRequests.Find(call.Db, gifts.Key)!;
            // cur_value is the total ever given, so it can exceed the gifts listed: after gifts of
            // 3 and 4, with the 3 taken, it is 7 while only the 4 is listed. An expired request
            // still appears, with 0 in expires_in.
            requests[Ids.Text(request.Id)] = new JsonObject
            {
                ["request_id"] = Ids.Text(request.Id),
                ["requester_id"] = Ids.Text(request.PlayerId),
                ["clan_id"] = Ids.Text(request.ClanId),
                ["resource_type"] = request.ResourceType,
                ["resource_id"] = request.ResourceId,
                ["cur_value"] = request.Collected,
                ["value"] = request.Value,
                ["expires_in"] = Math.Max(0, request.ExpiresAt - call.Now),
                ["donations"] = gifts.ToJsonArray(gift => new JsonObject
                {
                    ["donation_id"] = Ids.Text(gift.Id),
                    ["player_id"] = Ids.Text(gift.DonorId),
                    ["value"] = gift.Value,
                    ["resource_type"] = gift.ResourceType,
                    ["resource_id"] = gift.ResourceId,
                }),
            };
        }

        return new() { ["requests"] = requests };
    }

    /// <summary>All of the ids must be the player's gifts not yet taken, or none is taken.</summary>
    public static JsonObject Grab(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var ids = call.Fields.List("donations");
        if (ids.Count > MaxGrab)
            throw RefusedException.TooLarge($"Take at most {MaxGrab} gifts at once.");

        var rows = ids.Select(Ids.Row).Distinct().ToList();
        var waiting = call.Db.ExecuteScalar<long>(
            "SELECT count(*) FROM donations WHERE id IN @rows AND owner_id = @player AND grabbed = 0", new { rows, player });
        // Compares with the ids as sent, not with the distinct rows, so a repeated id fails the
        // whole command: 5, 5 and 6 are three ids but at most two rows. An empty list compares 0
        // with 0 and is answered as grabbed.
        if (waiting != ids.Count)
            return new() { ["grabbed"] = false };

        // Needs no condition on the owner, since the count above has shown that all these rows are
        // the player's and not yet taken.
        call.Db.Execute("UPDATE donations SET grabbed = 1 WHERE id IN @rows", new { rows });
        return new() { ["grabbed"] = true };
    }
}
