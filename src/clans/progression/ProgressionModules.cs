using Vorlane.Clans.Model.Badges.ClanBadges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Model.Warehouse;

namespace Vorlane.Clans;

/// <summary>The progression's modules as the classes that <see cref="ProgressionRoom"/> registers, read back from the state.</summary>
public static class ProgressionModules
{
    extension(IState state)
    {
        /// <summary>The player's badges, when the module is on.</summary>
        public PlayerBadgesStorage? PlayerBadges => state.PlayerBadgesStorage as PlayerBadgesStorage;

        /// <summary>The clans' badges, when the module is on.</summary>
        public ClanBadgesStorage? ClanBadges => state.ClanBadgesStorage as ClanBadgesStorage;

        /// <summary>The resource sharing, when the module is on.</summary>
        public Warehouse? ResourceSharing => state.Warehouse as Warehouse;

        /// <summary>The perks, when the module is on.</summary>
        public PerksStorage? Perks => state.PerksStorage as PerksStorage;

        /// <summary>The clan events, when the module is on.</summary>
        public EventsCore? ClanEvents => state.EventsCore as EventsCore;
    }
}
