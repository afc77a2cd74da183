namespace Vorlane.GameCore;

/// <summary>Stands in where there is no such SDK, and so lacks nothing.</summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public object DefaultApp => this;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
