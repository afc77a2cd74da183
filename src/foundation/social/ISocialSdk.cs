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

/// <summary>Stands in where there is no such SDK: it is ready a frame after it was asked, and notes in the journal what would be sent.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Block onComplete) => GameLoop.Post(() =>
    {
        IsInitialized = true;
        onComplete();
    });

    public void ActivateApp() => Journal.Write(Service, "activate");

    public void LogAppEvent(string name, Dictionary<string, object>? parameters = null) =>
        Journal.Write(Service, "event", new { name, parameters });

    public void SetAdvertiserTracking(bool enabled) => Journal.Write(Service, "advertiser-tracking", new { enabled });
}
