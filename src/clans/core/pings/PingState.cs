namespace Vorlane.Clans.Pings;

/// <summary>When each clan mate was last pinged, on the chronometer's total time, so that a cooldown spans restarts.</summary>
public sealed class PingState
{
    private readonly List<PlayerPing> playerPings = [];

    public IReadOnlyList<PlayerPing> PlayerPings => playerPings;

    /// <summary>None when the player may be pinged; at exactly the end of the cooldown he may.</summary>
    public long? GetTimeLeftToNextPing(string playerId, long now, long timeToLive)
    {
        var ping = playerPings.Find(entry => string.Equals(entry.PlayerId, playerId, StringComparison.Ordinal));
        if (ping is null)
            return null;
        var end = ping.PingTime + timeToLive;
        return now < end ? end - now : null;
    }

    /// <summary>A player pinged before keeps his place in the list.</summary>
    public void AddPing(PlayerPing ping)
    {
        var index = playerPings.FindIndex(entry => string.Equals(entry.PlayerId, ping.PlayerId, StringComparison.Ordinal));
        if (index >= 0)
            playerPings[index] = ping;
        else
            playerPings.Add(ping);
    }

    public void ClearObsoletePings(long now, long timeToLive) => playerPings.RemoveAll(ping => ping.PingTime + timeToLive < now);

    public JsonData ToJson() => new()
    {
        ["player_pings"] = JsonData.NewArray(playerPings.Select(ping => new JsonData { ["player_id"] = ping.PlayerId, ["ping_time"] = ping.PingTime })),
    };

    /// <summary>Entries without a player are dropped; a node that is no object gives an empty state.</summary>
    public static PingState FromJson(JsonData node)
    {
        var state = new PingState();
        foreach (var entry in node["player_pings"].Elements)
        {
            if (entry["player_id"].StringOr(null) is { Length: > 0 } playerId)
                state.AddPing(new PlayerPing(playerId, entry["ping_time"].AsLong));
        }

        return state;
    }
}

public sealed record PlayerPing(string PlayerId, long PingTime);

/// <summary>Whether a mate can be pinged now, and if not, how long until he can.</summary>
public readonly record struct PingAvailability(bool Available, long? TimeLeft)
{
    public static PingAvailability Unavailable { get; } = new(false, null);
}

/// <summary>What a ping carries.</summary>
public sealed record PingToSend(string PlayerId, string SenderId, string ClanId, string? PlayerNick, string? SenderNick, string? ClanTitle);
