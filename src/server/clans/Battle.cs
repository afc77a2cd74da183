using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A row of <c>battles</c>.</summary>
internal sealed record Battle(long Id, long StartDate, long EndDate)
{
    public const string Columns = "battles.id AS Id, battles.start_date AS StartDate, battles.end_date AS EndDate";

    /// <summary>The row that <paramref name="row"/> stands on, its columns in the order of <see cref="Columns"/>.</summary>
    public static Battle Read(Statement row) => new(row.Int64(0), row.Int64(1), row.Int64(2));

    public bool IsRunning(long now) => StartDate <= now && now < EndDate;
}
