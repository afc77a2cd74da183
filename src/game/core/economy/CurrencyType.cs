namespace Vorlane.Game.Shop;

/// <summary>The numbers are part of save keys and of the shop's configuration.</summary>
public enum CurrencyType
{
    /// <summary>Pays for starting a chapter, and restores with time.</summary>
    Ticket = 1,

    /// <summary>Pays for answers, outfits and stories.</summary>
    Crystal = 2,
}
