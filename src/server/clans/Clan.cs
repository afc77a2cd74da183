using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A row of <c>clans</c>. The icon is the game's JSON object, kept as text.</summary>
internal sealed record Clan(
    long Id,
    string Title,
    string Description,
    string Icon,
    string Country,
    long IsPublic,
    double JoinRequirement,
    long Capacity,
    long CreatedAt,
    long Deleted,
    double Score,
    long Amount,
    double Spheres,
    long PointsGranted,
    long PointsSpent,
    long? PinnedEntry,
    long KicksSince,
    long Kicks)
{
    public const string Select = PagedQueries.ClanColumns;

    public string ClanId => Ids.Text(Id);

    public bool IsDeleted => Deleted != 0;

    /// <summary>The rows of a statement that selects <see cref="Select"/>'s columns in their order.</summary>
    public static List<Clan> ReadAll(Statement rows) => rows.All(Read);

    /// <summary>The row that the statement stands on.</summary>
    public static Clan Read(Statement row) => new(
        row.Int64(0), row.Text(1), row.Text(2), row.Text(3), row.Text(4), row.Int64(5), row.Double(6), row.Int64(7), row.Int64(8),
        row.Int64(9), row.Double(10), row.Int64(11), row.Double(12), row.Int64(13), row.Int64(14), row.OptionalInt64(15),
        row.Int64(16), row.Int64(17));

    public bool IsFull => Amount >= Capacity;
}
