/*
 * Carries what a player does as a member of a clan: joining and leaving, moderating, posting,
 * sharing resources, battles and pings. Joining and leaving run through MemberCommand, and
 * kicking, promoting and demoting through ModeratorCommand, which check different ids and sign
 * them in a different order; the other methods build their requests themselves. The signing call
 * comes last in each, once the fields are in place. Key material is joined without separators, so
 * the order of its parts is fixed by agreement with the server.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.Pings;

namespace Vorlane.Clans.Networking;

// The commands under clan-user/.
public sealed partial class ServerConnection
{
    /// <summary>Signed with the player's key only when he asks about himself.</summary>
    public void GetClanUser(string? playerId, string? currentPlayerId, Block<ClanUserAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, currentPlayerId, NoRequiredData))
            return;

        var request = Command("clan-user/view", response => new ClanUserAnswer(response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("cur_player_id", currentPlayerId);
        // Compared character by character, so ids that differ only in case count as two players.
        // In both branches the key material is the player asked about, not the one asking.
        if (string.Equals(playerId, currentPlayerId, StringComparison.Ordinal))
            PlayerSigned(request, playerId);
        else
            Signed(request, playerId);
    }

    /// <summary>
    /// The score is added as a field through the callback and is not part of the key material,
    /// which stays player and clan.
    /// </summary>
    public void JoinToClan(string? playerId, string? clanId, double score, JsonData? gameData, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        MemberCommand("clan-user/join-clan", playerId, clanId, onSuccess, onFail, request => request.Value("score", score), gameData);

    /// <summary>Also withdraws an application.</summary>
    public void LeaveClan(string? playerId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        MemberCommand("clan-user/leave-clan", playerId, clanId, onSuccess, onFail, null, null);

    /// <summary>Kicking an applicant declines him.</summary>
    public void KickFromClan(string? playerId, string? moderatorId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        ModeratorCommand("clan-user/kick-user", playerId, moderatorId, clanId, onSuccess, onFail);

    /// <summary>
    /// Promoting an applicant accepts him. <paramref name="actedOn"/> is the role that the player saw, which the server raises by one
    /// step only if it still holds, so that accepting twice never makes a moderator.
    /// </summary>
    public void PromoteUser(string? playerId, string? moderatorId, string? clanId, ClanRole? actedOn, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        ModeratorCommand("clan-user/promote-user", playerId, moderatorId, clanId, onSuccess, onFail,
            request =>
            {
                // Sent as the enum's number, so renumbering ClanRole would change what the server
                // reads. Without a role the field is left out, and the server has nothing to
                // compare.
                if (actedOn is { } role)
                    request.Value("role", (int)role);
            });

    /// <summary>
    /// For callers that do not know which role the player saw: no role is sent, so the protection
    /// against promoting twice does not apply.
    /// </summary>
    public void PromoteUser(string? playerId, string? moderatorId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        PromoteUser(playerId, moderatorId, clanId, null, onSuccess, onFail);

    public void DemoteUser(string? playerId, string? moderatorId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        ModeratorCommand("clan-user/demote-user", playerId, moderatorId, clanId, onSuccess, onFail);

    public void SwitchPushes(string? playerId, bool enabled, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, IncorrectInputData))
            return;

        // The answer's flag is "sent_successful" here and "successful" in most neighbours; the
        // name belongs to the command and must not be copied from another.
        PlayerSigned(Flag("clan-user/accept-pushes", "sent_successful", onSuccess, onFail).Text("player_id", playerId).Text("accept", enabled ? "1" : "0"), playerId);
    }

    public void GetUserMainInfo(string? playerId, bool needTopReward, Block<PlayerMainInfo> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        var request = Command("clan-user/main-info", response => new PlayerMainInfo(response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("with_top_reward", needTopReward ? "1" : "0");
        PlayerSigned(request, playerId);
    }

    /// <summary>The score is signed as the device's culture writes it, and sent as a JSON number.</summary>
    public void UpdateScore(string? playerId, string? clanId, double score, long spheres, long weeklySpheres, JsonData? gameData,
        Block<UpdateScoreAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, clanId, NoRequiredData))
            return;

        var request = Command("clan-user/update-score", response => new UpdateScoreAnswer(response), onSuccess, onFail, gameData ?? new JsonData())
            .Text("player_id", playerId)
            .Text("clan_id", clanId)
            .Value("score", score)
            .Value("spheres_count", spheres)
            .Value("spheres_weekly_count", weeklySpheres);
        // Player "42", clan "7" and score 1.5 give "4271.5" under an English culture and "4271,5"
        // under a German one. The spheres are sent but not signed.
        PlayerSigned(request, playerId + clanId + score.ToString(CultureInfo.CurrentCulture));
    }

    public void SendMessage(ChatMessage? message, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // A sender id that is not empty also proves that the message is not null, which the lines
        // below rely on. The text and nickname are not checked here; a null in either stops the
        // request in Text.
        if (string.IsNullOrEmpty(message?.SenderId))
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        var request = Flag("clan-user/send-message", "sent_successful", onSuccess, onFail)
            .Text("player_id", message.SenderId)
            .Text("sender_nick", message.SenderNickname)
            .Text("message", message.Message);
        // The field is there only for a message that mentions someone, since a null id given to
        // Text would stop the whole message.
        if (message.HasMention)
            request.Text("mentioned_player", message.MentionedPlayerId);
        // The message's own id goes along when it has one; an empty one is left out rather than
        // sent as "".
        if (!string.IsNullOrEmpty(message.Id))
            request.Text("message_id", message.Id);
        PlayerSigned(request, message.SenderId);
    }

    public void SendSticker(string? playerId, string? stickerId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        // A null sticker id is not refused above but stops the request in Text, so nothing is sent
        // for it.
        PlayerSigned(Flag("clan-user/send-sticker", "successful", onSuccess, onFail).Text("player_id", playerId).Text("sticker_id", stickerId), playerId);
    }

    public void SendBadge(string? playerId, string? badgeId, int level, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (LacksText(onSuccess, onFail, playerId, badgeId, NoRequiredData))
            return;

        var request = Flag("clan-user/send-badge", "successful", onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("badge_id", badgeId)
            .Value("level", level);
        // The badge and its level travel as plain fields; the key material is the player alone.
        PlayerSigned(request, playerId);
    }

    public void RequestResource(string? playerId, int resourceType, long resourceId, double value, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        var request = Flag("clan-user/request-resource", "requested", onSuccess, onFail)
            .Text("player_id", playerId)
            .Value("resource_type", resourceType)
            .Value("resource_id", resourceId)
            .Value("value", value);
        PlayerSigned(request, playerId);
    }

    public void SendResource(string? playerId, string? requestId, int resourceType, long resourceId, double value, Block<ResourceTransition> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, requestId, NoRequiredData))
            return;

        // The reader keeps the request id given by the caller, so the resulting transition is tied
        // to that request whatever the answer contains.
        var request = Command("clan-user/give-resource", response => new ResourceTransition(requestId, response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Value("resource_type", resourceType)
            .Value("resource_id", resourceId)
            .Text("request_id", requestId)
            .Value("value", value);
        PlayerSigned(request, playerId + requestId);
    }

    /// <summary>Only donations not yet taken.</summary>
    public void CheckResources(string? playerId, Block<List<ClanResourceRequest>> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        // The requests come as an object, not an array: the key of each member is handed over
        // beside its value, and would be lost by reading the values alone.
        var request = Command("clan-user/check-resource",
            response => response["requests"].Members.Select(entry => new ClanResourceRequest(entry.Key, entry.Value)).ToList(), onSuccess, onFail)
            .Text("player_id", playerId);
        PlayerSigned(request, playerId);
    }

    public void GrabIncomingDonations(string? playerId, IReadOnlyList<string>? donationIds, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, donationIds, NoRequiredData))
            return;

        var request = Flag("clan-user/grab-resources", "grabbed", onSuccess, onFail).Text("player_id", playerId);
        // Numbered from zero: the donations "a" and "b" become donations[0] and donations[1]. A
        // single null among them stops the whole request, so none would be taken.
        foreach (var (index, id) in donationIds.Index())
            request.Text($"donations[{index}]", id);
        PlayerSigned(request, playerId);
    }

    /// <summary>A new battle read from the answer.</summary>
    public void GetBattleInfo(long battleId, Block<Battle> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Command("clan-user/battle-info", response => new Battle(response["battle"]), onSuccess, onFail).Value("battle_id", battleId);
        Signed(request, Decimal(battleId));
    }

    /// <summary>Refreshes the given battle; an answer about another battle fails and changes nothing.</summary>
    public void GetBattleInfo(Battle? battle, Block<Battle> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, battle, "Incorrect incoming parameters"))
            return;

        // FromJson returns false for a battle that does not match; the null made of it is what
        // turns the answer into a failure.
        var request = Command("clan-user/battle-info", response => battle.FromJson(response["battle"]) ? battle : null, onSuccess, onFail)
            .Value("battle_id", battle.Id);
        Signed(request, Decimal(battle.Id));
    }

    /// <summary>The given list is the one filled and returned, so references to it stay good.</summary>
    public void GetBattleTopUsers(long battleId, Block<List<ClanUser>> onSuccess, FailBlock? onFail, List<ClanUser>? users = null)
    {
        Require(onSuccess);
        var request = Command("clan-user/battle-top-users", response =>
        {
            var list = users ?? [];
            // Emptied only once the answer is being read, so a list given by the caller keeps its
            // old users while the request runs. Code that is enumerating that list must not be
            // interrupted by this reader.
            list.Clear();
            list.AddRange(response["users"].Children.Select(record => new ClanUser(record)));
            return list;
        }, onSuccess, onFail).Value("battle_id", battleId);
        Signed(request, Decimal(battleId));
    }

    public void GrabBattleReward(string? playerId, long battleId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // The player id is not checked first. A null one is noted as absent by Text and the
        // request is not sent, while the joining below simply treats it as empty.
        PlayerSigned(Flag("clan-user/grab-battle-reward", "success", onSuccess, onFail).Text("player_id", playerId).Value("battle_id", battleId),
            playerId + Decimal(battleId));
    }

    public void PingPlayer(PingToSend? ping, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // The receiver, the sender and the clan are all required; the two nicknames are optional
        // and added further down only when they are not empty.
        if (ping is null || string.IsNullOrEmpty(ping.PlayerId) || string.IsNullOrEmpty(ping.SenderId) || string.IsNullOrEmpty(ping.ClanId))
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        // Mind the names: PlayerId of the ping is the receiver, while the field "player_id"
        // carries the sender, the one who signs. Swapping them would have the receiver ping the
        // sender.
        var request = Flag("clan-user/ping", "ping_sent", onSuccess, onFail)
            .Text("receiver_id", ping.PlayerId)
            .Text("player_id", ping.SenderId)
            .Text("clan_id", ping.ClanId);
        if (!string.IsNullOrEmpty(ping.PlayerNick))
            request.Text("receiver_nick", ping.PlayerNick);
        if (!string.IsNullOrEmpty(ping.SenderNick))
            request.Text("sender_nick", ping.SenderNick);
        // Sender first, then receiver: "42" pinging "43" gives "4243". The clan is sent but not
        // signed.
        PlayerSigned(request, ping.SenderId + ping.PlayerId);
    }

    /// <summary>
    /// Shared by the commands that a player gives about himself. The callback adds what only one of
    /// them needs, and the game's own fields go along when given.
    /// </summary>
    private void MemberCommand(string path, string? playerId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail,
        Action<ClanRequest>? addFields, JsonData? gameData)
    {
        if (Lacks(onSuccess, onFail, playerId, clanId, NoRequiredData))
            return;

        var request = Flag(path, "successful", onSuccess, onFail, gameData).Text("player_id", playerId).Text("clan_id", clanId);
        // Must run before the signing call, which is the last step here: a field added after it
        // could miss the request.
        addFields?.Invoke(request);
        PlayerSigned(request, playerId + clanId);
    }

    /// <summary>
    /// Shared by the commands that a moderator gives about another player, who may be a member or
    /// an applicant. All three ids are needed, or onFail is told and nothing is sent.
    /// </summary>
    private void ModeratorCommand(string path, string? playerId, string? moderatorId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail,
        Action<ClanRequest>? addFields = null)
    {
        if (Lacks(onSuccess, onFail, playerId, moderatorId, clanId, NoRequiredData))
            return;

        var request = Flag(path, "successful", onSuccess, onFail).Text("player_id", playerId).Text("admin_id", moderatorId).Text("clan_id", clanId);
        addFields?.Invoke(request);
        // Clan first, then moderator, unlike MemberCommand, which starts with the player: clan "7"
        // and moderator "9" give "79", whoever is acted on.
        PlayerSigned(request, clanId + moderatorId);
    }
}
