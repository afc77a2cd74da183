using Vorlane.GameCore.Json;

namespace Vorlane.KUVO;

public enum ProductType
{
    Consumable,
    NonConsumable,
}

/// <summary>Something that a store sells, as the shop's configuration describes it.</summary>
public class PurchaseKUVOItem(JsonData node, string? playerId)
{
    /// <summary>Raised when the store's own texts have been set.</summary>
    public event Block? OnUpdated;

    public string? PlayerId { get; } = playerId;

    public virtual ProductType Type { get; set; } = (ProductType)node["product_type"].AsInt;

    /// <summary>The product's id in the store; empty for an item that no store sells.</summary>
    public virtual string IapName { get; set; } = node["iap"].AsString;

    public string IapIos { get; } = node["iap_ios"].AsString;

    public string IapAndroid { get; } = node["iap_android"].AsString;

    /// <summary>The price in US dollars.</summary>
    public double DollarEquivalent { get; } = node["equivalent"].AsDouble;

    public string DefaultPrice { get; } = node["default_price"].AsString;

    /// <summary>The offer that this item belongs to, if any.</summary>
    public string? OfferId { get; } = node["offer_id"].StringOr(null);

    public string? LocalizedTitle { get; private set; }

    public string? LocalizedCurrency { get; private set; }

    public string? InternalLocalizedPrice { get; private set; }

    /// <summary>The price to show: the store's text once there is one.</summary>
    public string LocalizedPrice => InternalLocalizedPrice ?? DefaultPrice;

    public void Update(string? currencyCode, string? localizedPrice, string? localizedTitle)
    {
        LocalizedCurrency = currencyCode;
        InternalLocalizedPrice = localizedPrice;
        LocalizedTitle = localizedTitle;
        OnUpdated.SafeInvoke();
    }
}
