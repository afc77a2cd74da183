/*
 * Asks the game server for one page of a player ranking: it checks the input, builds and signs a
 * request on that server's own connection, and hands the parsed answer to the callback.
 */
using Vorlane.Clans.Model;
using GameServerBehaviour = Vorlane.GameServer.ConnectionBehaviour;

namespace Vorlane.Clans.Networking;

/// <summary>The player top is the game server's: the clans add that command to its connection.</summary>
public static class UsersTopCommand
{
    /// <param name="timeType">"all_time", "weekly" or "daily".</param>
    /// <param name="country">Only for a country's top.</param>
    public static void GetUsersTop(this GameServer.ServerConnection connection, string? playerId, string? playerPrivateKey, int page, string? timeType,
        string? country, Block<UserTopResponse> onSuccess, FailBlock? onFail)
    {
        if (onSuccess is null)
            throw new ArgumentNullException(nameof(onSuccess), "onSuccess block is \"null\"");
        // An empty value counts as missing; the failure is reported at once and nothing is sent.
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(playerPrivateKey) || string.IsNullOrEmpty(timeType))
        {
            onFail.SafeInvoke(-1, "No required data");
            return;
        }

        var host = connection.Host;
        var request = host.NewRequest("top/get-timed-top", response => onSuccess(new UserTopResponse(response)), onFail);
        request.AddRequestValue("player_id", playerId);
        request.AddRequestValue("type", timeType);
        request.AddRequestValue("page", page);
        if (!string.IsNullOrEmpty(country))
            request.AddRequestValue("country", country);
        // The key is made from the id followed by the private key, in that order; type, page and
        // country stay outside that material.
        host.AddKeyToRequest(request, playerId + playerPrivateKey);
        GameServerBehaviour.AddDefaultKeys(request);
        host.Send(request);
    }
}
