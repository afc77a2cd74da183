/*
 * Posts messages and clan shares to the country chats, reads the world and region feeds page by
 * page, and fetches the clan top of a period. Each method turns away missing input first, then
 * chains the fields onto a request and passes it on last. The chat commands go out with key
 * material made of ids; the top goes through Send without any.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Timeline.Clans;

namespace Vorlane.Clans.Networking;

// The world and region chat, and the clan top of a period.
public sealed partial class ServerConnection
{
    public void SendGlobalMessage(ChatMessage? message, string? country, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // Only null is refused for the country and the sender: an empty string goes on to the
        // server.
        if (country is null || message?.SenderId is null || !message.HasMessage)
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        var request = Flag("chat/send", "successful", onSuccess, onFail)
            .Text("player_id", message.SenderId)
            .Text("country", country)
            .Text("message", message.Message);
        if (!string.IsNullOrEmpty(message.Id))
            request.Text("message_id", message.Id);
        // Joined without a separator, sender first: sender "42" in country "de" gives "42de".
        PlayerSigned(request, message.SenderId + country);
    }

    /// <summary>Shares the sender's clan into a country's chat.</summary>
    public void SendClan(string? playerId, string? country, string? message, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, country, NoRequiredData))
            return;

        // A null message passes the check above, but as an absent text field it stops the request
        // before sending.
        PlayerSigned(Flag("chat/send-clan", "successful", onSuccess, onFail).Text("player_id", playerId).Text("country", country).Text("message", message), playerId);
    }

    public void GetGlobalTimeline(string? playerId, int page, Block<GlobalChatFeed> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        PlayerSigned(Command("chat/read-all", response => new GlobalChatFeed(response), onSuccess, onFail).Text("player_id", playerId).Value("page", page), playerId);
    }

    public void GetRegionTimeline(string? playerId, string? country, int page, Block<GlobalChatFeed> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, country, NoRequiredData))
            return;

        var request = Command("chat/read-region", response => new GlobalChatFeed(response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("country", country)
            .Value("page", page);
        PlayerSigned(request, playerId + country);
    }

    /// <param name="timeType">"all_time", "weekly" or "daily".</param>
    public void GetTimeTop(string? playerClanId, string? timeType, string? country, int page, Block<TimeTopResponse> onSuccess, FailBlock? onFail)
    {
        if (LacksText(onSuccess, onFail, timeType, NoRequiredData))
            return;

        // A player without a clan sends "", since a null here would stop the whole request; the
        // answer's reader still gets the null itself.
        var request = Command("top/get-top", response => new TimeTopResponse(response, playerClanId), onSuccess, onFail)
            .Text("type", timeType)
            .Value("page", page)
            .Text("clan_id", playerClanId ?? "");
        // Left out when no country is given, as a null text would stop the request.
        if (!string.IsNullOrEmpty(country))
            request.Text("country", country);
        Send(request);
    }
}
