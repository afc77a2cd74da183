namespace Vorlane.Offers;

public enum OfferType
{
    Mixed = 1,

    /// <summary>The first of a game's own kinds.</summary>
    Custom = 15,
}

public static class OfferTypeExtensions
{
    public static bool IsCustom(this OfferType type) => type >= OfferType.Custom;
}
