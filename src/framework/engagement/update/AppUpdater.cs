namespace Vorlane.GameCore.Features.AppUpdate;

/// <summary>Asks the store for an update through the native plug-in, and answers with the framework's callbacks.</summary>
public sealed class AppUpdater(AppUpdateFeatureConfig config)
{
    private UpdaterPlugin? updater;

    public static bool CanCheckUpdates => true;

    public bool HasUpdates => updater is { HasUpdates: true };

    /// <summary>The store's full-screen update can be started now.</summary>
    public bool CanUpdate => updater is { CanStartImmediateUpdate: true };

    /// <summary>Looks for the plug-in. Without it every check fails.</summary>
    public void Initialize() => updater = config.Store;

    public void CheckUpdate(Block? onDetected, Block? onNotDetected, FailBlock? onFail)
    {
        if (updater is null)
            onFail.SafeInvoke(-1, "No updater initialized");
        else
            updater.CheckUpdates(onDetected.SafeInvoke, onNotDetected.SafeInvoke, onFail.SafeInvoke);
    }

    public void StartUpdate(Block? onStart, FailBlock? onFail)
    {
        if (updater is { CanStartImmediateUpdate: true })
            updater.UpdateImmediate(new AppUpdateHandler(onStart, onFail));
        else
            onFail.SafeInvoke(-1, "Can't start immediate update");
    }
}

/// <summary>Receives the plug-in's answer to the start of a full-screen update.</summary>
public sealed class AppUpdateHandler(Block? onStart, FailBlock? onFail)
{
    public void OnImmediateUpdateStarted() => onStart.SafeInvoke();

    public void OnImmediateUpdateFail(string error) => onFail.SafeInvoke(-1, error);
}
