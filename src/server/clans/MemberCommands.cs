using Vorlane.Server.Players;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A player's own membership, and what staff do to other members.</summary>
internal static class MemberCommands
{
    /// <summary>Signed with the player's key when players ask about themselves, and with the secret alone about others.</summary>
    public static JsonObject View(Call call)
    {
        var (playerId, askingId) = (call.Fields.Text("player_id"), call.Fields.Text("cur_player_id"));
        var self = playerId == askingId;
        long player;
        if (self)
        {
            player = Signing.ByPlayer(call, playerId, playerId);
        }
        else
        {
            Signing.ByGame(call, playerId);
            player = PlayerTable.Credentials(call.Db, playerId).Id;
        }

        if (ClanTable.MemberOf(call.Db, player) is { } found)
        {
            var member = self ? ClanTable.Touch(call.Db, found, call.Now) : found;
            var battle = Battles.Current(call.Db, member.ClanId, call.Now, call.ClanRules);
            return new() { ["state"] = (int)MembershipState.InClan, ["clan_user"] = ClanJson.Member(call.Db, member, battle) };
        }

        return ClanTable.MemoryOf(call.Db, player) switch
        {
            { State: MembershipState.Left } memory => new() { ["state"] = (int)memory.State, ["clan_title"] = memory.ClanTitle },
            { } memory => new()
            {
                ["state"] = (int)memory.State,
                ["clan_title"] = memory.ClanTitle,
                ["kicked_by"] = Ids.Text(memory.KickedBy),
                ["clan_icon"] = ClanJson.Icon(memory.ClanIcon),
            },
            null => new() { ["state"] = (int)MembershipState.NoClan },
        };
    }

    public static JsonObject Join(Call call)
    {
        var (playerId, clanId) = (call.Fields.Text("player_id"), call.Fields.Text("clan_id"));
        var player = Signing.ByPlayer(call, playerId, playerId + clanId);
        Membership.Join(call.Db, player, ClanTable.GetLive(call.Db, clanId), call.Now, call.ClanRules);
        return Done();
    }

    public static JsonObject Leave(Call call)
    {
        var (playerId, clanId) = (call.Fields.Text("player_id"), call.Fields.Text("clan_id"));
        var player = Signing.ByPlayer(call, playerId, playerId + clanId);
        var clan = ClanTable.Get(call.Db, clanId);
        Membership.Leave(call.Db, Membership.In(call.Db, player, clan), clan, call.Now);
        return Done();
    }

    public static JsonObject Kick(Call call) =>
        ActOnMember(call, (staff, target, clan) => Membership.Kick(call.Db, staff, target, clan, call.Now, call.ClanRules));

    /// <summary>
    /// Accepts an applicant, or makes a member a moderator. The game says which role it acted on, so that a second tap, a retry after
    /// a lost answer or two staff accepting at once never take a newcomer past member: a player past that role already is left as
    /// they are, and the command succeeds. An older game sends no role.
    /// </summary>
    public static JsonObject Promote(Call call) =>
        ActOnMember(call, (staff, target, clan) =>
        {
            if (call.Fields.OptionalInteger("role") is { } actedOn && (long)target.Role != actedOn)
            {
                if ((long)target.Role < actedOn)
                    throw ClanRefusals.Forbidden("The player's role has changed meanwhile.");
                return;
            }

            Membership.Promote(call.Db, staff, target, clan, call.Now, call.ClanRules);
        });

    public static JsonObject Demote(Call call) =>
        ActOnMember(call, (staff, target, clan) => Membership.Demote(call.Db, staff, target, clan, call.Now));

    public static JsonObject AcceptPushes(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var accept = call.Fields.Flag("accept");
        if (call.Db.Execute("UPDATE clan_members SET accept_pushes = @accept WHERE player_id = @player", new { accept, player }) == 0)
            throw ClanRefusals.NoClan();
        return new() { ["sent_successful"] = true };
    }

    /// <summary>What the clans landing needs besides the clan: where the chat was last read, donations waiting, the next battle.</summary>
    public static JsonObject MainInfo(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var member = ClanTable.MemberOf(call.Db, player) ?? throw ClanRefusals.NoClan();
        var rules = call.ClanRules;

        var (nextBattle, haveBattle) = member.IsMember ? Battles.Outlook(call.Db, member.ClanId, call.Now, rules) : (-1, false);
        var info = new JsonObject
        {
            ["last_entry"] = member.IsMember ? member.LastRead : 0,
            ["unread"] = member.IsMember ? Unread(call.Db, member) : 0,

            // The clan's newest entry as the news name it, so that a game which has the count need not ask for it again until it moves.
            ["clan_entry"] = member.IsMember ? Timeline.Newest(call.Db, member.ClanId) : 0,
            ["amount_donations"] = ResourceRequests.Waiting(call.Db, player),
            ["next_battle_time"] = nextBattle,
            ["have_battle"] = haveBattle,
            ["given_resources"] = ResourceRequests.GivenTo(call.Db, player, call.Now).ToJsonArray(id => JsonValue.Create(id)),
            ["perks"] = (member.IsMember ? Perks.Of(call.Db, member.ClanId) : [])
                .ToJsonArray(perk => new JsonObject { ["perk_id"] = perk.PerkId, ["level"] = perk.Level }),
        };

        // This server gives no rewards for a clan's place.
        if (call.Fields.Flag("with_top_reward"))
            info["top"] = new JsonObject { ["date_reward"] = 0, ["place_reward"] = 0 };
        ClanTable.Touch(call.Db, member, call.Now);
        return info;
    }

    /// <summary>
    /// The member's score as the game last counted it. What it gained counts for the clan's tops of the day and the week, toward its
    /// perk points, and in a battle that it is fighting.
    /// </summary>
    public static JsonObject UpdateScore(Call call)
    {
        var (playerId, clanId, scoreText) = (call.Fields.Text("player_id"), call.Fields.Text("clan_id"), call.Fields.Text("score"));
        var player = Signing.ByPlayer(call, playerId, playerId + clanId + scoreText);
        var score = call.Fields.Number("score");
        var clan = ClanTable.GetLive(call.Db, clanId);
        var member = Membership.In(call.Db, player, clan);
        if (!member.IsMember)
            throw ClanRefusals.NoClan();

        var rules = call.ClanRules;
        Battles.CountScore(call.Db, member, score, call.Now, rules);
        call.Db.Execute(
            """
            UPDATE clan_members SET score = @score, spheres = @spheres, weekly_spheres = @weekly, online_at = max(online_at, @Now)
            WHERE player_id = @player
            """,
            new
            {
                score,
                player,
                spheres = call.Fields.OptionalNumber("spheres_count") ?? 0,
                weekly = call.Fields.OptionalNumber("spheres_weekly_count") ?? 0,
                call.Now,
            });
        ClanGains.Add(call.Db, clan, score - member.Score, call.Now);
        Perks.AddSpheres(call.Db, clan, score - member.Score, call.Now, rules);
        ClanBadges.Review(call.Db, clan.Id, call.Now);
        return new() { ["score_updated"] = true, ["clan_score"] = ClanTable.Find(call.Db, clan.Id)!.Score };
    }

    /// <summary>A nudge from one member to another. This server only records it; its cooldown keeps it from being a flood.</summary>
    public static JsonObject Ping(Call call)
    {
        var (senderId, receiverId, clanId) = (call.Fields.Text("player_id"), call.Fields.Text("receiver_id"), call.Fields.Text("clan_id"));
        var senderRow = Signing.ByPlayer(call, senderId, senderId + receiverId);
        var clan = ClanTable.GetLive(call.Db, clanId);
        var sender = Membership.In(call.Db, senderRow, clan);
        var receiver = Membership.In(call.Db, PlayerTable.Credentials(call.Db, receiverId).Id, clan);
        if (!sender.IsMember || !receiver.IsMember || sender.PlayerId == receiver.PlayerId)
            throw ClanRefusals.Forbidden("A member pings another member of their clan.");

        var last = call.Db.ExecuteScalar<long?>(
            "SELECT at FROM pings WHERE sender_id = @sender AND receiver_id = @receiver", new { sender = sender.PlayerId, receiver = receiver.PlayerId });
        if (call.Now - last < call.ClanRules.PingCooldown)
            throw ClanRefusals.Wait("This player was pinged a short while ago.");

        call.Db.Execute(
            "INSERT OR REPLACE INTO pings (sender_id, receiver_id, clan_id, at) VALUES (@sender, @receiver, @clan, @Now)",
            new { sender = sender.PlayerId, receiver = receiver.PlayerId, clan = clan.Id, call.Now });
        return new() { ["ping_sent"] = true };
    }

    /// <summary>Checks that the acting player is staff of the clan and that the target is in it.</summary>
    private static JsonObject ActOnMember(Call call, Action<Member, Member, Clan> act)
    {
        var (targetId, staffId, clanId) = (call.Fields.Text("player_id"), call.Fields.Text("admin_id"), call.Fields.Text("clan_id"));
        var staffPlayer = Signing.ByPlayer(call, staffId, clanId + staffId);
        var clan = ClanTable.GetLive(call.Db, clanId);
        Membership.StaffRole(call.Db, staffPlayer, clan);
        var target = ClanTable.MemberOf(call.Db, Ids.Row(targetId)) is { } found && found.ClanId == clan.Id
            ? found
            : throw RefusedException.NotFound("The player is not in this clan.");

        act(ClanTable.MemberOf(call.Db, staffPlayer)!, target, clan);
        return Done();
    }

    // Counting stops at 100: the game shows any count from 10 on as "!".
    private static long Unread(SqliteConnection db, Member member)
    {
        using var count = Statement.Of(db, "SELECT count(*) FROM (SELECT 1 FROM timeline WHERE clan_id = @ClanId AND id > @LastRead LIMIT 100)")
            .Bind(1, member.ClanId).Bind(2, member.LastRead);
        return count.OptionalScalar() ?? 0;
    }

    private static JsonObject Done() => new() { ["successful"] = true };
}
