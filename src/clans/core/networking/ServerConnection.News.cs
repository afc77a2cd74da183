using Vorlane.Clans.Model;

namespace Vorlane.Clans.Networking;

// What a game that shows a chat asks every few seconds.
public sealed partial class ServerConnection
{
    /// <param name="country">The region whose newest post is wanted too; empty for none.</param>
    /// <param name="last">
    /// The answer before, if the caller has one: an answer the same as it changes nothing, and reaches the callback at the next frame
    /// that comes anyway instead of waking the game.
    /// </param>
    public void GetNews(string? playerId, string? country, Block<ClanNews> onSuccess, FailBlock? onFail, ClanNews? last = null)
    {
        Require(onSuccess);
        if (string.IsNullOrEmpty(playerId))
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        var request = Command("clan-user/news", response => new ClanNews(response), onSuccess, onFail).Text("player_id", playerId);
        if (!string.IsNullOrEmpty(country))
            request.Text("country", country);
        if (last is not null)
            request.NewsWhen(response => last != new ClanNews(response));
        PlayerSigned(request, playerId + (country ?? ""));
    }
}
