using Vorlane.Clans.Settings;

namespace Vorlane.Clans.Model.Warehouse;

/// <summary>What the screens read of the shared resources.</summary>
public interface IWarehouseState
{
    WarehouseConfig Config { get; }

    /// <summary>The time for the next check with the server has passed.</summary>
    bool IsNeedValidation { get; }

    bool HasIncomingDonations { get; }

    /// <summary>No request before this moment, in Unix seconds.</summary>
    long RequestBlockingTime { get; }

    IReadOnlyList<IncomingDonation> IncomingDonations { get; }
}

/// <summary>
/// The gifts taken from the server and not yet handed to the game, those whose take is awaited, the player's gifts to others' requests,
/// and when he may ask again. Saved but for the times of the next check and clean-up.
/// </summary>
public sealed class WarehouseState(ClanCore core, WarehouseConfig config) : IWarehouseState
{
    private readonly List<IncomingDonation> incoming = [];
    private readonly HashSet<IncomingDonation> held = new(ReferenceEqualityComparer.Instance);
    private readonly OrderedDictionary<string, OutcomingDonation> outgoing = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, IncomingDonation> asked = new(StringComparer.Ordinal);

    // The gifts held or handed to the game since this start, so that the answer to an older check cannot offer them again.
    private readonly HashSet<string> settled = new(StringComparer.Ordinal);

    public WarehouseConfig Config => config;

    public bool IsNeedValidation => core.ActualTime > InvalidateTime;

    public bool HasIncomingDonations => incoming.Count > 0;

    public long RequestBlockingTime { get; set; }

    /// <summary>Requests that the server took; told to analytics.</summary>
    public int RequestsCount { get; set; }

    public IReadOnlyList<IncomingDonation> IncomingDonations => incoming;

    public IReadOnlyCollection<OutcomingDonation> OutcomingDonations => outgoing.Values;

    /// <summary>When the next check with the server is due; 0, at once.</summary>
    public long InvalidateTime { get; set; }

    /// <summary>When the next clean-up of taken gifts is due; never while none is held.</summary>
    public long ClearIncomingTime { get; set; } = long.MaxValue;

    public bool Holds(IncomingDonation donation) => held.Contains(donation);

    /// <summary>Gifts whose take the server was asked for and has not yet been heard to confirm; saved, so that a kill loses none.</summary>
    public IReadOnlyCollection<IncomingDonation> Asked => asked.Values;

    /// <summary>A gift held, or handed to the game, since this start.</summary>
    public bool Settled(string id) => settled.Contains(id);

    public void Hold(IncomingDonation donation)
    {
        incoming.Add(donation);
        held.Add(donation);
        settled.Add(donation.Id);
    }

    public void Ask(IncomingDonation donation) => asked.TryAdd(donation.Id, donation);

    /// <summary>Holds the gift if its take was still awaited; false when it was held already.</summary>
    public bool HoldAsked(string id, long now)
    {
        if (!asked.Remove(id, out var donation))
            return false;
        Hold(donation.Grabbed(now));
        return true;
    }

    public void Release(IncomingDonation donation)
    {
        incoming.Remove(donation);
        held.Remove(donation);
    }

    public OutcomingDonation? FindOutcoming(string requestId) => outgoing.GetValueOrDefault(requestId);

    public OutcomingDonation AddOutcoming(string requestId) => outgoing[requestId] = new OutcomingDonation(requestId);

    /// <summary>Gifts not handed to the game within the forget time are dropped.</summary>
    public void CheckIncomeDonationsForRemoving(long now)
    {
        foreach (var donation in incoming.Where(donation => now - donation.GrabTime > config.IncomeDonationForgetTime).ToList())
            Release(donation);
        if (incoming.Count == 0)
            ClearIncomingTime = long.MaxValue;
    }

    /// <summary>Records of gifts are kept for their life time after the last gift.</summary>
    public void CheckOutcomeDonationsForRemoving(long now)
    {
        foreach (var record in outgoing.Values.Where(record => record.RequestTime + config.DonateInfoLifeTime < now).ToList())
            outgoing.Remove(record.RequestId);
    }

    public JsonData ToJson() => new()
    {
        ["rqst_blck_tm"] = RequestBlockingTime,
        ["rqsts_cnt"] = RequestsCount,
        ["out_dnts"] = JsonData.NewArray(outgoing.Values.Select(record => record.ToJson())),
        ["in_dnts"] = JsonData.NewArray(incoming.Select(donation => donation.ToJson())),
        ["askd_dnts"] = JsonData.NewArray(asked.Values.Select(donation => donation.ToJson())),
    };

    public void FromJson(JsonData data, long now)
    {
        if (!data.HasValue)
            return;

        RequestBlockingTime = data["rqst_blck_tm"].AsLong;
        RequestsCount = data["rqsts_cnt"].AsInt;
        outgoing.Clear();
        foreach (var record in data["out_dnts"].Elements.Select(OutcomingDonation.FromJson))
            outgoing[record.RequestId] = record;
        incoming.Clear();
        held.Clear();
        foreach (var donation in data["in_dnts"].Elements.Select(record => new IncomingDonation(record)))
        {
            Hold(donation);
            ClearIncomingTime = Math.Min(ClearIncomingTime, donation.GrabTime + config.IncomeDonationForgetTime);
        }

        asked.Clear();
        foreach (var donation in data["askd_dnts"].Elements.Select(record => new IncomingDonation(record)))
            Ask(donation);

        CheckIncomeDonationsForRemoving(now);
        CheckOutcomeDonationsForRemoving(now);
    }
}
