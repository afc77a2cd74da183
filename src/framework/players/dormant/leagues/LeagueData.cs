/*
 * Reads the league parameters out of one JSON node while the object is constructed; the properties
 * have no setters, so new parameters need a new object.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.GameCore.Features.Leagues;

/// <summary>The parameters of the leagues, which this game does not run. Times are in seconds.</summary>
public sealed class LeagueData(JsonData node)
{
    public bool Enabled { get; } = node["enabled"].AsBool;

    public long InvalidateInterval { get; } = node["invalidate_interval"].AsLong;

    public long FirstRewardDelay { get; } = node["first_reward_delay"].AsLong;

    public long OngoingRewardDelay { get; } = node["ongoing_reward_delay"].AsLong;

    public int PlayerCountInLeague { get; } = node["league_player_count"].AsInt;

    /// <summary>
    /// The spread runs the query at once, so the players are built a single time and later reads
    /// return the same objects. Nick, country and icon stay null when absent, and the register date
    /// comes from the key "time".
    /// </summary>
    public IReadOnlyList<ServerPlayer> FakePlayers { get; } = [.. node["league_fake_players"].Children.Select(player => new ServerPlayer
    {
        Id = player["player_id"].AsString,
        Nick = player["nick"].StringOr(null),
        Country = player["country"].StringOr(null),
        Icon = player["icon"].StringOr(null),
        League = player["league"].AsLong,
        RegisterDate = player["time"].AsLong,
        Score = player["score"].AsDouble,
    })];
}
