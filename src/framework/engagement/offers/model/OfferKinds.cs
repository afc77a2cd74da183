using Vorlane.KUVO.General;

namespace Vorlane.Offers;

public enum OfferType
{
    Mixed = 1,

    /// <summary>The first of a game's own kinds.</summary>
    Custom = 15,
}

[Flags]
public enum OfferPlatformTypes
{
    None = 0,
    Android = 1,
    IOS = 2,
    Standalone = 4,
    All = Android | IOS | Standalone,
}

/// <summary>The kinds of player, numbered like <see cref="PurchaserType"/>.</summary>
public enum OfferUserType
{
    /// <summary>Every kind that has no item of its own.</summary>
    Default = 0,
    Newbie = 1,
    Meanie = 2,
    PoorGuy = 3,
    Minnow = 4,
    Dolphin = 5,
    Whale = 6,
}

public static class OfferTypeExtensions
{
    public static bool IsCustom(this OfferType type) => type >= OfferType.Custom;
}

public static class OfferPurchaserTypeExtensions
{
    public static PurchaserType ToPurchaserType(this OfferUserType type) => (PurchaserType)type;

    public static OfferUserType ToOfferPurchaserType(this PurchaserType type) => (OfferUserType)type;
}
