/*
 * Gives each platform its own bit, so Android and IOS together are 3.
 */
namespace Vorlane.Offers;

[Flags]
public enum OfferPlatformTypes
{
    None = 0,
    Android = 1,
    IOS = 2,
    Standalone = 4,
    All = Android | IOS | Standalone,
}
