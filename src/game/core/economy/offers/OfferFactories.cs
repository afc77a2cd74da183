/*
 * Each Create turns the text of one JSON entry into the game's own subclass of an engine type.
 * OffersManager hands the offer and store item factories to the engine, and later casts what the
 * engine returns back to these classes.
 */
using Vorlane.Game.Configs.Models;
using Vorlane.GameCore.Json;
using Vorlane.Offers;

namespace Vorlane.Game.Offers;

// Through these the offers engine reads its file into the game's classes.

public sealed class ShopOfferFactory : IOfferFactory
{
    private readonly ShopOfferBuilder builder = new();

    public Offer? Create(string offerData) => builder.FromData(offerData).ParseRenderInfo().ParseAssetIds().Build();
}

public sealed class ShopOfferItemFactory : IOfferItemFactory
{
    /// <summary>
    /// Text that parses to something other than an object, such as an array, gives null.
    /// </summary>
    public OfferItem? Create(string itemData) => JsonData.Parse(itemData) is { IsObject: true } node ? new ShopOfferItem(node) : null;
}

public sealed class OfferShopItemFactory : IOfferShopItemFactory
{
    /// <summary>
    /// OffersManager passes only items of the game's OfferShopItem class to the shop.
    /// </summary>
    public Vorlane.Offers.InApps.OfferShopItem? Create(string shopItemData) =>
        JsonData.Parse(shopItemData) is { IsObject: true } node ? new OfferShopItem(node) : null;
}

/// <summary>Reads the game's own triggers, and leaves the rest to the engine.</summary>
public sealed class ShopOfferTriggerFactory : IOfferTriggerFactory
{
    public int Priority => 1;

    /// <summary>
    /// The var pattern always matches and merely names the node; the type number alone decides.
    /// </summary>
    public OfferTrigger? Create(string? triggerData) =>
        JsonData.Parse(triggerData) is var node && node["type"].AsInt == (int)Configs.Models.OfferTriggerType.StoryChapterEnd
            ? new StoryChapterEndOfferTrigger(node[StoryChapterEndOfferTrigger.Key].AsInt)
            : null;
}
