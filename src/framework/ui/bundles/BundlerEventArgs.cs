namespace Vorlane.Bundler;

public delegate void BundlerEventHandler(object sender, BundlerEventArgs args);

public delegate void CachingStatusEventHandler(object sender, CachingStatusEventArgs args);

/// <summary>The start or the end of a cache preparation.</summary>
public sealed record BundlerEventArgs(bool IsStarted, string? Error = null)
{
    public bool IsFinished => !IsStarted;

    public bool HasError => !string.IsNullOrEmpty(Error);
}

/// <summary>Which entry of the list is being cached, and how far it is.</summary>
public sealed record CachingStatusEventArgs(int ItemIndex, float ItemProgress);
