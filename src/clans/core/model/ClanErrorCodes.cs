namespace Vorlane.Clans.Model;

/// <summary>The clans server's codes that callers act on; the connection's own failures are -1.</summary>
public static class ClanErrorCodes
{
    /// <summary>On a kick: the clan has kicked as many as it may. On a chat or timeline command: the state is stale.</summary>
    public const long KickFromClanLimitReachedErrorCode = 9;

    /// <summary>On a join: no free place.</summary>
    public const long JoinClanNoSlotsErrorCode = 10;

    public const long UserNotInClanErrorCode = 99;
}
