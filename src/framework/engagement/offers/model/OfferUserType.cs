using Vorlane.KUVO.General;

namespace Vorlane.Offers;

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

public static class OfferPurchaserTypeExtensions
{
    public static PurchaserType ToPurchaserType(this OfferUserType type) => (PurchaserType)type;

    public static OfferUserType ToOfferPurchaserType(this PurchaserType type) => (OfferUserType)type;
}
