using Vorlane.GameCore.Json;
using Vorlane.KUVO.Saving;

namespace Vorlane.KUVO.Modules;

internal interface IModuleState
{
    bool IsActive { get; }
}

/// <summary>What a module keeps in its record; each module adds keys of its own.</summary>
internal abstract class ModuleState : IModuleState, IEncodable
{
    private const string ActiveKey = "active";

    public bool IsActive { get; set; }

    public virtual JsonData EncodeData() => new() { [ActiveKey] = IsActive };

    public virtual void DecodeData(JsonData node)
    {
        if (node.HasValue)
            IsActive = node[ActiveKey].AsBool;
    }
}
