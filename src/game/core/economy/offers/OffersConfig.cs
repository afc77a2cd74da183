using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs.Models;

/// <summary>An offers file as an authoring tool holds it.</summary>
public sealed class OffersConfig
{
    [JsonPropertyName("iaps")]
    public List<OfferShopItem> Iaps { get; } = [];

    [JsonPropertyName("offers")]
    public List<ShopOffer> Offers { get; } = [];
}
