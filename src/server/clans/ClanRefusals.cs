namespace Vorlane.Server.Clans;

/// <summary>
/// The clans' own error codes. The game acts on 9, 10, 12, 13 and 99; the others it shows as a failure. Malformed fields, wrong keys
/// and unknown rows keep the server's usual 400, 403 and 404.
/// </summary>
internal static class ClanRefusals
{
    /// <summary>On a chat or a timeline, the player is not a member (the game then checks its state again); on a kick, the limit.</summary>
    public const int NotMemberOrKickLimit = 9;

    /// <summary>On a donation: no such request in the giver's clan.</summary>
    public const int UnknownRequest = 9;

    public const int Full = 10;
    public const int ScoreTooLow = 11;
    public const int RequestExpired = 12;
    public const int DonationLimit = 13;
    public const int TooSoon = 14;
    public const int NotAllowed = 15;
    public const int AlreadyInClan = 16;
    public const int NotEnoughPoints = 17;
    public const int HighestLevel = 18;
    public const int BattleNotOver = 19;
    public const int NotInClan = 99;

    public static RefusedException NotMember() => new(NotMemberOrKickLimit, "The player is not a member of this clan.");

    public static RefusedException NoClan() => new(NotInClan, "The player is not in a clan.");

    public static RefusedException Forbidden(string what) => new(NotAllowed, what);

    public static RefusedException Wait(string what) => new(TooSoon, what);

    public static RefusedException NoSuchClan() => RefusedException.NotFound("There is no such clan.");
}
