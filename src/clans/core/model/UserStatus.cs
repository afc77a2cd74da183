namespace Vorlane.Clans.Model;

/// <summary>Where the player stands with clans. An applicant is <see cref="InClan"/>, with the role <see cref="ClanRole.None"/>.</summary>
public enum UserStatus
{
    InClan = 0,
    Kicked = 1,
    Left = 2,
    NoClan = 3,
    ClanDisbanded = 4,
}

public static class UserStatusUtils
{
    public static bool InClan(this UserStatus status) => status == UserStatus.InClan;
}
