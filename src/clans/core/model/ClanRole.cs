namespace Vorlane.Clans.Model;

/// <summary>A member's standing. An applicant waiting for acceptance is <see cref="None"/>.</summary>
public enum ClanRole
{
    None = 0,
    Member = 1,
    Moderator = 2,
    Administrator = 3,
}

public static class ClanRoleUtils
{
    public static bool IsClanMember(this ClanRole role) => role > ClanRole.None;

    /// <summary>A moderator or the administrator.</summary>
    public static bool IsModerator(this ClanRole role) => role > ClanRole.Member;

    public static bool IsAdministrator(this ClanRole role) => role == ClanRole.Administrator;

    /// <summary>Nobody is promoted to administrator: a clan has the one who founded it.</summary>
    public static ClanRole Promote(ClanRole role) => (ClanRole)Math.Min((int)role + 1, (int)ClanRole.Moderator);

    public static ClanRole Demote(ClanRole role) => (ClanRole)Math.Max((int)role - 1, (int)ClanRole.Member);
}
