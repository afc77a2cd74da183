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

    public bool IsFull => Amount >= Capacity;
}
