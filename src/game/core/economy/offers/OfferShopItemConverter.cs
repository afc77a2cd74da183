/*
 * Keys that the class does not know survive reading and writing, because the item keeps its source
 * entry and ToJson sets only id, name, iap and product_type on a copy.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Offers;

/// <summary>Keeps an offer's catalogue entry under the keys of the offers file.</summary>
internal sealed class OfferShopItemConverter : JsonConverter<OfferShopItem>
{
    public override OfferShopItem Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonData.From(System.Text.Json.Nodes.JsonNode.Parse(ref reader)));

    public override void Write(Utf8JsonWriter writer, OfferShopItem value, JsonSerializerOptions options) =>
        value.ToJson().Node!.WriteTo(writer, options);
}
