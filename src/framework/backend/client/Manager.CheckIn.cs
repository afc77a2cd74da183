/*
 * Runs the check-in as a chain of callbacks: VersionCheck sends "firstcheck" if it is due,
 * ProcessLaunch gathers parameters from the modules and sends "version/check", and ProcessAnswer
 * shares the answer out among the same modules. Success is reported at the end of that chain, or
 * by the files module when a pack has to be in place first. Failures of the network pass through
 * FailAsOffline, which marks the state before it tells the caller.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.General;

// The check-in: "firstcheck" once for each installation, then "version/check", whose answer the modules share.
internal sealed partial class Manager
{
    /// <summary>
    /// Set once "version/check" has been answered or has failed; until then a resume starts no
    /// check of its own.
    /// </summary>
    private bool isLaunchProcessed;

    public void VersionCheck(Block? onSuccess, FailBlock? onFail)
    {
        if (!State.FirstLaunch)
        {
            ProcessLaunch(onSuccess, onFail);
            return;
        }

        Logger.LogMessage("Processing first launch stuff...");
        // Cleared before the request goes out, so a later check goes straight to ProcessLaunch
        // even when this request fails.
        State.FirstLaunch = false;
        network.RequestFirstLaunch(
            _ =>
            {
                Logger.LogMessage("First launch processed.");
                ProcessLaunch(onSuccess, onFail);
            },
            (code, message) => FailAsOffline(code, message, onFail));
    }

    private void ProcessLaunch(Block? onSuccess, FailBlock? onFail)
    {
        Logger.LogMessage("Processing launch stuff...");
        var parameters = new JsonData
        {
            ["first"] = State.FirstSave ? "1" : JsonData.Absent,
            ["force_files"] = State.Configuration.ForceFilesCheck ? "1" : JsonData.Absent,
        };
        State.Modules.ForEach(module => module.AddParametersToServerGlobalRequestParameters(parameters));
        network.RequestVersionCheck(parameters, answer => ProcessAnswer(answer, onSuccess, onFail), (code, message) =>
        {
            FailAsOffline(code, message, onFail);
            isLaunchProcessed = true;
        });
    }

    private void ProcessAnswer(JsonData answer, Block? onSuccess, FailBlock? onFail)
    {
        State.FirstSave = false;
        Logger.LogRequest("version/check", answer);
        var switches = answer["q"];
        if (switches.HasValue)
        {
            Logger.LogMessage("Processing additional info.");
            State.TakeServerSwitches(switches);
        }

        // Read once, so that the loop and the test after it agree on who calls onSuccess: the
        // files module when true, this method when false.
        var waitForPack = FilesModule.IsRuntimeReplaceAllowed;
        foreach (var module in State.Modules)
        {
            if (module == FilesModule && waitForPack)
                FilesModule.ForceVersionCheckForServerData(answer, onSuccess, OnPackFailed);
            else
                module.ProcessServerGlobalResponse(answer);
        }

        if (!waitForPack)
            onSuccess.SafeInvoke();

        if (switches["need_appinfo"].AsBool)
        {
            Logger.LogMessage("Sending additional app info");
            network.SendAdditionalAppInfo(new JsonData(), _ => Logger.LogMessage("Additional App Info sent"), Logger.LogError);
        }

        isLaunchProcessed = true;

        // A pack that cannot be fetched is a matter of the network; one that is wrong stops the start.
        void OnPackFailed(long code, string? message)
        {
            if (FilesModule.FailDownload)
                FailAsOffline(code, message, onFail);
            else
                onFail.SafeInvoke(code, message);
        }
    }

    /// <summary>
    /// The flag must be set before onFail runs, because KUVOFeature reads it inside that callback
    /// to decide whether the game may start.
    /// </summary>
    private void FailAsOffline(long code, string? message, FailBlock? onFail)
    {
        State.NoInternetConnection = true;
        Logger.LogError(code, message);
        onFail.SafeInvoke(code, message);
    }
}
