using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>What has happened to one offer over all its activations. It is kept for ever.</summary>
public sealed class OfferActivationHistory(string? id)
{
    public string? Id { get; } = id;

    public int ActivationCount { get; internal set; }

    public int ViewCount { get; internal set; }

    public int PurchaseCount { get; internal set; }

    /// <summary>The total time at which the last activation ended, for whatever reason; 0 until one has.</summary>
    public long RecentEndTime { get; internal set; }

    public static OfferActivationHistory FromJson(JsonData node) => new(node["id"].StringOr(null))
    {
        ActivationCount = node["actvtn_cnt"].AsInt,
        ViewCount = node["vw_cnt"].AsInt,
        PurchaseCount = node["prchs_cnt"].AsInt,
        RecentEndTime = node["rcnt_end_tm"].AsLong,
    };

    public JsonData ToJson() => new()
    {
        ["id"] = Id,
        ["actvtn_cnt"] = ActivationCount,
        ["vw_cnt"] = ViewCount,
        ["prchs_cnt"] = PurchaseCount,
        ["rcnt_end_tm"] = RecentEndTime,
    };
}
