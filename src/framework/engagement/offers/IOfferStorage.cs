using Vorlane.Offers.InApps;

namespace Vorlane.Offers;

/// <summary>The configured offers and the running ones, for reading. Ids and names are compared exactly.</summary>
public interface IOfferStorage
{
    IReadOnlyList<Offer> Offers { get; }

    IReadOnlyList<OfferShopItem> ShopItems { get; }

    IReadOnlyList<OfferActivation> Activations { get; }

    IReadOnlyList<OfferActivationHistory> ActivationHistories { get; }

    Offer? FindOfferById(string? id);

    OfferActivation? FindActivationById(string? id);

    OfferActivationHistory? FindHistoryById(string? id);

    OfferShopItem? FindShopItemByName(string? name);

    /// <summary>The variant for the kind of player that the offer was started for, or else the default one.</summary>
    OfferItem? FindOfferItemByActivation(OfferActivation activation);

    OfferShopItem? FindShopItemByActivation(OfferActivation activation);
}
