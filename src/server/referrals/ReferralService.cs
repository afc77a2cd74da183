/*
 * Maps four routes and answers them from the player table and the invitation records, keeping no
 * state of its own. Both POST handlers go through SignedInviter, which requires the request's
 * signature before it looks the player up, and only then read or take installs. ToJson shapes an
 * install alike in both of their replies.
 */
using Vorlane.Server.Players;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Referrals;

/// <summary>A player's invitation link, who followed it, and the reward for each friend who installed the game.</summary>
internal static class ReferralService
{
    public static void Map(Routes routes)
    {
        routes.Get("player/get-link", GetLink);
        routes.Post("player/get-reward-list", GetRewards);
        routes.Post("player/take-reward-for-list", TakeRewards);
        routes.GetPlain("invite/{player}", FollowLink);
    }

    private static JsonObject GetLink(Call call) =>
        new() { ["link"] = call.LinkTo($"/referrals/invite/{PlayerTable.Get(call.Db, call.Fields.Text("player_id")).PlayerId}") };

    private static Reply FollowLink(Call call)
    {
        // The segment is resolved to a player first, as the click is recorded against that player.
        Invitations.RecordClick(call.Db, PlayerTable.Get(call.Db, call.Segment("player")), call.Now);
        return Reply.Bytes(Resources.Read("invitation.html"), "text/html; charset=utf-8");
    }

    private static JsonObject GetRewards(Call call)
    {
        var inviter = SignedInviter(call, "");
        return new()
        {
            ["rewarded_list"] = Invitations.Installs(call.Db, inviter).ToJsonArray(ToJson),
            ["clicked_list"] = Invitations.Clicks(call.Db, inviter).ToJsonArray(time => new JsonObject { ["click_timestamp"] = time }),
        };
    }

    private static JsonObject TakeRewards(Call call)
    {
        var ids = call.Fields.List("ids");
        // The ids are joined in the order sent with nothing between them: 12 and 7 sign as 127,
        // ahead of the player id. This must precede Take.
        var inviter = SignedInviter(call, string.Concat(ids));
        var taken = ids.ConvertAll(id => Invitations.Take(call.Db, inviter, id));
        var secrets = call.Secrets;
        // ConvertAll gives one entry per id, so three ids give a reward_count of 3, the same count
        // that out_key digests.
        return new()
        {
            ["reward_count"] = taken.Count,
            ["rewards"] = taken.ToJsonArray(ToJson),
            ["out_key"] = Digest.Of($"{call.RandKey}{secrets.ReferralsCheckWord}{inviter.PlayerId}{taken.Count}{secrets.Referrals}"),
        };
    }

    private static Player SignedInviter(Call call, string signedBeforeId)
    {
        var playerId = call.Fields.Text("player_id");
        // The order of these parts is the contract with whoever signs; changing it breaks their
        // signatures.
        call.RequireSignature(call.RandKey + signedBeforeId + playerId + call.Secrets.Referrals);
        return PlayerTable.Get(call.Db, playerId);
    }

    private static JsonObject ToJson(Install install) => new()
    {
        ["installer_id"] = install.InstallerId,
        ["install_timestamp"] = install.InstalledAt,
        ["installation_id"] = install.Id,
        ["status"] = install.Taken,
    };
}
