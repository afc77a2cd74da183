/*
 * Supplies the offers engine with its default view of the player, platform, region and clock.
 * Apart from the fixed platform, each value is read from its source on every access, so two checks
 * may see different answers.
 */
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.KUVO.General;
using Vorlane.Utils;

namespace Vorlane.Offers;

public sealed class OfferUserTypeHelper(KUVOFeature client) : IOfferUserTypeProvider
{
    public OfferUserType CurrentUserType => CurrentPurchaserType.ToOfferPurchaserType();

    public PurchaserType CurrentPurchaserType => client.GetPurchaserType();
}

public sealed class PlatformTypeHelper : IPlatformTypeProvider
{
    /// <summary>
    /// OfferActivationVerifier masks an offer's platforms with this value, so an offer without the
    /// Android flag is refused.
    /// </summary>
    public OfferPlatformTypes CurrentPlatformTypes => OfferPlatformTypes.Android;
}

public sealed class RegionHelper : IRegionProvider
{
    public OfferRegion CurrentRegion => new(NativeUtils.GetLocaleRegion());
}

public sealed class TimeHelper(ChronometerFeature chronometer) : ITimeProvider
{
    public long ActualTime => chronometer.ActualTime;

    public long CurrentTime => chronometer.TotalTime;

    public int CurrentDay => DateUtils.SecondsToFullDays(CurrentTime);
}
