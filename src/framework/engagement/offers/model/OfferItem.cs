using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;

namespace Vorlane.Offers;

/// <summary>Marks what a game grants for an offer.</summary>
public interface IOfferReward;

/// <summary>An offer's variant for one kind of player.</summary>
public class OfferItem
{
    public OfferItem()
    {
    }

    /// <summary>Reads all but the reward.</summary>
    public OfferItem(JsonData node)
    {
        UserType = node["user_type"].EnumValueOrDefault<OfferUserType>();
        ShopItemName = node["offer_name"].StringOr(null);
        HardPrice = node["hard_price"].ValueOrDefault<double?>();
    }

    public OfferUserType UserType { get; set; }

    /// <summary>The name of the in-app item that this variant sells.</summary>
    public string? ShopItemName { get; set; }

    /// <summary>The price of a variant that is sold for the game's currency.</summary>
    public double? HardPrice { get; set; }

    public IOfferReward? Reward { get; set; }

    public bool BoundToShopItem => !string.IsNullOrEmpty(ShopItemName);

    public bool HasHardPrice => HardPrice.HasValue;

    public virtual JsonData ToJson() => new()
    {
        ["user_type"] = (int)UserType,
        ["offer_name"] = ShopItemName,
        ["hard_price"] = HardPrice is { } price ? price : JsonData.Null,
    };
}
