/*
 * Keeps the highest level that a player has reported for each badge, and adds an entry to their
 * clan's timeline only when that level rises.
 */
namespace Vorlane.Server.Clans;

/// <summary>A player tells their clan of a badge level reached. The same report twice is taken, and told once.</summary>
internal static class BadgeCommands
{
    public static JsonObject SendBadge(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var badge = ClanBadges.CheckedId(call.Fields.Text("badge_id", 64));
        var level = call.Fields.Integer("level");
        if (level is < 1 or > 1000)
            throw RefusedException.Malformed("\"level\" is out of range.");
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NoClan();

        // A badge without a row counts as level 0, below the lowest level accepted, so its first
        // report is stored and told.
        var known = call.Db.ExecuteScalar<long?>(
            "SELECT level FROM player_badges WHERE player_id = @player AND badge_id = @badge", new { player, badge }) ?? 0;
        // With 3 stored, a report of 5 replaces it and one of 2 changes nothing, yet both are
        // answered as successful.
        if (level > known)
        {
            call.Db.Execute(
                "INSERT OR REPLACE INTO player_badges (player_id, badge_id, level) VALUES (@player, @badge, @level)", new { player, badge, level });
            Timeline.Add(call.Db, member.ClanId, EntryType.PlayerBadge, player, call.Now, new() { ["badge_id"] = badge, ["level"] = level });
        }

        return new() { ["successful"] = true };
    }
}
