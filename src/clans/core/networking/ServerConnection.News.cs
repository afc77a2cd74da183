using System.Globalization;
using Vorlane.Clans.Model;

namespace Vorlane.Clans.Networking;

// What a game that shows a chat asks again and again.
public sealed partial class ServerConnection
{
    /// <summary>
    /// How long, beyond the time the server may hold a question, its answer may take to come back: a connection that a router dropped
    /// without a word never answers, and a chat waits this long past the hold to learn it.
    /// </summary>
    private const int HeldAnswerTakes = 3;

    /// <param name="country">The region whose newest post is wanted too; empty for none.</param>
    /// <param name="last">
    /// The answer before, if the caller has one: an answer the same as it changes nothing, and reaches the callback at the next frame
    /// that comes anyway instead of waking the game.
    /// </param>
    /// <param name="holdSeconds">
    /// With <paramref name="last"/>, how long the server may hold the question until its answer differs from that one; 0 to have it
    /// answered at once, as it is by a server whose answers have no stamp.
    /// </param>
    /// <param name="world">
    /// Whether the world chat's and the region's newest posts are wanted; without them their posts move nothing, and a held question
    /// is not answered for them.
    /// </param>
    public void GetNews(
        string? playerId, string? country, Block<ClanNews> onSuccess, FailBlock? onFail, ClanNews? last = null, int holdSeconds = 0,
        bool world = true)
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
        if (!world)
            request.Text("world", "0");
        if (last is not null)
            request.NewsWhen(response => last != new ClanNews(response));
        if (last?.Stamp is not null && holdSeconds > 0)
        {
            request.Text("seen", last.Stamp).Text("wait", holdSeconds.ToString(CultureInfo.InvariantCulture));
            request.RequestTimeout = holdSeconds + HeldAnswerTakes;
        }

        PlayerSigned(request, playerId + (country ?? ""));
    }
}
