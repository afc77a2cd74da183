using Vorlane.Clans.Networking;
using Vorlane.Clans.Pings;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Chronometer;

namespace Vorlane.Clans.Modules;

/// <summary>
/// Builds each module with what it needs, through what its room registered in <see cref="ClansConfiguration.Rooms"/>; a module that is
/// switched off is not built, and one switched on that no room builds is a mistake of the game's set-up.
/// </summary>
public sealed class ClanModulesFactory(ClanCore core, ClanFullSettings settings, IFeatureStorage features, ServerConnection connection)
{
    private readonly Dictionary<Type, object> shared = [];
    private ChronometerFeature? chronometer;

    public ClanCore Core => core;

    public ClanFullSettings Settings => settings;

    public IFeatureStorage Features => features;

    public ServerConnection Connection => connection;

    public ChronometerFeature Chronometer => chronometer ??= features.Chronometer();

    /// <summary>One value of its type for every module of this core, made on first need: what two modules read alike.</summary>
    public T Shared<T>(Func<ClanModulesFactory, T> make) where T : class
    {
        if (!shared.TryGetValue(typeof(T), out var value))
            shared[typeof(T)] = value = make(this);
        return (T)value;
    }

    public IStickersStorage? CreateStickersModule(bool moduleEnabled) => Build<IStickersStorage>(moduleEnabled, "stickers");

    public IClanBadgesStorage? CreateClanBadgesModule(bool moduleEnabled) => Build<IClanBadgesStorage>(moduleEnabled, "clan badges");

    public IWarehouse? CreateWarehouseModule(bool moduleEnabled) => Build<IWarehouse>(moduleEnabled, "resource sharing");

    public IGlobalChat? CreateGlobalChatModule(bool moduleEnabled) => Build<IGlobalChat>(moduleEnabled, "world chat");

    public IPerksStorage? CreatePerksModule(bool moduleEnabled) => Build<IPerksStorage>(moduleEnabled, "perks");

    public IPlayerBadgesStorage? CreateUserBadgesModule(bool moduleEnabled) => Build<IPlayerBadgesStorage>(moduleEnabled, "player badges");

    public IEventsCore? CreateEventsModule(bool moduleEnabled) => Build<IEventsCore>(moduleEnabled, "clan events");

    public PingManager CreatePingModule() => new(core, Chronometer);

    private T? Build<T>(bool moduleEnabled, string name) where T : class => !moduleEnabled
        ? null
        : settings.Configuration.Rooms.Make<T>(this)
            ?? throw new InvalidOperationException($"The {name} are switched on, but no room of the clans builds them.");
}
