/*
 * Holds the player's switches in one SettingsState, which also turns them into JSON and back for
 * the save. Each setter writes the state before it raises its event, so a handler that reads the
 * property sees the new value. Initialization has nothing to wait for and reports success at once.
 */
using Vorlane.GameCore.Features.Vibration;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Settings;

/// <summary>The player's switches for sound, music and vibration. Every set raises its event, changed or not; loading raises none.</summary>
public sealed class SettingsFeature() : Feature(FeatureDependencyType.Settings, "Settings Feature"), ICoreSaveable
{
    private readonly SettingsState state = new();

    public event Block<bool>? OnSfxChanged;

    public event Block<bool>? OnMusicChanged;

    public event Block<bool>? OnVibrationChanged;

    public string SaveKey => "snd";

    public bool SfxEnabled
    {
        get => state.SfxEnabled;
        set
        {
            state.SfxEnabled = value;
            OnSfxChanged.SafeInvoke(value);
        }
    }

    public bool MusicEnabled
    {
        get => state.MusicEnabled;
        set
        {
            state.MusicEnabled = value;
            OnMusicChanged.SafeInvoke(value);
        }
    }

    public bool VibrationEnabled
    {
        get => state.VibrationEnabled;
        set
        {
            state.VibrationEnabled = value;
            // Passed on before the event, so that handlers find the vibration feature already
            // switched.
            Vibration.Enable = value;
            OnVibrationChanged.SafeInvoke(value);
        }
    }

    private static VibrationFeature Vibration => VLGC.Features.Vibration();

    public JsonData GenerateSaveData() => state.ToJson();

    /// <summary>
    /// A null node takes only the vibration switch, from the vibration feature's current value;
    /// sound and music keep what they had, which is on in a fresh state. Any other node replaces
    /// all three.
    /// </summary>
    public void PrepareFromSave(JsonData node)
    {
        if (node.IsNull)
            state.VibrationEnabled = Vibration.Enable;
        else
            state.FromJson(node);
    }

    public void SaveNotFound()
    {
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Initialized(onSuccess);
}

public static class SettingsFeatureExtensions
{
    /// <summary>Always built.</summary>
    public static SettingsFeature Settings(this IFeatureStorage storage) => storage.GetFeature<SettingsFeature>()!;
}
