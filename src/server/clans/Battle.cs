namespace Vorlane.Server.Clans;

/// <summary>A row of <c>battles</c>.</summary>
internal sealed record Battle(long Id, long StartDate, long EndDate)
{
    public const string Columns = "battles.id AS Id, battles.start_date AS StartDate, battles.end_date AS EndDate";

    public bool IsRunning(long now) => StartDate <= now && now < EndDate;
}
