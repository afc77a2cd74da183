namespace Vorlane.Clans.Modules;

/// <summary>Which optional modules a game runs. Pings are always on.</summary>
public sealed record ClanModulesConfig
{
    public bool ClanBadgesModuleEnable { get; init; }

    public bool UserBadgesModuleEnable { get; init; }

    public bool StickersModuleEnable { get; init; }

    public bool WarehouseModuleEnable { get; init; }

    public bool GlobalChatModuleEnable { get; init; }

    public bool PerksModuleEnable { get; init; }

    public bool EventsModuleEnable { get; init; }
}
