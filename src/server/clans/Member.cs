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

    /// <summary>Accepted into the clan, not just applying.</summary>
    public bool IsMember => Role >= Role.Member;

    public bool IsStaff => Role >= Role.Moderator;
}
