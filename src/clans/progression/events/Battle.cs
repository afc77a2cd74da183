namespace Vorlane.Clans.Model.Events;

/// <summary>A clan battle: its dates and the clans that take part.</summary>
public sealed class Battle
{
    public Battle(long id) => Id = id;

    public Battle(JsonData record) : this(record["id"].AsLong) => FromJson(record);

    public long Id { get; }

    public long StartDate { get; private set; }

    public long EndDate { get; private set; }

    public JsonData Clans { get; private set; } = JsonData.Absent;

    /// <summary>False, changing nothing, for a record of another battle.</summary>
    public bool FromJson(JsonData? record)
    {
        if (record is not { HasValue: true } || record["id"].AsLong != Id)
            return false;
        StartDate = record["start_date"].AsLong;
        EndDate = record["end_date"].AsLong;
        if (record["clans"].HasValue)
            Clans = record["clans"];
        return true;
    }
}
