namespace Vorlane.Clans.Model.Warehouse;

/// <summary>The player's gifts to one request of a clan mate.</summary>
public sealed class OutcomingDonation(string requestId)
{
    public string RequestId => requestId;

    public int Count { get; private set; }

    /// <summary>Unix seconds of the last gift, or of the server's refusal.</summary>
    public long RequestTime { get; private set; }

    /// <summary>None gives an empty record.</summary>
    public static OutcomingDonation FromJson(JsonData? record)
    {
        record ??= JsonData.Absent;
        var donation = new OutcomingDonation(record["req_id"].AsString);
        donation.Set(record["count"].AsInt, record["request_time"].AsLong);
        return donation;
    }

    public void Set(int count, long requestTime) => (Count, RequestTime) = (count, requestTime);

    public JsonData ToJson() => new() { ["req_id"] = requestId, ["count"] = Count, ["request_time"] = RequestTime };
}
