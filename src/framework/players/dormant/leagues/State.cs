/*
 * Holds the player's league standing, read-only through IState and writable through State. ToJson
 * and FromJson carry just four of its values under short keys; the others keep what their setters
 * last gave them. The two reward times live in PLong fields behind plain long properties.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.GameCore.Features.Leagues;

public interface IState
{
    long LeagueNumber { get; }
    int LeagueType { get; }
    long OldRewardTime { get; }
    long RewardTime { get; }
    int RewardTakenCount { get; }
    IReadOnlyList<ServerPlayer> PlayersList { get; }
    bool IsLeaguesActivated { get; }
    IReadOnlyList<int> FlagsDelta { get; }
    IReadOnlyList<LeagueBoundaries> LeagueBoundaries { get; }
}

/// <summary>The player's standing in the leagues. Only the rewards and the activation are for the save; the rest is the server's.</summary>
public sealed class State : IState
{
    private PLong oldRewardTime = 0;
    private PLong rewardTime = 0;

    public long LeagueNumber { get; set; }
    public int LeagueType { get; set; }
    public long OldRewardTime { get => oldRewardTime; set => oldRewardTime = value; }
    public long RewardTime { get => rewardTime; set => rewardTime = value; }
    public int RewardTakenCount { get; set; }
    public IReadOnlyList<ServerPlayer> PlayersList { get; set; } = [];
    public bool IsLeaguesActivated { get; set; }
    public IReadOnlyList<int> FlagsDelta { get; set; } = [];
    public IReadOnlyList<LeagueBoundaries> LeagueBoundaries { get; set; } = [];

    /// <summary>
    /// The keys must match those in FromJson, or a value is lost on the next load.
    /// </summary>
    public JsonData ToJson() =>
        new() { ["rwrdTk"] = RewardTakenCount, ["orwdTm"] = oldRewardTime, ["rwrdTm"] = rewardTime, ["ileagact"] = IsLeaguesActivated };

    /// <summary>
    /// Without an object node nothing changes. With one, a missing time keeps its current value,
    /// which is passed as the fallback, whereas the count and the activation are overwritten with
    /// whatever AsInt and AsBool give.
    /// </summary>
    public void FromJson(JsonData? node)
    {
        if (node is not { IsObject: true })
            return;
        RewardTakenCount = node["rwrdTk"].AsInt;
        oldRewardTime = node["orwdTm"].PLongOr(oldRewardTime);
        rewardTime = node["rwrdTm"].PLongOr(rewardTime);
        IsLeaguesActivated = node["ileagact"].AsBool;
    }
}
