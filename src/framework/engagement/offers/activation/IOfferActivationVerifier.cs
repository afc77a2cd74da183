namespace Vorlane.Offers;

/// <summary>A game's own check, asked only about offers that have passed all of the engine's.</summary>
public interface IOfferActivationVerifier
{
    OfferActivationCheckResult CanActivateOffer(Offer offer, OfferProviderCollection providers);
}

/// <summary>A refusal's reason, by which a fallback is chosen; no reason lets the offer start.</summary>
public readonly record struct OfferActivationCheckResult(string? FailReason)
{
    public OfferActivationCheckResult(FallbackOfferReason reason) : this(reason.ToString())
    {
    }

    public static OfferActivationCheckResult CanActivate => default;

    public bool CanActivateOffer => string.IsNullOrEmpty(FailReason);
}
