using System.Text.Json.Serialization;
using Vorlane.Game.Offers;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Configs.Models;

/// <summary>An entry of the offers file's "iaps". The shop lists it with the framework, beside its own store items.</summary>
[JsonConverter(typeof(OfferShopItemConverter))]
public sealed class OfferShopItem(JsonData node) : Vorlane.Offers.InApps.OfferShopItem(node)
{
    private readonly JsonData source = node.Clone();

    /// <summary>The entry that it was read from, with what has been changed since.</summary>
    public JsonData ToJson()
    {
        var entry = source.Clone();
        (entry["id"], entry["name"], entry["iap"], entry["product_type"]) = (Id, Name, IapName, (int)Type);
        return entry;
    }
}
