using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

// The dialogs of the arena, which this game does not run, so nothing raises them.

/// <summary>A league's badge, just earned. The dialog takes over <paramref name="icon"/> and disposes of it.</summary>
public sealed class PVPArenaBadgeAlert(int league, AddressableSprite? icon) : Alert
{
    public int League => league;

    public AddressableSprite? Icon => icon;
}

/// <summary>The season is over and the league the player finished in gave a badge.</summary>
public class PVPArenaSeasonEndedWithBadgeAlert(int season, int league) : Alert
{
    public int Season => season;

    public int League => league;
}

/// <summary>The season is over without a badge. A league of 0 means the player finished in none.</summary>
public sealed class PVPArenaSeasonEndedWithoutBadgeAlert(int season, int league) : PVPArenaSeasonEndedWithBadgeAlert(season, league);

/// <summary>Offers to buy back the energy that battles take. The handlers run only when the player buys.</summary>
public sealed class PVPArenaEnergyPurchaseAlert(int energyToRestore, IPVPArenaEnergyRestorer restorer, Block? successHandler, FailBlock? failHandler)
    : Alert
{
    public int EnergyToRestore => energyToRestore;

    public IPVPArenaEnergyRestorer Restorer => restorer;

    public Block? SuccessHandler => successHandler;

    public FailBlock? FailHandler => failHandler;
}

/// <summary>The top league's badge. The dialog takes over <paramref name="icon"/> and disposes of it.</summary>
public sealed class PVPArenaTopLeagueBadgeAlert(int league, AddressableSprite? icon) : Alert
{
    public int League => league;

    public AddressableSprite? Icon => icon;
}

/// <summary>The player's league went up, down or stayed, and perhaps a league reward waits.</summary>
public sealed class PVPArenaLeagueChangedAlert(PVPArenaLeagueChange change, bool canTakeLeagueReward) : Alert
{
    public PVPArenaLeagueChange LeagueChange => change;

    public bool CanTakeLeagueReward => canTakeLeagueReward;
}
