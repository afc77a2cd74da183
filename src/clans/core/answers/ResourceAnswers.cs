namespace Vorlane.Clans.Model.Warehouse;

/// <summary>A clan mate's request for a resource, with the donations it has had.</summary>
public sealed class ClanResourceRequest(string id, JsonData record)
{
    public string Id { get; } = id;

    public string RequestId { get; } = record["request_id"].AsString;

    public string RequesterId { get; } = record["requester_id"].AsString;

    public string ClanId { get; } = record["clan_id"].AsString;

    public long ResourceId { get; } = record["resource_id"].AsLong;

    public double CurrentValue { get; } = record["cur_value"].AsDouble;

    public double Value { get; } = record["value"].AsDouble;

    /// <summary>Seconds left, as the server counts them.</summary>
    public long ExpireDate { get; } = record["expires_in"].AsLong;

    public IReadOnlyList<IncomingDonation> Donations { get; } = [.. record["donations"].Elements.Select(donation => new IncomingDonation(donation))];
}

/// <summary>What a donation changed: the request's new total, and the donor's share.</summary>
public sealed class ResourceTransition(string requestId, JsonData? response)
{
    public string RequestId { get; } = requestId;

    public double ResourceCollected { get; } = response?["resource_collected"].AsDouble ?? 0;

    public int TransitionPart { get; } = response?["part"].AsInt ?? 0;
}
