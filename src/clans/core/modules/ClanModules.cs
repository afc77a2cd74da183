using Vorlane.Clans.Networking;
using Vorlane.Clans.Pings;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features;

namespace Vorlane.Clans.Modules;

/// <summary>
/// The modules of this run, in the order they were made. Only they are saved and restored, so a module switched off loses its node
/// at the next save, and one switched on later starts afresh.
/// </summary>
public sealed class ClanModules(ClanCore core, ClanFullSettings settings, IFeatureStorage features, ServerConnection connection)
{
    private readonly OrderedDictionary<Type, ClanModule> modules = [];
    private readonly ClanModulesFactory factory = new(core, settings, features, connection);
    private readonly ClanModulesConfig config = settings.Configuration.ModulesConfig;

    public IEnumerable<ClanModule> Modules => modules.Values;

    public bool IsClanBadgesModuleActive => IsModuleActive<IClanBadgesStorage>();

    public bool IsUserBadgesModuleActive => IsModuleActive<IPlayerBadgesStorage>();

    public bool IsStickersModuleActive => IsModuleActive<IStickersStorage>();

    public bool IsWarehouseModuleActive => IsModuleActive<IWarehouse>();

    public bool IsGlobalChatModuleActive => IsModuleActive<IGlobalChat>();

    public bool IsPerksModuleActive => IsModuleActive<IPerksStorage>();

    public bool IsEventsModuleActive => IsModuleActive<IEventsCore>();

    public IClanBadgesStorage? CreateClanBadgesModule() => Register(factory.CreateClanBadgesModule(config.ClanBadgesModuleEnable));

    public IPlayerBadgesStorage? CreateUserBadgesModule() => Register(factory.CreateUserBadgesModule(config.UserBadgesModuleEnable));

    public IStickersStorage? CreateStickersModule() => Register(factory.CreateStickersModule(config.StickersModuleEnable));

    public IWarehouse? CreateWarehouseModule() => Register(factory.CreateWarehouseModule(config.WarehouseModuleEnable));

    public IGlobalChat? CreateGlobalChatModule() => Register(factory.CreateGlobalChatModule(config.GlobalChatModuleEnable));

    public IPerksStorage? CreatePerksModule() => Register(factory.CreatePerksModule(config.PerksModuleEnable));

    public IEventsCore? CreateEventsModule() => Register(factory.CreateEventsModule(config.EventsModuleEnable));

    public PingManager CreatePingModule() => Register(factory.CreatePingModule())!;

    /// <summary>A class is registered once; a second registration is a mistake of the caller.</summary>
    public void AddModule(Type type, ClanModule? module)
    {
        if (module is not null)
            modules.Add(type, module);
    }

    /// <summary>A module of that class, or one that the core knows by that interface, is registered.</summary>
    public bool IsModuleActive<T>() where T : class => modules.ContainsKey(typeof(T)) || modules.Values.Any(module => module is T);

    public void OnGameConnected()
    {
        foreach (var module in modules.Values)
            module.OnGameConnected();
    }

    public void ToJson(JsonData json)
    {
        foreach (var module in modules.Values)
            json[module.SaveKey] = module.ToJson();
    }

    public void FromJson(JsonData data)
    {
        foreach (var module in modules.Values)
        {
            var node = data[module.SaveKey];
            if (node.HasValue)
                module.FromJson(node);
        }
    }

    // Under the module's own class, which only its room can name.
    private T? Register<T>(T? module) where T : class
    {
        if (module is not null)
            AddModule(module.GetType(), (ClanModule)(object)module);
        return module;
    }
}
