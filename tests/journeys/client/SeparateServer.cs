using System.Text.Json.Nodes;

namespace Vorlane.Journeys;

/// <summary>
/// A server outside the game, for journeys with two players, an operator, or a network that misbehaves.
/// Its clock follows whichever of its games is furthest ahead, from one step to the next.
/// </summary>
public sealed class SeparateServer(string country) : TestServer(DateTimeOffset.UtcNow, country)
{
    public static Task<SeparateServer> Start(string country = "US") => Task.Run(() => new SeparateServer(country));

    /// <summary>Publishes the fixture's main_config.json with one value changed.</summary>
    public void PublishConfig(string key, JsonNode value, int? version = null)
    {
        const string Name = "main_config.json";
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(PackedContent.LayerOf("content"), "config", Name)))!;
        config[key] = value;
        Operator.PublishPack(new Dictionary<string, string> { [Name] = config.ToJsonString() }, version);
    }

    internal void CatchUpWith(DateTimeOffset now)
    {
        if (now - Clock.GetUtcNow() is { Ticks: > 0 } behind)
            Clock.Advance(behind);
    }
}
