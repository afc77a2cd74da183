/*
 * Labels a premium-currency spend with its purpose; the caller passes one value to
 * SpendHardCurrency beside the amount.
 */
namespace Vorlane.GameCore.Adapters;

/// <summary>What premium currency is spent on.</summary>
public enum PlaceOfSpendResources
{
    Default = 0,
    UpdatePlayer = 1,
    CreateClan = 2,
    UpdateClan = 3,
    BuyGlobalMessages = 4,
    BuySticker = 5,
    BuyPlayerBadge = 6,
    PerksReset = 7,
    PVPArenaEnergy = 8,
    LuckyWheel = 9,
}
