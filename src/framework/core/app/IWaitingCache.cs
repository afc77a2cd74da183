namespace Vorlane.Resolutor;

public enum CacheState
{
    InitializeFailed = -1,
    NotInitiated = 0,
    Initialising = 1,
    Initialized = 2,
}

/// <summary>A cache of pictures that must be loaded before the features start.</summary>
public interface IWaitingCache
{
    CacheState State { get; }

    /// <summary>The text of the last failure.</summary>
    string? ErrorMessage { get; }

    /// <summary>Starts loading and returns at once; on a failed cache it starts again.</summary>
    void Initialize();
}
