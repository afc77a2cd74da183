namespace Vorlane.Offers;

/// <summary>A game's say over running offers. Null changes nothing.</summary>
public interface IOfferLifetimeManager
{
    /// <summary>Asked at the start and on every refresh.</summary>
    LifetimeCommand? CheckActivation(Offer offer, OfferActivation activation);

    /// <summary>Asked about every event that the engine does not know.</summary>
    LifetimeCommand? ProcessEvent(OfferLifetimeEvent? lifetimeEvent, Offer offer, OfferActivation activation);
}
