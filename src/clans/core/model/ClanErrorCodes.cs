namespace Vorlane.Clans.Model;

/// <summary>The clans server's codes that callers act on; the connection's own failures are -1.</summary>
public static class ClanErrorCodes
{
    /// <summary>On a kick: the clan has kicked as many as it may. On a chat or timeline command: the state is stale.</summary>
    public const long KickFromClanLimitReachedErrorCode = 9;

    /// <summary>On a join: no free place.</summary>
    public const long JoinClanNoSlotsErrorCode = 10;

    public const long UserNotInClanErrorCode = 99;

    /// <summary>
    /// A failure after which the server may still have done what it was asked: no answer came in time (0), or the answer could not be
    /// read (-1 with a message). A refusal, an error status (the server rolls a failed command back) or a guard that sent nothing
    /// (-1 without a message) changed nothing.
    /// </summary>
    public static bool MayHaveActed(long code, string? message) => code == 0 || (code == -1 && message is not null);
}
