using System.Text.Json.Serialization;
using Vorlane.Game.Offers;
using Vorlane.Offers;

namespace Vorlane.Game.Configs.Models;

/// <summary>An offers file as an authoring tool holds it.</summary>
public sealed class OffersConfig
{
    [JsonPropertyName("iaps")]
    public List<OfferShopItem> Iaps { get; } = [];

    [JsonPropertyName("offers")]
    public List<ShopOffer> Offers { get; } = [];
}
