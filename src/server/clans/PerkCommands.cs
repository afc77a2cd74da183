/*
 * Answers the perk commands of a clan. Each starts in MemberOfClan, which checks the signature and
 * gives the clan and member rows as they stood before any write; buying and resetting then check
 * the member's role. The points left are not a stored balance: Perks works them out from the clan
 * row, so buying raises points_spent and a reset puts it back to zero. Both then add a timeline
 * entry that tells the clan.
 */
namespace Vorlane.Server.Clans;

/// <summary>A clan's perks: any member sees them, staff buy levels with the clan's points, and the administrator resets them.</summary>
internal static class PerkCommands
{
    public static JsonObject GetPerks(Call call)
    {
        var (clan, _) = MemberOfClan(call, call.Fields.Text("player_id"), "");
        var rules = call.ClanRules;
        // Progress is cut down to a whole number and the spheres for a point are rounded up. At
        // 2.5 spheres a point, 6 spheres make 2 points with 1 left over, shown as 1 of 3.
        return new()
        {
            ["available_perks"] = Perks.Available(clan, rules),
            ["max_level"] = rules.PerkPrices.Count,
            ["spheres_count"] = (long)Perks.Progress(clan, rules),
            ["spheres_for_perk"] = (long)Math.Ceiling(rules.ScorePerPoint),
        };
    }

    public static JsonObject SpendPerk(Call call)
    {
        var perkId = call.Fields.Integer("perk_id");
        var (clan, member) = MemberOfClan(call, call.Fields.Text("player_id"), call.Fields.Text("perk_id"));
        var rules = call.ClanRules;
        if (!member.IsStaff)
            throw ClanRefusals.Forbidden("Only the clan's moderators and administrator buy perks.");
        if (perkId < 1 || perkId > rules.PerkCount)
            throw RefusedException.NotFound("There is no such perk.");

        // Perks.Of lists only levels above 0, so a perk without a row counts as level 0.
        var level = Perks.Of(call.Db, clan.Id).FirstOrDefault(perk => perk.PerkId == perkId)?.Level ?? 0;
        if (level >= rules.PerkPrices.Count)
            throw new RefusedException(ClanRefusals.HighestLevel, "The perk is at its highest level.");
        // The index is the level already held: a perk at 0 pays PerkPrices[0] to reach 1. With
        // three prices, a perk at 2 pays the last one, and one at 3 was refused above.
        var price = rules.PerkPrices[(int)level];
        if (Perks.Available(clan, rules) < price)
            throw new RefusedException(ClanRefusals.NotEnoughPoints, "The clan has too few points for this level.");

        call.Db.Execute(
            """
            INSERT INTO clan_perks (clan_id, perk_id, level) VALUES (@Id, @perkId, @next) ON CONFLICT DO UPDATE SET level = excluded.level;
            UPDATE clans SET points_spent = points_spent + @price WHERE id = @Id;
            """,
            new { clan.Id, perkId, next = level + 1, price });
        Timeline.Add(call.Db, clan.Id, EntryType.PerkBought, member.PlayerId, call.Now, new() { ["perk_id"] = perkId, ["level"] = level + 1 });
        return new() { ["perks"] = Perks.Of(call.Db, clan.Id).ToJsonArray(perk => new JsonObject { ["perk_id"] = perk.PerkId, ["level"] = perk.Level }) };
    }

    /// <summary>Gives back every point spent. With nothing bought there is nothing to reset, which the game must not charge for.</summary>
    public static JsonObject ResetPerks(Call call)
    {
        var (clan, member) = MemberOfClan(call, call.Fields.Text("player_id"), "");
        if (member.Role != Role.Administrator)
            throw ClanRefusals.Forbidden("Only the administrator resets the perks.");
        if (clan.PointsSpent == 0)
            return new() { ["successful"] = false };

        call.Db.Execute("DELETE FROM clan_perks WHERE clan_id = @Id; UPDATE clans SET points_spent = 0 WHERE id = @Id", clan);
        // The clan row was read before the update, so its old PointsSpent must be replaced, or the
        // entry would leave out the points just given back.
        Perks.TellPoints(call.Db, clan with { PointsSpent = 0 }, call.Now, call.ClanRules);
        return new() { ["successful"] = true };
    }

    /// <summary>
    /// The signature covers the player's id followed directly by signedAfterId, so a caller passes
    /// that value as the text that was sent, not as a parsed number.
    /// </summary>
    private static (Clan Clan, Member Member) MemberOfClan(Call call, string playerId, string signedAfterId)
    {
        var player = Signing.ByPlayer(call, playerId, playerId + signedAfterId);
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NoClan();
        return (ClanTable.Find(call.Db, member.ClanId)!, member);
    }
}
