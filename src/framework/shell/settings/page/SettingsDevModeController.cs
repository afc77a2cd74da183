using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>The developer gate: a few quick taps open the debug page, where that is allowed.</summary>
public sealed class SettingsDevModeController(Button devModeButton) : Component
{
    private FragmentsSystem? fragmentsSystem;
    private int tapCount;
    private long lastTapTime;

    public int TapsToActivateDevMode { get; init; } = 3;

    /// <summary>In seconds, of which the clock counts only whole ones.</summary>
    public float MaxDelayBetweenTaps { get; init; } = 1;

    public void Inject(FragmentsSystem? system) => fragmentsSystem = system;

    protected override void OnStart() => devModeButton.Clicked += TryActivateDevMode;

    private void TryActivateDevMode()
    {
        var now = VLGC.Features.Chronometer().ActualTime;
        tapCount = now - lastTapTime > MaxDelayBetweenTaps ? 1 : tapCount + 1;
        lastTapTime = now;
        if (tapCount < TapsToActivateDevMode)
            return;

        tapCount = 0;
        if (VLGC.Features.DebugMode() is { CanOpenDebugScreen: true })
            fragmentsSystem?.ShowDevMode();
    }
}
