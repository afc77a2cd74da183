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
    public static List<Clan> ReadAll(Statement rows)
    {
        List<Clan> clans = [];
        while (rows.Read())
        {
            clans.Add(new(
                rows.Int64(0), rows.Text(1), rows.Text(2), rows.Text(3), rows.Text(4), rows.Int64(5), rows.Double(6), rows.Int64(7), rows.Int64(8),
                rows.Int64(9), rows.Double(10), rows.Int64(11), rows.Double(12), rows.Int64(13), rows.Int64(14), rows.OptionalInt64(15),
                rows.Int64(16), rows.Int64(17)));
        }

        return clans;
    }

    public bool IsFull => Amount >= Capacity;
}
