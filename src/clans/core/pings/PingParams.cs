namespace Vorlane.Clans.Pings;

/// <summary>Whether players may nudge clan mates, and how often the same mate.</summary>
public sealed record PingParams(bool Enabled = false, long PingCooldown = 0)
{
    /// <summary>What a file without a "ping" object means.</summary>
    public static PingParams Off { get; } = new();

    public static PingParams FromJson(GameCore.Json.JsonData node) =>
        node.IsObject ? new(node["enabled"].AsBool, node["cooldown"].AsLong) : Off;
}
