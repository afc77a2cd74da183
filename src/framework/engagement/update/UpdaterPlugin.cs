namespace Vorlane.GameCore.Features.AppUpdate;

/// <summary>Stands in for the native plug-in's updater. The settings say what the store has; it answers a frame later.</summary>
public sealed class UpdaterPlugin
{
    public const string Service = "store";

    public bool HasUpdates { get; init; }

    public bool CheckFails { get; init; }

    /// <summary>When set, a full-screen update fails with this message.</summary>
    public string? UpdateError { get; init; }

    public bool CanStartImmediateUpdate => HasUpdates;

    public void CheckUpdates(Action detected, Action notDetected, Action failed)
    {
        Journal.Write(Service, "check-updates");
        GameLoop.Post(CheckFails ? failed : HasUpdates ? detected : notDetected);
    }

    public void UpdateImmediate(AppUpdateHandler handler)
    {
        Journal.Write(Service, "update");
        GameLoop.Post(UpdateError is { } error ? () => handler.OnImmediateUpdateFail(error) : handler.OnImmediateUpdateStarted);
    }
}
