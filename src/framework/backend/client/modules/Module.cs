using Vorlane.GameCore.Json;
using Vorlane.KUVO.Networking;

namespace Vorlane.KUVO.Modules;

/// <summary>A part of the client. It may add values to the version check and read its share of the answer.</summary>
internal abstract class Module(INetworkBehaviour network)
{
    /// <summary>The letter that tells the backend that this module is active.</summary>
    public abstract string Abbreviation { get; }

    public IModuleState? State => ModuleState;

    protected abstract ModuleState? ModuleState { get; }

    protected INetworkBehaviour Network => network;

    public void Activate() => ModuleState?.IsActive = true;

    public virtual void AddParametersToServerGlobalRequestParameters(JsonData parameters)
    {
    }

    public virtual void ProcessServerGlobalResponse(JsonData answer)
    {
    }

    public virtual void OnPauseApplication()
    {
    }

    public virtual void OnResumeApplication()
    {
    }
}
