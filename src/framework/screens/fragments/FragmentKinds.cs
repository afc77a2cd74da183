/*
 * Names the pages that callers ask for by kind, one enum for each ShowFragment overload of
 * FragmentsSystem, where an unhandled core or player kind opens nothing.
 */
namespace Vorlane.GameCore.Features.Screens;

public enum CoreFragmentKind
{
    Settings,
    DebugMode,
    Events,
    PVPArena,
    LuckyWheel,
    /// <summary>
    /// Must stay last: its value is then the number of kinds above it, 5 here.
    /// </summary>
    FragmentsCount,
}

public enum PlayerFragmentKind
{
    Player,
    PlayerEdit,
    FragmentsCount,
}

public enum ClanFragmentKind
{
    ClanEdit,
    Player,
    ClanInfo,
    ClanTop,
    ClanJoinRequests,
    Invites,
    Support,
    ResourceRequest,
    ResourceTake,
    League,
    BattleEvent,
    GlobalChatIntroduce,
    Games,
    PlayerBadges,
    FragmentsCount,
}
