namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The pages of a clan's screen.</summary>
public enum InfoType
{
    Info = 0,
    Users = 1,
    Requests = 2,
    Upgrades = 3,
    Badges = 4,
}
