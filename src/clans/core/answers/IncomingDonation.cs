namespace Vorlane.Clans.Model.Warehouse;

/// <summary>A gift to one of the player's requests. One held by the warehouse carries the moment it was taken from the server.</summary>
public sealed class IncomingDonation
{
    public IncomingDonation(JsonData? record)
    {
        record ??= JsonData.Absent;
        (Id, PlayerId, Value) = (record["donation_id"].AsString, record["player_id"].AsString, record["value"].AsDouble);
        (ResourceType, ResourceId, GrabTime) = (record["resource_type"].AsInt, record["resource_id"].AsLong, record["grab_time"].AsLong);
    }

    private IncomingDonation(IncomingDonation other, long grabTime) =>
        (Id, PlayerId, Value, ResourceType, ResourceId, GrabTime) = (other.Id, other.PlayerId, other.Value, other.ResourceType, other.ResourceId, grabTime);

    public string Id { get; }

    /// <summary>The donor.</summary>
    public string PlayerId { get; }

    public double Value { get; }

    public int ResourceType { get; }

    public long ResourceId { get; }

    /// <summary>Unix seconds.</summary>
    public long GrabTime { get; }

    /// <summary>Oldest first; a missing one last.</summary>
    public static int GrabTimeCompare(IncomingDonation? a, IncomingDonation? b) => (a, b) switch
    {
        _ when ReferenceEquals(a, b) => 0,
        (null, _) => 1,
        (_, null) => -1,
        _ => a.GrabTime.CompareTo(b.GrabTime),
    };

    public IncomingDonation Grabbed(long grabTime) => new(this, grabTime);

    public JsonData ToJson() => new()
    {
        ["donation_id"] = Id,
        ["player_id"] = PlayerId,
        ["value"] = Value,
        ["resource_type"] = ResourceType,
        ["resource_id"] = ResourceId,
        ["grab_time"] = GrabTime,
    };
}
