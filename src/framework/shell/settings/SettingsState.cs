using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Settings;

/// <summary>The three switches, and their form in the save.</summary>
internal sealed class SettingsState
{
    private const string SfxDataKey = "ssfx";
    private const string MusicDataKey = "smsc";
    private const string VibrationDataKey = "svibr";

    public bool SfxEnabled { get; set; } = true;

    public bool MusicEnabled { get; set; } = true;

    public bool VibrationEnabled { get; set; }

    public JsonData ToJson() => new() { [SfxDataKey] = SfxEnabled, [MusicDataKey] = MusicEnabled, [VibrationDataKey] = VibrationEnabled };

    /// <summary>A missing key turns its switch off.</summary>
    public void FromJson(JsonData node) =>
        (SfxEnabled, MusicEnabled, VibrationEnabled) = (node[SfxDataKey].AsBool, node[MusicDataKey].AsBool, node[VibrationDataKey].AsBool);
}
