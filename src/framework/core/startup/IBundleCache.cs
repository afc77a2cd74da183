namespace Vorlane.Bundler;

/// <summary>The asset bundles that must be on the device before the game starts.</summary>
public interface IBundleCache
{
    /// <summary>A preparation ends with an event that has an error or is finished.</summary>
    event BundlerEventHandler? OnCachingStateChanged;

    /// <summary>Without a configuration there is nothing to prepare.</summary>
    bool ConfigurationExists { get; }

    /// <summary>Starts the preparation and returns at once; after an error it starts a new one.</summary>
    void PrepareCache();
}

public delegate void BundlerEventHandler(object sender, BundlerEventArgs args);

/// <summary>The start or the end of a preparation. A failed one is finished too, so look at <see cref="HasError"/> first.</summary>
public sealed record BundlerEventArgs(bool IsStarted, string? Error = null)
{
    public bool IsFinished => !IsStarted;

    public bool HasError => !string.IsNullOrEmpty(Error);
}
