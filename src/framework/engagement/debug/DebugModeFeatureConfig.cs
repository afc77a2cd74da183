namespace Vorlane.GameCore.Features.DebugMode;

public enum DebugModeActivationType
{
    /// <summary>The page opens only while the mode is on, as after loading a tester's save.</summary>
    Manual = 0,

    /// <summary>The mode turns on at start-up.</summary>
    Initial = 1,

    /// <summary>The page always opens, and that turns the mode on.</summary>
    OnScreenOpen = 2,
}

public sealed class DebugModeFeatureConfig : FeatureConfig
{
    /// <summary>The template of a game's own part of the debug page.</summary>
    public Func<DebugModeController>? DebugModePanel { get; init; }

    /// <summary>The template of the log console.</summary>
    public Func<SceneObject>? InGameConsole { get; init; }

    public DebugModeActivationType ActivationType { get; init; }

    /// <summary>From version 1 on, the type is <see cref="DebugModeActivationType.Manual"/> whatever is set.</summary>
    public bool FallbackToManualAfterRelease { get; init; } = true;

    public bool EnableInGameConsole { get; init; } = true;
}
