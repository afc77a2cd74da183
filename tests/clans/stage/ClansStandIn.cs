using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>
/// Answers the clans' commands in the server's place, for one clan "c1" that holds the stage's player and one mate. Tests change its
/// figures, or answer a command their own way through <see cref="Answers"/>. It is asked on the server's threads, so all goes under one lock.
/// </summary>
public sealed class ClansStandIn
{
    public const string ClanId = "c1";
    public const string MateId = "900001";

    private readonly Lock gate = new();

    public string PlayerId { get; set; } = "";

    /// <summary>False: the player is in no clan.</summary>
    public bool InClan { get; set; } = true;

    public int Role { get; set; } = 1;

    public List<(string Id, int Level)> ClanBadges { get; } = [];

    public Dictionary<long, int> Perks { get; } = [];

    public int Points { get; set; }

    public int MaxPerkLevel { get; set; } = 3;

    /// <summary>Perk points by level, from level 1 on, as the game prices them.</summary>
    public int[] PerkPrices { get; set; } = [2, 3, 5];

    public long Spheres { get; set; }

    public long SpheresForPerk { get; set; }

    /// <summary>The player's battle, as the membership record gives it.</summary>
    public long BattleId { get; set; } = -1;

    public long NextBattleTime { get; set; } = -1;

    public bool HaveBattle { get; set; }

    /// <summary>The battles by id: their dates and clans, as "clan-user/battle-info" gives them.</summary>
    public Dictionary<long, JsonObject> Battles { get; } = [];

    /// <summary>A battle that ran from <paramref name="start"/> to <paramref name="end"/>, with the clans' scores.</summary>
    public void AddBattle(long id, long start, long end, params (string Clan, double Score)[] clans) => Battles[id] = new JsonObject
    {
        ["id"] = id,
        ["start_date"] = start,
        ["end_date"] = end,
        ["clans"] = new JsonArray([.. clans.Select(clan => new JsonObject { ["id"] = clan.Clan, ["score"] = clan.Score, ["time_upd"] = start })]),
    };

    /// <summary>The member top of each battle.</summary>
    public Dictionary<long, List<(string PlayerId, double Score)>> BattleTops { get; } = [];

    /// <summary>Gifts to the player's requests, not yet taken: (donation id, donor, value).</summary>
    public List<(string Id, string Donor, double Value)> Donations { get; } = [];

    /// <summary>Commands answered another way, by name, such as "clan-user/send-badge". Null lets the stand-in answer.</summary>
    public Dictionary<string, Func<ReceivedRequest, Reply?>> Answers { get; } = [];

    public static Reply Refuse(int code, string message = "refused") => Reply.Error(code, message);

    public void Change(Action<ClansStandIn> change)
    {
        lock (gate)
            change(this);
    }

    public Reply? Answer(ReceivedRequest request)
    {
        if (!request.Path.StartsWith("/clans/", StringComparison.Ordinal))
            return null;

        var command = request.Path["/clans/".Length..];
        lock (gate)
        {
            if (Answers.TryGetValue(command, out var answer) && answer(request) is { } reply)
                return reply;
            return Standard(command, request) is { } response ? Reply.Success(response) : Refuse(403, $"The stand-in refuses or lacks \"{command}\".");
        }
    }

    private JsonObject? Standard(string command, ReceivedRequest request) => command switch
    {
        "clan-user/view" => InClan ? new() { ["state"] = 0, ["clan_user"] = Member() } : new() { ["state"] = 3 },
        "clan/view" => new() { ["clan"] = Clan(), ["badges"] = new JsonArray([.. ClanBadges.Select(Badge)]) },
        "clan-user/main-info" => new()
        {
            ["last_entry"] = 0,
            ["unread"] = 0,
            ["next_battle_time"] = NextBattleTime,
            ["have_battle"] = HaveBattle,
            ["perks"] = PerkList(),
        },
        "clan-user/update-score" => new() { ["score_updated"] = true, ["clan_score"] = 10 },
        "clan-user/send-badge" => InClan ? new() { ["successful"] = true } : null,
        "clan-user/send-message" => new() { ["sent_successful"] = true },
        "clan/get-perks" => new() { ["available_perks"] = Points, ["max_level"] = MaxPerkLevel, ["spheres_count"] = Spheres, ["spheres_for_perk"] = SpheresForPerk },
        "clan/spend-perk" => SpendPerk(long.Parse(request["perk_id"]!, System.Globalization.CultureInfo.InvariantCulture)),
        "clan/reset-perks" => ResetPerks(),
        "clan-user/join-clan" => Join(),
        "clan-user/leave-clan" => Leave(),
        "clan-user/request-resource" => new() { ["requested"] = true },
        "clan-user/give-resource" => new() { ["resource_collected"] = double.Parse(request["value"]!, System.Globalization.CultureInfo.InvariantCulture), ["part"] = 1 },
        "clan-user/check-resource" => CheckResource(),
        "clan-user/grab-resources" => Grab(request),
        "clan-user/battle-info" => BattleInfo(long.Parse(request["battle_id"]!, System.Globalization.CultureInfo.InvariantCulture)),
        "clan-user/battle-top-users" => BattleTop(long.Parse(request["battle_id"]!, System.Globalization.CultureInfo.InvariantCulture)),
        "clan-user/grab-battle-reward" => new() { ["success"] = true },
        _ => null,
    };

    private JsonObject Member() => new()
    {
        ["player_id"] = PlayerId,
        ["clan_id"] = ClanId,
        ["role"] = Role,
        ["score"] = 12,
        ["battle_id"] = BattleId,
    };

    private JsonObject Clan() => new()
    {
        ["id"] = ClanId,
        ["title"] = "Lantern Keepers",
        ["description"] = "",
        ["is_public"] = 1,
        ["amount_users"] = 2,
        ["max_users"] = 30,
        ["score"] = 20,
        ["icon"] = new JsonObject { ["t"] = 0, ["id"] = 1 },
        ["is_deleted"] = 0,
        ["perks"] = PerkList(),
        ["clan_members"] = new JsonArray([.. InClan ? [Member()] : Array.Empty<JsonObject>(), Mate()]),
    };

    private static JsonObject Mate() => new() { ["player_id"] = MateId, ["clan_id"] = ClanId, ["role"] = 1, ["score"] = 8 };

    private static JsonObject Badge((string Id, int Level) badge) => new() { ["badge_id"] = badge.Id, ["level"] = badge.Level };

    private JsonArray PerkList() => new([.. Perks.Select(perk => new JsonObject { ["perk_id"] = perk.Key, ["level"] = perk.Value })]);

    private JsonObject? SpendPerk(long perkId)
    {
        var level = Perks.GetValueOrDefault(perkId);
        if (Role < 2 || level >= MaxPerkLevel || level >= PerkPrices.Length || Points < PerkPrices[level])
            return null;
        (Perks[perkId], Points) = (level + 1, Points - PerkPrices[level]);
        return new() { ["perks"] = PerkList() };
    }

    private JsonObject? ResetPerks()
    {
        if (Role < 3)
            return null;
        Points += Perks.Values.Sum(level => PerkPrices.Take(level).Sum());
        var any = Perks.Count > 0;
        Perks.Clear();
        return new() { ["successful"] = any };
    }

    private JsonObject Join()
    {
        (InClan, Role) = (true, 1);
        return new() { ["successful"] = true };
    }

    private JsonObject Leave()
    {
        InClan = false;
        return new() { ["successful"] = true };
    }

    private JsonObject CheckResource()
    {
        var requests = new JsonObject();
        if (Donations.Count > 0)
        {
            requests["r1"] = new JsonObject
            {
                ["request_id"] = "r1",
                ["requester_id"] = PlayerId,
                ["clan_id"] = ClanId,
                ["resource_id"] = TestGame.TicketsId,
                ["cur_value"] = 0,
                ["value"] = 7,
                ["expires_in"] = 3600,
                ["donations"] = new JsonArray([.. Donations.Select(gift => new JsonObject
                {
                    ["donation_id"] = gift.Id, ["player_id"] = gift.Donor, ["value"] = gift.Value, ["resource_type"] = TestGame.TicketsType,
                    ["resource_id"] = TestGame.TicketsId,
                })]),
            };
        }

        return new() { ["requests"] = requests };
    }

    private JsonObject Grab(ReceivedRequest request)
    {
        var taken = request.Fields.Where(field => field.Key.StartsWith("donations[", StringComparison.Ordinal)).Select(field => field.Value).ToHashSet();
        Donations.RemoveAll(gift => taken.Contains(gift.Id));
        return new() { ["grabbed"] = true };
    }

    private JsonObject BattleInfo(long battleId) => new()
    {
        ["battle"] = Battles.TryGetValue(battleId, out var battle)
            ? battle.DeepClone()
            : new JsonObject { ["id"] = battleId, ["start_date"] = 0, ["end_date"] = 0, ["clans"] = new JsonArray() },
    };

    private JsonObject BattleTop(long battleId) => new()
    {
        ["users"] = new JsonArray([.. BattleTops.GetValueOrDefault(battleId, []).Select(user => new JsonObject
        {
            ["player_id"] = user.PlayerId, ["clan_id"] = ClanId, ["role"] = 1, ["battle_id"] = battleId, ["battle_score"] = user.Score,
        })]),
    };
}
