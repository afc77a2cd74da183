namespace Vorlane.GameCore;

/// <summary>Whether the analytics SDK has the native parts that it needs.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Outdated,
}

/// <summary>The analytics SDK, as far as the start-up needs it.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The SDK's application object, once its dependencies are available.</summary>
    object DefaultApp { get; }

    Task<DependencyStatus> CheckDependenciesAsync();
}
