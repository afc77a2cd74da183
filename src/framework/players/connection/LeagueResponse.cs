/*
 * Holds the parsed answer to the league command; LeagueDataConverter fills it once, through
 * init-only properties.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>The league that a player is in.</summary>
public sealed record LeagueResponse
{
    public List<ServerPlayer> PlayersList { get; init; } = [];

    public long LeagueNum { get; init; }

    public int LeagueType { get; init; }

    /// <summary>In Unix seconds.</summary>
    public long NextRecalcTime { get; init; }

    public List<int> FlagsDelta { get; init; } = [];

    public List<LeagueBoundaries> LeagueBoundaries { get; init; } = [];
}

public sealed record LeagueBoundaries(int LeagueType, int StartBound, int EndBound)
{
    /// <summary>
    /// A node with type 2, start_bound 1 and end_bound 10 becomes LeagueBoundaries(2, 1, 10).
    /// </summary>
    public LeagueBoundaries(JsonData node) : this(node["type"].AsInt, node["start_bound"].AsInt, node["end_bound"].AsInt) { }
}
