namespace Vorlane.GameCore;

/// <summary>The social network's SDK, as far as analytics and tracking use it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Calls back on the main thread.</summary>
    void Initialize(Block onComplete);

    /// <summary>Logs that the app has come to the foreground.</summary>
    void ActivateApp();

    void LogAppEvent(string name, Dictionary<string, object>? parameters = null);

    void SetAdvertiserTracking(bool enabled);
}
