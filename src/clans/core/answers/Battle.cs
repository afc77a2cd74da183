namespace Vorlane.Clans.Model.Events;

/// <summary>One clan's standing in a battle.</summary>
public sealed class BattleClanData(JsonData record)
{
    public string Id { get; } = record["id"].AsString;

    public double Score { get; private set; } = record["score"].AsDouble;

    /// <summary>When the server last changed the score.</summary>
    public long UpdateTime { get; private set; } = record["time_upd"].AsLong;

    /// <summary>An answer older than what is held changes nothing.</summary>
    public void Synchronize(JsonData record)
    {
        var time = record["time_upd"].AsLong;
        if (time >= UpdateTime)
            (Score, UpdateTime) = (record["score"].AsDouble, time);
    }

    /// <summary>Higher scores first, an earlier update first among equals, then by id.</summary>
    public static int Compare(BattleClanData? a, BattleClanData? b) => (a, b) switch
    {
        _ when ReferenceEquals(a, b) => 0,
        (null, _) => 1,
        (_, null) => -1,
        _ when a.Score != b.Score => b.Score.CompareTo(a.Score),
        _ when a.UpdateTime != b.UpdateTime => a.UpdateTime.CompareTo(b.UpdateTime),
        _ => string.CompareOrdinal(a.Id, b.Id),
    };
}

/// <summary>A clan battle: its dates and the clans in it, best first.</summary>
public sealed class Battle
{
    private List<BattleClanData> clans = [];

    public Battle(long id) => Id = id;

    public Battle(JsonData record) : this(record["id"].AsLong) => FromJson(record);

    public long Id { get; }

    public long StartDate { get; private set; }

    public long EndDate { get; private set; }

    public IReadOnlyList<BattleClanData> ClansData => clans;

    /// <summary>The battle was fetched at or after its end, so its figures are final.</summary>
    public bool FinalBattleDataWasLoaded { get; set; }

    public bool IsOnProcess(long time) => StartDate <= time && time <= EndDate;

    /// <summary>False, changing nothing, for a record of another battle. A clan keeps its object across answers.</summary>
    public bool FromJson(JsonData? record)
    {
        if (record is not { HasValue: true } || record["id"].AsLong != Id)
            return false;

        (StartDate, EndDate) = (record["start_date"].AsLong, record["end_date"].AsLong);
        var before = clans.ToDictionary(clan => clan.Id, StringComparer.Ordinal);
        var after = new List<BattleClanData>();
        foreach (var entry in record["clans"].Elements.Where(entry => entry.HasValue))
        {
            if (before.Remove(entry["id"].AsString, out var kept))
                kept.Synchronize(entry);
            else
                kept = new BattleClanData(entry);
            after.Add(kept);
        }

        after.Sort(BattleClanData.Compare);
        clans = after;
        return true;
    }
}
