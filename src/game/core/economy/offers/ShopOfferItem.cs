/*
 * Reads the game's reward, currency and discount fields on top of what the engine's OfferItem
 * takes from the same node, and writes them back in ToJson. The constructor and ToJson share the
 * key constants, so a new field needs a line in both. ShoppingManager later grants the Reward.
 */
using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;
using Vorlane.Offers;

namespace Vorlane.Game.Configs.Models;

/// <summary>An offer's variant for one kind of player: its price and its reward.</summary>
public sealed class ShopOfferItem : OfferItem
{
    private const string RewardKey = "reward";
    private const string CurrencyKey = "currency_type";
    private const string RealKey = "real_on";
    private const string HasDiscountKey = "has_discount";
    private const string DiscountKey = "discount";

    public ShopOfferItem()
    {
    }

    public ShopOfferItem(JsonData node)
        : base(node)
    {
        // Runs after the base constructor and replaces whatever reward that has set, with null
        // when the node holds no object here.
        Reward = node[RewardKey].IsObject ? ShopOfferItemAward.FromJson(node[RewardKey]) : null;
        CurrencyType = node[CurrencyKey].EnumValueOrDefault(CurrencyType.Crystal);
        RealPurchaseOn = node[RealKey].AsBool;
        HasDiscount = node[HasDiscountKey].AsBool;
        Discount = node[DiscountKey].AsFloat;
    }

    /// <summary>
    /// Keeps no copy: the value lives in the base property, and a reward of another class reads as
    /// null.
    /// </summary>
    public new ShopOfferItemAward? Reward { get => base.Reward as ShopOfferItemAward; set => base.Reward = value; }

    /// <summary>In <see cref="CurrencyType"/>.</summary>
    public double? Price { get => HardPrice; set => HardPrice = value; }

    public CurrencyType CurrencyType { get; set; } = CurrencyType.Crystal;

    /// <summary>Paid in a store.</summary>
    public bool RealPurchaseOn { get; set; }

    public bool HasDiscount { get; set; }

    public float Discount { get; set; }

    /// <summary>
    /// Clears the store name and the price together, leaving the currency and the reward as they
    /// are.
    /// </summary>
    public void ResetPurchaseData() => (ShopItemName, Price) = (null, null);

    public void ResetDiscountData() => Discount = 0;

    public override JsonData ToJson()
    {
        // The base fields come first, and the game's own are then added to that same node.
        var node = base.ToJson();
        node[RewardKey] = Reward?.ToJson();
        node[CurrencyKey] = (int)CurrencyType;
        node[RealKey] = RealPurchaseOn;
        node[HasDiscountKey] = HasDiscount;
        node[DiscountKey] = Discount;
        return node;
    }
}
