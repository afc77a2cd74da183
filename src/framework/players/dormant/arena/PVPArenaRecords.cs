using Vorlane.GameServer;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The record of the arena, which this game does not run.</summary>
public sealed class PVPArenaFeatureConfig : FeatureConfig
{
    public bool AutoSync { get; init; } = true;

    /// <summary>In seconds.</summary>
    public long SyncInterval { get; init; } = 60;
}

public sealed record PVPArenaLeagueChange(int CurrentLeague, int CurrentPoints, int PreviousLeague, int PreviousPoints)
{
    public bool RisenUp => CurrentLeague > PreviousLeague;

    public bool DroppedDown => CurrentLeague < PreviousLeague;
}

/// <summary>Which of the arena's news to show.</summary>
public sealed record PVPArenaEventProcessingOptions(
    bool ShowSeasonEnd = true, bool ShowOfflineBattles = true, bool ShowLeagueChange = false, bool Force = false)
{
    public static PVPArenaEventProcessingOptions Default { get; } = new();
}

public sealed class PVPArenaEnemySet(IEnumerable<IPlayer> players)
{
    public IReadOnlyList<IPlayer> Players { get; } = [.. players];
}

public sealed record PVPArenaOfflineBattleItem;
