using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.General;

/// <summary>The player's spender segment. The names travel in analytics events.</summary>
public enum PurchaserType
{
    NEWBIE = 1,
    MEANIE,
    POORGUY,
    MINNOW,
    DOLPHIN,
    WHALE,
}

/// <summary>One rule of kuvo_defaults.json: a player who has paid this much at once and played this many days is in this segment.</summary>
internal sealed record PurchaserData(int Id, string? Name, float MinPurchaseSum, int MinDays)
{
    public PurchaserData(JsonData rule)
        : this(rule["id"].AsInt, rule["name"].StringOr(null), rule["min_purchase"].AsFloat, rule["min_days"].AsInt)
    {
    }

    public PurchaserType Type => (PurchaserType)Id;
}
