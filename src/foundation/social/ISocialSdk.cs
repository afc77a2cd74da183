namespace Vorlane.GameCore;

/// <summary>The start of the social network's SDK.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Calls back on the main thread.</summary>
    void Initialize(Block onComplete);
}

/// <summary>Stands in where there is no such SDK: it is ready a frame after it was asked.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Block onComplete) => GameLoop.Post(() =>
    {
        IsInitialized = true;
        onComplete();
    });
}
