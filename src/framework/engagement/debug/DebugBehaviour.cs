/*
 * Spawns the console from the configured template when the debug mode turns on and destroys it
 * when the mode turns off, once Initialize has applied the current state.
 */
namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>Keeps the log console on screen for as long as the debug mode is on.</summary>
public sealed class DebugBehaviour : Component
{
    private DebugModeFeatureConfig? config;
    private SceneObject? spawnedConsole;

    public void Initialize(DebugModeFeature debugMode, DebugModeFeatureConfig config)
    {
        this.config = config;
        debugMode.DebugModeStatusChanged += SetDebugConsoleEnabled;
        SetDebugConsoleEnabled(debugMode.ModeEnabled);
    }

    public void SetDebugConsoleEnabled(bool enabled)
    {
        if (config is not { EnableInGameConsole: true, InGameConsole: { } template })
            return;

        // A destroyed console counts as none, and a live one is kept, so repeated calls don't
        // stack consoles.
        if (!enabled)
            spawnedConsole?.Destroy();
        else if (spawnedConsole is null or { IsDestroyed: true })
            spawnedConsole = Scenes.Keep(template());
    }
}
