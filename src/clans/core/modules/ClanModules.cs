using Vorlane.Clans.Model.Badges.ClanBadges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Model.Stickers;
using Vorlane.Clans.Model.Warehouse;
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

    public bool IsClanBadgesModuleActive => IsModuleActive<ClanBadgesStorage>();

    public bool IsUserBadgesModuleActive => IsModuleActive<PlayerBadgesStorage>();

    public bool IsStickersModuleActive => IsModuleActive<StickersStorage>();

    public bool IsWarehouseModuleActive => IsModuleActive<Warehouse>();

    public bool IsGlobalChatModuleActive => IsModuleActive<GlobalChat>();

    public bool IsPerksModuleActive => IsModuleActive<PerksStorage>();

    public bool IsEventsModuleActive => IsModuleActive<EventsCore>();

    public ClanBadgesStorage? CreateClanBadgesModule() => Register(factory.CreateClanBadgesModule(config.ClanBadgesModuleEnable));

    public PlayerBadgesStorage? CreateUserBadgesModule() => Register(factory.CreateUserBadgesModule(config.UserBadgesModuleEnable));

    public StickersStorage? CreateStickersModule() => Register(factory.CreateStickersModule(config.StickersModuleEnable));

    public Warehouse? CreateWarehouseModule() => Register(factory.CreateWarehouseModule(config.WarehouseModuleEnable));

    public GlobalChat? CreateGlobalChatModule() => Register(factory.CreateGlobalChatModule(config.GlobalChatModuleEnable));

    public PerksStorage? CreatePerksModule() => Register(factory.CreatePerksModule(config.PerksModuleEnable));

    public EventsCore? CreateEventsModule() => Register(factory.CreateEventsModule(config.EventsModuleEnable));

    public PingManager CreatePingModule() => Register(factory.CreatePingModule())!;

    /// <summary>A class is registered once; a second registration is a mistake of the caller.</summary>
    public void AddModule(Type type, ClanModule? module)
    {
        if (module is not null)
            modules.Add(type, module);
    }

    public bool IsModuleActive<T>() where T : ClanModule => modules.ContainsKey(typeof(T));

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

    private T? Register<T>(T? module) where T : ClanModule
    {
        AddModule(typeof(T), module);
        return module;
    }
}
