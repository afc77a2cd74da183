using Vorlane.KUVO.General;

namespace Vorlane.Offers;

/// <summary>How the offers engine, and a game's own check, see the player, the device and the clock.</summary>
public sealed record OfferProviderCollection(
    IOfferUserTypeProvider UserTypeProvider, IPlatformTypeProvider PlatformProvider, IRegionProvider RegionProvider, ITimeProvider TimeProvider);

public interface IOfferUserTypeProvider
{
    OfferUserType CurrentUserType { get; }

    PurchaserType CurrentPurchaserType { get; }
}

public interface IPlatformTypeProvider
{
    OfferPlatformTypes CurrentPlatformTypes { get; }
}

public interface IRegionProvider
{
    OfferRegion CurrentRegion { get; }
}

public interface ITimeProvider
{
    /// <summary>Unix seconds, as the server has confirmed them. Only seasons use it.</summary>
    long ActualTime { get; }

    /// <summary>Seconds since the first launch: the clock of every saved time.</summary>
    long CurrentTime { get; }

    /// <summary>Whole days since the first launch.</summary>
    int CurrentDay { get; }
}
