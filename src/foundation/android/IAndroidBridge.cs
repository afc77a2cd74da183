namespace Vorlane.Utils;

/// <summary>The Android system services that the framework uses. Any member may throw <see cref="AndroidException"/>.</summary>
public interface IAndroidBridge
{
    string OsRelease { get; }

    int VersionCode { get; }

    /// <summary>The default locale, as in "en_US".</summary>
    string? Locale { get; }

    /// <summary>The on-screen keyboard's height in screen pixels, with the input line above it; 0 while it is hidden.</summary>
    float KeyboardHeight { get; }

    /// <summary>The installed activities that can take the intent, best first.</summary>
    IReadOnlyList<ComponentName> QueryIntentActivities(Intent intent);

    void StartActivity(Intent intent);

    /// <summary>Lets the player choose the app that takes the intent.</summary>
    void StartChooser(Intent intent, string? title);

    /// <summary>Sharing puts the text on the clipboard and opens nothing, so the caller must say so.</summary>
    bool ShareCopiesText => false;

    void RestartActivity();
}

/// <summary>The system refused a call; above all, no activity takes an intent.</summary>
public sealed class AndroidException(string message) : Exception(message);
