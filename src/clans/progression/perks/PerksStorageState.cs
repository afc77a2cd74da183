using Vorlane.Clans.Settings;

namespace Vorlane.Clans.Model.Perks;

/// <summary>The clan's perks, points and spheres as the screens read them.</summary>
public interface IPerksStorageState
{
    event Block? ActivePerksUpdated;

    event Block<bool>? ScoreValidated;

    PerksStorageConfig Config { get; }

    /// <summary>The time for the next perks validation has passed; at once for a fresh state.</summary>
    bool IsNeedValidate { get; }

    PerkCache PerkCache { get; set; }

    long ValidationDelay { get; }

    /// <summary>The clan's unspent perk points.</summary>
    long Perks { get; }

    long MaxPerkLevel { get; }

    long Spheres { get; }

    /// <summary>Spheres that fill the bar; the settings' default while the server has named none.</summary>
    long MaxSpheres { get; }

    bool IsScoreValidated { get; }

    IReadOnlyList<GamePerk> ActivePerks { get; }

    void UpdateActivePerks(IEnumerable<GamePerk>? perks);
}

/// <summary>What the perks module knows and saves. Whether the score was validated is never saved: every start checks again.</summary>
public sealed class PerksStorageState(ClanCore core, PerksStorageConfig config) : IPerksStorageState
{
    private readonly List<GamePerk> activePerks = [];
    private long maxSpheres;
    private bool scoreValidated;

    public event Block? ActivePerksUpdated;

    public event Block<bool>? ScoreValidated;

    public PerksStorageConfig Config => config;

    public bool IsNeedValidate => core.ActualTime > InvalidateTime;

    public PerkCache PerkCache { get; set; } = new([]);

    public long ValidationDelay => config.ValidateInterval;

    public long Perks { get; private set; }

    public long MaxPerkLevel { get; private set; }

    public long Spheres { get; private set; }

    public long MaxSpheres => maxSpheres == 0 ? config.DefaultMaxSpheres : maxSpheres;

    /// <summary>Setting it tells <see cref="ScoreValidated"/>, even when it does not change.</summary>
    public bool IsScoreValidated
    {
        get => scoreValidated;
        set
        {
            scoreValidated = value;
            ScoreValidated.SafeInvoke(value);
        }
    }

    public IReadOnlyList<GamePerk> ActivePerks => activePerks;

    /// <summary>Server time after which the perks are validated again.</summary>
    public long InvalidateTime { get; set; }

    /// <summary>The join token for which the score was last validated.</summary>
    public string? LastScoredToken { get; set; }

    /// <summary>Replaces the whole list; none leaves it empty.</summary>
    public void UpdateActivePerks(IEnumerable<GamePerk>? perks)
    {
        activePerks.Clear();
        activePerks.AddRange(perks ?? []);
        ActivePerksUpdated.SafeInvoke();
    }

    public void UpdatePerksAndSpheres(long perks, long maxPerkLevel, long spheres, long maxSpheres) =>
        (Perks, MaxPerkLevel, Spheres, this.maxSpheres) = (perks, maxPerkLevel, spheres, maxSpheres);

    public JsonData ToJson()
    {
        var json = new JsonData { ["inv_tm"] = InvalidateTime };
        if (!string.IsNullOrEmpty(LastScoredToken))
            json["lst_scrd_tkn"] = LastScoredToken;
        json["actv_prk"] = JsonData.NewArray(activePerks.Select(perk => perk.ToJson()));
        json["prk"] = Perks;
        json["mx_prk_lvl"] = MaxPerkLevel;
        json["sphr"] = Spheres;
        json["mxsphr"] = MaxSpheres;
        return json;
    }

    /// <summary>Raises no event.</summary>
    public void FromJson(JsonData data)
    {
        if (!data.HasValue)
            return;
        InvalidateTime = data["inv_tm"].AsLong;
        LastScoredToken = data["lst_scrd_tkn"].StringOr(null);
        activePerks.Clear();
        activePerks.AddRange(data["actv_prk"].Elements.Select(GamePerk.FromJson));
        (Perks, MaxPerkLevel, Spheres, maxSpheres) = (data["prk"].AsLong, data["mx_prk_lvl"].AsLong, data["sphr"].AsLong, data["mxsphr"].AsLong);
    }
}
