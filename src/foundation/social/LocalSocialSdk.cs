namespace Vorlane.GameCore;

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
        Journal.Write(Service, "event", ("name", name), ("parameters", parameters));

    public void SetAdvertiserTracking(bool enabled) => Journal.Write(Service, "advertiser-tracking", ("enabled", enabled));
}
