using System.Globalization;
using System.Text.Json.Serialization;
using Vorlane.Game.Shop;
using Vorlane.Game.UI;
using Vorlane.GameCore.Json;
using Vorlane.KUVO;

namespace Vorlane.Game.Configs.Models;

public enum ShopItemType
{
    Currency = 1,
    Package = 4,
    Offer = 5,
}

/// <summary>An amount that an item or an offer grants.</summary>
public sealed record ShopItemAward(
    [property: JsonPropertyName("currencyType")] CurrencyType CurrencyType = CurrencyType.Crystal,
    [property: JsonPropertyName("value")] int Value = 0);

/// <summary>One item of shop_config.json.</summary>
public sealed record ShopItemData
{
    // Set after construction, so that the generated reader keeps the default where the file leaves it out.
    // Always written: left out as a default, 0 would read back as -1.
    [JsonInclude, JsonPropertyName("id"), JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public int Id { get; internal set; } = -1;

    [JsonPropertyName("product_type")]
    public ProductType ProductType { get; init; }

    [JsonInclude, JsonPropertyName("type")]
    public ShopItemType ItemType { get; internal set; } = ShopItemType.Currency;

    [JsonPropertyName("localize_on")]
    public bool LocalizeKeyOn { get; init; }

    [JsonInclude, JsonPropertyName("localize")]
    public LocalizeKey LocalizeKey { get; internal set; } = new();

    /// <summary>Also finds the item's picture in <see cref="Editor.ShopConfigParams"/>.</summary>
    [JsonPropertyName("name")]
    public string? Name { get; init; }

    [JsonPropertyName("iap")]
    public string? Iap { get; init; }

    [JsonPropertyName("iap_ios")]
    public string? IosIap { get; init; }

    [JsonPropertyName("iap_android")]
    public string? AndroidIap { get; init; }

    /// <summary>Paid in a store, so granting it takes no price.</summary>
    [JsonPropertyName("real_on")]
    public bool RealPurchaseOn { get; init; }

    /// <summary>Paid with an advert attempt, so granting it takes no price.</summary>
    [JsonPropertyName("ads_on")]
    public bool AdsPurchaseOn { get; init; }

    [JsonPropertyName("equivalent")]
    public double Equivalent { get; init; }

    [JsonPropertyName("default_price")]
    public double DefaultPrice { get; init; }

    /// <summary>The currency of <see cref="Price"/>.</summary>
    [JsonInclude, JsonPropertyName("currency_type")]
    public CurrencyType CurrencyType { get; internal set; } = CurrencyType.Crystal;

    [JsonPropertyName("price")]
    public int Price { get; init; }

    [JsonInclude, JsonPropertyName("awards")]
    public IReadOnlyList<ShopItemAward> Awards { get; internal set; } = [];

    public ShopItem GetKUVOItem(string playerId) => new(this, playerId, new JsonData
    {
        ["id"] = Id,
        ["name"] = Name,
        ["product_type"] = (int)ProductType,
        ["equivalent"] = Equivalent.ToString(CultureInfo.InvariantCulture),
        ["default_price"] = "$" + DefaultPrice.ToString(CultureInfo.InvariantCulture),
        ["iap"] = Iap,
        ["iap_ios"] = IosIap,
        ["iap_android"] = AndroidIap,
    });
}
