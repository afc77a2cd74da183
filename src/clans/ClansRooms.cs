using Vorlane.Clans.Modules;

namespace Vorlane.Clans;

/// <summary>Every room of the clans, registered with their core, for a game that ships them whole.</summary>
public static class ClansRooms
{
    public static ClanRooms All() => new ClanRooms().RegisterChat().RegisterProgression();
}
