using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>The answer to an update of the player.</summary>
public sealed class UpdatePlayerData
{
    public double Score { get; set; }

    public string RecalcId { get; set; } = "";
}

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
    public LeagueBoundaries(JsonData node) : this(node["type"].AsInt, node["start_bound"].AsInt, node["end_bound"].AsInt) { }
}

/// <summary>A yes or a no. There are only these two, so they compare by reference.</summary>
public sealed class NetworkSuccessAnswer
{
    private NetworkSuccessAnswer(bool success) => IsSuccess = success;

    public static NetworkSuccessAnswer Success { get; } = new(true);

    public static NetworkSuccessAnswer NotSuccess { get; } = new(false);

    public bool IsSuccess { get; }
}
