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
    public const string Select =
        """
        SELECT id, title, description, icon, country, is_public AS IsPublic, join_requirement AS JoinRequirement, capacity,
            created_at AS CreatedAt, deleted, score, amount, spheres, points_granted AS PointsGranted, points_spent AS PointsSpent,
            pinned_entry AS PinnedEntry, kicks_since AS KicksSince, kicks
        FROM clans
        """;

    public string ClanId => Ids.Text(Id);

    public bool IsDeleted => Deleted != 0;

    public bool IsFull => Amount >= Capacity;
}
