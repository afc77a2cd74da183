namespace Vorlane.Server.Clans;

/// <summary>
/// A battle's clans and its member top. The game asks for battles 0 and -1 when it knows only when the next one starts: those get a
/// battle with no dates and no clans, which is what its countdown needs.
/// </summary>
internal static class BattleCommands
{
    private const int TopShown = 100;

    public static JsonObject Info(Call call)
    {
        var (battleText, battleId) = BattleId(call);
        Signing.ByGame(call, battleText);
        if (battleId <= 0)
            return new() { ["battle"] = new JsonObject { ["id"] = battleId, ["start_date"] = 0, ["end_date"] = 0, ["clans"] = new JsonArray() } };

        var battle = Battles.Find(call.Db, battleId) ?? throw NoSuchBattle();
        return new()
        {
            ["battle"] = new JsonObject
            {
                ["id"] = battle.Id,
                ["start_date"] = battle.StartDate,
                ["end_date"] = battle.EndDate,
                ["clans"] = Battles.Clans(call.Db, battle.Id).ToJsonArray(clan => new JsonObject
                {
                    ["id"] = Ids.Text(clan.ClanId),
                    ["score"] = clan.Score,
                    ["time_upd"] = clan.TimeUpd,
                }),
            },
        };
    }

    public static JsonObject TopUsers(Call call)
    {
        var (battleText, battleId) = BattleId(call);
        Signing.ByGame(call, battleText);
        if (battleId <= 0)
            return new() { ["users"] = new JsonArray() };

        var battle = Battles.Find(call.Db, battleId) ?? throw NoSuchBattle();
        Battles.Enlist(call.Db, battle, call.Now);
        return new() { ["users"] = Battles.Members(call.Db, battle.Id).Take(TopShown).ToJsonArray(member => Record(battle, member)) };
    }

    /// <summary>Once a battle is over, the best of its member top earn a reward, once each. The others are told no, not refused.</summary>
    public static JsonObject GrabReward(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var (battleText, battleId) = BattleId(call);
        var player = Signing.ByPlayer(call, playerId, playerId + battleText);
        var battle = Battles.Find(call.Db, battleId) ?? throw NoSuchBattle();
        if (call.Now < battle.EndDate)
            throw new RefusedException(ClanRefusals.BattleNotOver, "The battle is not over yet.");

        var place = Battles.Members(call.Db, battle.Id).FindIndex(member => member.PlayerId == player) + 1;
        var earned = place >= 1 && place <= call.ClanRules.PersonalPrizes && call.Db.Execute(
            "UPDATE battle_members SET rewarded = 1 WHERE battle_id = @Id AND player_id = @player AND rewarded = 0", new { battle.Id, player }) == 1;
        return new() { ["success"] = earned };
    }

    private static JsonObject Record(Battle battle, BattleMember member) => new()
    {
        ["player_id"] = Ids.Text(member.PlayerId),
        ["clan_id"] = Ids.Text(member.ClanId),
        ["role"] = member.RoleNumber,
        ["score"] = member.NowScore,
        ["battle_id"] = battle.Id,
        ["battle_start_score"] = member.StartScore,
        ["battle_score"] = member.Score,
    };

    private static (string Text, long Id) BattleId(Call call) => (call.Fields.Text("battle_id"), call.Fields.Integer("battle_id"));

    private static RefusedException NoSuchBattle() => RefusedException.NotFound("There is no such battle.");
}
