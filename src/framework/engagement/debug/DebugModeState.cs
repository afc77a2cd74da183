using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>What the save remembers of the debug mode.</summary>
public sealed class DebugModeState
{
    private const string ModeEnabledKey = "status";

    public bool Enabled { get; set; }

    public JsonData ToJson() => new() { [ModeEnabledKey] = Enabled };

    public void FromJson(JsonData node) => Enabled = node[ModeEnabledKey].AsBool;
}
