/*
 * Adds two optional values to the base shop item, read from the same JSON node.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;
using Vorlane.KUVO;

namespace Vorlane.Offers.InApps;

/// <summary>An in-app item that an offer sells.</summary>
public class OfferShopItem(JsonData node, string? playerId = null) : KUVOShopItem(node, playerId)
{
    /// <summary>
    /// Null when absent, which differs from zero.
    /// </summary>
    public float? Discount { get; } = node["discount"].ValueOrDefault<float?>();

    public string? ReplacedOfferName { get; } = node["replaced_offer_name"].StringOr(null);
}
