using Vorlane.Offers.InApps;

namespace Vorlane.Offers;

/// <summary>What a game brings to the offers engine.</summary>
public sealed class OfferServiceCollection
{
    public required IOfferFactory OfferFactory { get; init; }

    /// <summary>Without one, in-app items are read as plain <see cref="OfferShopItem"/>s.</summary>
    public IOfferShopItemFactory? ShopItemFactory { get; init; }

    public IOfferActivationVerifier? ActivationVerifier { get; init; }

    public required IOfferLifetimeManager LifetimeManager { get; init; }
}
