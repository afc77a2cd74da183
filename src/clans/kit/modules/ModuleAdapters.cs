namespace Vorlane.Clans;

/// <summary>
/// How the views of any room read the resource sharing and the clan's perks without naming the modules that give them: the room that
/// builds those modules puts its adapters among the rooms' pieces. Each adapter is none while its module is off.
/// </summary>
public sealed record ModuleAdapters(
    Func<IState, IResourceRequests?> ResourceRequests, Func<IState, IResourceDonations?> ResourceDonations, Func<IState, IClanPerks?> Perks);

/// <summary>The adapters over a core's modules, none where no room put them. Each call makes a fresh one: a view resolves what it needs once.</summary>
public static class CoreAdapters
{
    extension(ClanCore core)
    {
        public IResourceRequests? ResourceRequests() => Adapters(core)?.ResourceRequests(core.State);

        public IResourceDonations? ResourceDonations() => Adapters(core)?.ResourceDonations(core.State);

        public IClanPerks? ClanPerks() => Adapters(core)?.Perks(core.State);
    }

    private static ModuleAdapters? Adapters(ClanCore core) => core.Settings.Configuration.Rooms.Get<ModuleAdapters>();
}
