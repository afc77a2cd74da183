using Vorlane.Offers.InApps;

namespace Vorlane.Offers;

// A game reads the configuration into classes of its own through these. Each takes one entry's JSON text, and answers null to skip it.

public interface IOfferFactory
{
    Offer? Create(string offerData);
}

public interface IOfferItemFactory
{
    OfferItem? Create(string itemData);
}

public interface IOfferRewardFactory
{
    /// <param name="rewardData">A string's text without its quotes, or any other value's JSON.</param>
    IOfferReward? Create(string rewardData);
}

public interface IOfferShopItemFactory
{
    OfferShopItem? Create(string shopItemData);
}
