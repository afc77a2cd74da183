using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

public interface IPlayerCoreState
{
    /// <summary>Whether the player has chosen a nickname, an avatar and a country.</summary>
    bool Registered { get; }
}

/// <summary>What the player core keeps in the save.</summary>
public sealed class PlayerCoreState : IPlayerCoreState
{
    private const string RegisteredKey = "registered";

    public bool Registered { get; set; }

    public static PlayerCoreState FromJson(JsonData node) => new() { Registered = node[RegisteredKey].AsBool };

    public JsonData ToJson() => new() { [RegisteredKey] = Registered };
}
