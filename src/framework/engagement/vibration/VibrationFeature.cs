/*
 * Drops a vibration request silently unless the device has a vibrator and the player's switch is
 * on. The named signals pass through the two Vibrate overloads, which make that check at the
 * moment of each call. Only the switch is saved, under one key.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Vibration;

/// <summary>Short haptic signals, given only if the device has a vibrator and the player allows them. Times are in milliseconds.</summary>
public sealed class VibrationFeature() : Feature(FeatureDependencyType.Vibration, "Vibration Feature"), ICoreSaveable
{
    private const string EnableKey = "enbl";

    /// <summary>The player's switch; the settings feature sets it.</summary>
    public bool Enable { get; set; }

    public string SaveKey => "vbr";

    private bool CanVibrate => Vibration.HasVibrator && Enable;

    public void SimpleVibrate(long time) => Vibrate(time);

    public void MediumVibrate() => Vibrate(30);

    public void HighVibrate() => Vibrate(35);

    /// <summary>
    /// Starts at once, since the first pause is 0, then gives three 40 ms pulses with 60 ms between
    /// them: 240 ms in all.
    /// </summary>
    public void FewVibrates() => Vibrate([0, 40, 60, 40, 60, 40], repeat: -1);

    public void Vibrate(long milliseconds)
    {
        if (CanVibrate)
            Vibration.Vibrate(milliseconds);
    }

    /// <inheritdoc cref="Vibration.Vibrate(long[], int)"/>
    public void Vibrate(long[] pattern, int repeat)
    {
        if (CanVibrate)
            Vibration.Vibrate(pattern, repeat);
    }

    public void Cancel()
    {
        if (CanVibrate)
            Vibration.Cancel();
    }

    public JsonData GenerateSaveData() => new() { [EnableKey] = Enable };

    public void PrepareFromSave(JsonData node)
    {
        // An absent node leaves the switch as it was, instead of reading a value from nothing.
        if (!node.IsAbsent)
            Enable = node[EnableKey].AsBool;
    }

    /// <summary>
    /// Enable keeps its current value, which is false until something sets it.
    /// </summary>
    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Initialized(onSuccess);
}

public static class VibrationFeatureExtensions
{
    public static VibrationFeature Vibration(this IFeatureStorage storage) => storage.GetFeature<VibrationFeature>()!;
}
