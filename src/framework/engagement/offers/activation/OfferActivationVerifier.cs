using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Offers;

/// <summary>Decides whether an offer may start, and which one starts in its place when it may not. Each check is true when it passes.</summary>
public sealed class OfferActivationVerifier(
    IOfferStorage storage, IOfferActivationVerifier? gameVerifier, OfferProviderCollection providers, LocalizationFeature localization)
{
    public long CurrentTime => providers.TimeProvider.CurrentTime;

    public OfferUserType CurrentUserType => providers.UserTypeProvider.CurrentUserType;

    public OfferPlatformTypes CurrentPlatformTypes => providers.PlatformProvider.CurrentPlatformTypes;

    public OfferRegion CurrentRegion => providers.RegionProvider.CurrentRegion;

    /// <summary>Follows the fallbacks, whose own triggers do not matter. A chain that comes round again starts nothing.</summary>
    public (bool CanActivate, Offer? Offer, OfferUserType UserType) CanActivateOfferOrFallback(Offer offer)
    {
        HashSet<Offer> tried = [];
        for (var candidate = offer; candidate is not null && tried.Add(candidate);)
        {
            if (CanActivateOffer(candidate) is not { Length: > 0 } reason)
                return (true, candidate, CurrentUserType);
            candidate = FindFallbackOffer(candidate, reason);
        }

        return (false, null, CurrentUserType);
    }

    /// <summary>The reason for refusing the offer; null or empty when it may start.</summary>
    public string? CanActivateOffer(Offer offer) => EngineRefusal(offer)?.ToString() ?? gameVerifier?.CanActivateOffer(offer, providers).FailReason;

    public Offer? FindFallbackOffer(Offer offer, string reason) =>
        offer.GetFallbackForReason(reason) is { } fallback ? storage.FindOfferById(fallback.OfferId) : null;

    public bool CheckPlatforms(Offer offer) => (offer.PlatformTypes & CurrentPlatformTypes) != OfferPlatformTypes.None;

    public bool CheckUserType(Offer offer) => offer.GetItemByUserType(CurrentUserType) is not null;

    public bool CheckRegion(Offer offer) => offer.Regions.Count == 0 || offer.Regions.Contains(CurrentRegion);

    public bool CheckLocalization(Offer offer) => IsTranslated(offer.Name) && IsTranslated(offer.Description);

    public bool CheckAlreadyActive(Offer offer) => storage.FindActivationById(offer.Id) is null;

    public bool CheckPreviouslyActivated(Offer offer) => !offer.OneTimeActivation || HistoryOf(offer) is null or { ActivationCount: 0 };

    public bool CheckRecentlyActivated(Offer offer) =>
        offer.AwaitSecondsFromPrevious is not { } wait || HistoryOf(offer) is not { } history || CurrentTime - history.RecentEndTime > wait;

    public bool CheckPreviouslyPurchased(Offer offer) => !offer.OneTimePurchase || HistoryOf(offer) is null or { PurchaseCount: 0 };

    // Configurations rely on this order: of several reasons, the one listed first here chooses the fallback.
    private FallbackOfferReason? EngineRefusal(Offer offer) =>
        !CheckPreviouslyPurchased(offer) ? FallbackOfferReason.PreviouslyPurchased
        : !CheckRecentlyActivated(offer) ? FallbackOfferReason.RecentlyActivated
        : !CheckPreviouslyActivated(offer) ? FallbackOfferReason.PreviouslyActivated
        : !CheckAlreadyActive(offer) ? FallbackOfferReason.AlreadyActivated
        : !CheckLocalization(offer) ? FallbackOfferReason.NoLocalization
        : !CheckRegion(offer) ? FallbackOfferReason.WrongRegion
        : !CheckUserType(offer) ? FallbackOfferReason.WrongUserType
        : !CheckPlatforms(offer) ? FallbackOfferReason.WrongPlatform
        : null;

    private bool IsTranslated(string? key) => key is not null && localization.HasTranslation(key);

    private OfferActivationHistory? HistoryOf(Offer offer) => storage.FindHistoryById(offer.Id);
}
