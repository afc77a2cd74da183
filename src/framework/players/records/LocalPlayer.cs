using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>This device's player: its identity on the game server and its figures. A game derives its own and keeps it in its save.</summary>
public abstract class LocalPlayer : IPlayer
{
    private readonly List<PlayerBadge> unlockedBadges = [];
    private readonly WeeklyWindow week = new();
    private PDouble score = 0.0;
    private PLong spheres = 0;
    private PLong league = 0;
    private PInt leaguePlace = 0;
    private PLong registerDate = 0;

    protected LocalPlayer() { }

    protected LocalPlayer(JsonData? save)
    {
        if (save is { HasValue: true })
            FromJson(save);
    }

    public string Id { get; set; } = "";
    public string? Nick { get; set; }
    public string? Country { get; set; }
    public string? Icon { get; set; }
    public double Score { get => score; set => score = value; }
    public long League { get => league; set => league = value; }
    public int LeaguePlace { get => leaguePlace; set => leaguePlace = value; }
    public long RegisterDate { get => registerDate; set => registerDate = value; }
    public double WeeklyScore => week.Score;
    public long Spheres { get => spheres; set => spheres = value; }
    public long WeeklySpheres => week.Spheres;
    public string? ClanJoinToken { get; set; }
    public ActiveBadge? ActiveBadge { get; set; }

    /// <summary>Setting it copies the list.</summary>
    public IEnumerable<PlayerBadge> UnlockedBadges { get => unlockedBadges; set => UpdateBadgeList(value); }

    public List<SocialNetworkData> Networks { get; } = [];

    /// <summary>The device's token for remote notifications.</summary>
    public string? Token { get; set; }

    /// <summary>The premium balance, as reported to the server.</summary>
    public double HardCurrency { get; set; }

    /// <summary>Issued with the id; it signs the player's requests. Never log it.</summary>
    public string PrivateKey { get; set; } = "";

    /// <summary>Records today's totals for the weekly figures. Call it with the verified time before each request.</summary>
    public void UpdateWeeklyScore(long currentTimestamp) => week.Record(currentTimestamp, Score, Spheres);

    public void ResetSpheres()
    {
        Spheres = 0;
        week.ResetSpheres();
    }

    /// <summary>Takes the identity out of the answer to the player's creation.</summary>
    public void ParseServerData(JsonData data) => (Id, PrivateKey) = (data["player_id"].AsString, data["privk"].AsString);

    public virtual JsonData ToJson()
    {
        var save = new JsonData
        {
            ["lp_pid"] = Id,
            ["lp_score"] = score,
            ["lp_spheres"] = spheres,
            ["lp_nick"] = Nick ?? "",
            ["lp_country"] = Country ?? "",
            ["lp_icon"] = Icon ?? "",
            ["lp_privk"] = PrivateKey,
            ["lp_league"] = league,
            ["lp_league_place"] = leaguePlace,
            ["lp_register"] = registerDate,
            ["lp_token"] = UnlessEmpty(Token),
            ["lp_clan_join_token"] = UnlessEmpty(ClanJoinToken),
            ["lp_active_badge"] = ActiveBadge?.ToJson() ?? JsonData.Absent,
            ["lp_badge_list"] = BadgeList.Write(unlockedBadges),
            ["lp_networks"] = JsonData.NewArray(Networks.Select(network => network.ToJson())),
        };
        week.WriteTo(save);
        return save;
    }

    protected virtual void FromJson(JsonData save)
    {
        Id = save["lp_pid"].StringOr(Id);
        score = save["lp_score"].PDoubleOr(score);
        spheres = save["lp_spheres"].PLongOr(spheres);
        Nick = save["lp_nick"].StringOr(Nick);
        Country = save["lp_country"].AsString == "tw" ? "cn" : save["lp_country"].StringOr(Country);
        Icon = save["lp_icon"].StringOr(Icon);
        PrivateKey = save["lp_privk"].StringOr(PrivateKey);
        league = save["lp_league"].PLongOr(league);
        leaguePlace = save["lp_league_place"].PIntOr(leaguePlace);
        registerDate = save["lp_register"].PLongOr(registerDate);
        Token = save["lp_token"].StringOr(null);
        ClanJoinToken = save["lp_clan_join_token"].StringOr(null);
        ActiveBadge = new ActiveBadge(save["lp_active_badge"]);
        unlockedBadges.AddRange(BadgeList.Read(save["lp_badge_list"]));
        Networks.AddRange(save["lp_networks"].Children.Select(node => new SocialNetworkData(node)));
        week.ReadFrom(save);
    }

    private static JsonData UnlessEmpty(string? text) => string.IsNullOrEmpty(text) ? JsonData.Absent : text;

    private void UpdateBadgeList(IEnumerable<PlayerBadge>? badges)
    {
        // Copied first: the argument may be a view of this very list.
        PlayerBadge[] copy = [.. badges ?? []];
        unlockedBadges.Clear();
        unlockedBadges.AddRange(copy);
    }
}
