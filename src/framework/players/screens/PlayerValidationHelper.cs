using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameServer.Helpers;

/// <summary>The rule for nicknames, and the name of a player who has none.</summary>
public static class PlayerValidationHelper
{
    public const int MinNicknameLength = 3;
    public const int MaxNicknameLength = 15;

    /// <summary>The key of the text that says what is wrong; null when nothing is.</summary>
    public static string? GetPlayerNameValidationError(string? nickname) =>
        nickname is { Length: >= MinNicknameLength } ? null : "CLANS_ERROR_SHORT_NICKNAME";

    public static string PlayerIdToTempNick(string? playerId) => $"{VLGC.Features.Localization().Get("CLANS_DEFAULT_NICK")}#{playerId}";
}
