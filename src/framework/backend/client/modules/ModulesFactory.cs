using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.KUVO.Modules.Files;
using Vorlane.KUVO.Modules.GDPR;
using Vorlane.KUVO.Networking;

namespace Vorlane.KUVO.Saving;

/// <summary>Builds the modules from their records. Without a save manager they start empty and are not stored in this run.</summary>
internal sealed class ModulesFactory(SaveManager? saveManager)
{
    public static GDPRModule CreateGDPRModule(INetworkBehaviour network) => new(network);

    public FilesModule CreateFileModule(INetworkBehaviour network, IState state) =>
        Register(new FilesModule(network, state, Record(FilesModule.FilesStateName)));

    public CodesModule CreateCodesModule(INetworkBehaviour network, IState state) =>
        Register(new CodesModule(network, state, Record(CodesModule.CodesStateNameKey)));

    private JsonData Record(string key) => JsonData.Parse(saveManager?.GetSave(key)?.Data);

    private T Register<T>(T module)
        where T : ISavable
    {
        saveManager?.AddSavable(module);
        return module;
    }
}
