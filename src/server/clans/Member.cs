using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

internal enum Role
{
    Applicant = 0,
    Member = 1,
    Moderator = 2,
    Administrator = 3,
}

/// <summary>A row of <c>clan_members</c>: a member of a clan, or a player who has applied to one.</summary>
internal sealed record Member(
    long PlayerId,
    long ClanId,
    long RoleNumber,
    long JoinedAt,
    long OnlineAt,
    double Score,
    long AcceptPushes,
    long DonationsGiven,
    long DonationsRequested,
    long ReadAnchor,
    long LastRead,
    long SentSince,
    long Sent)
{
    public const string Select =
        """
        SELECT player_id AS PlayerId, clan_id AS ClanId, role AS RoleNumber, joined_at AS JoinedAt, online_at AS OnlineAt, score,
            accept_pushes AS AcceptPushes, donations_given AS DonationsGiven, donations_requested AS DonationsRequested,
            read_anchor AS ReadAnchor, last_read AS LastRead, sent_since AS SentSince, sent
        FROM clan_members
        """;

    public Role Role => (Role)RoleNumber;

    /// <summary>The row that a statement of <see cref="Select"/>'s columns, in their order, stands on.</summary>
    public static Member Read(Statement rows) => new(
        rows.Int64(0), rows.Int64(1), rows.Int64(2), rows.Int64(3), rows.Int64(4), rows.Double(5), rows.Int64(6), rows.Int64(7), rows.Int64(8),
        rows.Int64(9), rows.Int64(10), rows.Int64(11), rows.Int64(12));

    /// <summary>Accepted into the clan, not just applying.</summary>
    public bool IsMember => Role >= Role.Member;

    public bool IsStaff => Role >= Role.Moderator;
}
