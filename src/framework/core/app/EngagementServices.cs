namespace Vorlane.GameCore;

// What the dialogs and the settings page ask of the engagement features. Each is found by its interface, and may not have been built.

/// <summary>The feature that vibrates.</summary>
public interface IVibrationSwitch
{
    bool Enable { get; set; }
}

/// <summary>The feature that owns the debug page.</summary>
public interface IDebugScreenGate
{
    bool CanOpenDebugScreen { get; }
}

/// <summary>The feature that asks for a rating.</summary>
public interface IRatePrompt
{
    /// <summary>How many stars are lit when the dialog opens.</summary>
    int DefaultStars { get; }
}

/// <summary>The feature that shows banners.</summary>
public interface IWarningBanners
{
    void ShowWarning(string message);
}
