namespace Vorlane.Clans.Model.Warehouse;

/// <summary>Why a gift failed. The negative codes are the game's own; the others are the server's.</summary>
public enum GiveResourceRequestError
{
    NotEnoughResource = -2,
    Other = -1,
    NonExistentRequest = 9,
    ExpiredRequest = 12,
    DonationLimit = 13,
}
