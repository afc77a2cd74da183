/*
 * Holds whether the debug mode is on and passes changes to listeners, the save and the console.
 * InitProcess first settles the activation type by the app's version, may then turn the mode on,
 * and only afterwards creates the DebugBehaviour, which reads the state as it stands. Later
 * changes go through Switch, while a loaded save sets the state directly.
 */
using System.Globalization;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The testers' mode: it opens the debug page and shows the log console. Once on, it stays on with the save, in any version.</summary>
public sealed class DebugModeFeature(DebugModeFeatureConfig config)
    : Feature(FeatureDependencyType.DebugMode, "Debug Mode Feature"), ICoreSaveable
{
    private readonly DebugModeState state = new();
    private DebugModeActivationType activationType = config.ActivationType;
    private SaveFeature? save;
    private DebugBehaviour? behaviour;

    /// <summary>Not raised by loading a save.</summary>
    public event Block<bool>? DebugModeStatusChanged;

    public bool ModeEnabled => state.Enabled;

    public bool CanOpenDebugScreen => state.Enabled || activationType == DebugModeActivationType.OnScreenOpen;

    public Func<DebugModeController>? DebugModePanel => config.DebugModePanel;

    public string SaveKey => "dvm";

    // The save is loaded after this feature has started.
    private ISaveProvider? SaveProvider => save is { InitState: InitializeState.Initialized } ? save.SaveManager : null;

    public void ActivateDebugMode() => Switch(true);

    public void DeactivateDebugMode() => Switch(false);

    public JsonData GenerateSaveData() => state.ToJson();

    public void PrepareFromSave(JsonData node)
    {
        // A node without a value leaves the state alone, but a stored one replaces it, even a mode
        // turned on at start-up.
        if (node.HasValue)
            state.FromJson(node);
        // No event is raised here, so the console is told directly.
        behaviour?.SetDebugConsoleEnabled(state.Enabled);
    }

    public void SaveNotFound()
    {
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        save = storage.GetFeature<SaveFeature>();
        // Must precede the test below, since it can turn Initial into Manual.
        CheckAppVersion();
        if (activationType == DebugModeActivationType.Initial)
            ActivateDebugMode();

        behaviour = Scenes.Keep("~~Debug Feature", new DebugBehaviour());
        behaviour.Initialize(this, config);
        Initialized(onSuccess);
    }

    private void CheckAppVersion()
    {
        // 1.4.2 gives major 1 and counts as released; 0.9 doesn't, nor does a first part that
        // isn't a number.
        var released = int.TryParse(Application.Version.Split('.')[0], CultureInfo.InvariantCulture, out var major) && major >= 1;
        if (!released || !config.FallbackToManualAfterRelease)
            return;
        Logger.Log(LogTag, $"App is released and can't be used with activation type {activationType}, falling back to Manual");
        activationType = DebugModeActivationType.Manual;
    }

    private void Switch(bool enabled)
    {
        if (state.Enabled == enabled)
            return;
        state.Enabled = enabled;
        DebugModeStatusChanged.SafeInvoke(enabled);
        // Skipped while the save feature is missing or not yet initialized.
        SaveProvider?.TryToSave();
    }
}

public static class DebugModeFeatureExtensions
{
    public static DebugModeFeature? DebugMode(this IFeatureStorage storage) => storage.GetFeature<DebugModeFeature>();
}
