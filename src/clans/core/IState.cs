using Vorlane.Clans.Model;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Pings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameServer;

namespace Vorlane.Clans;

/// <summary>What the clans know of the player's clan, as screens and modules read it. <see cref="ClanCore"/> alone writes it.</summary>
public interface IState
{
    event Block<Clan?>? OnClanChanged;

    event Block? OnNewMessagesCountChanged;

    /// <summary>Only while the player moderates the current clan.</summary>
    event Block? OnJoinRequestsCountChanged;

    /// <summary>After a promotion, demotion or kick: the clan's chat reloads.</summary>
    event Block? OnUserPerformImportantAction;

    event Block? OnUserRegistered;

    event Block<JsonData>? OnEventsUpdated;

    bool Registered { get; }

    /// <summary>A full validation has completed since the start.</summary>
    bool Initialized { get; }

    /// <summary>Trusted; cleared when the server shows the state stale.</summary>
    bool Validated { get; }

    bool ClansIntroduced { get; }

    UserStatus UserStatus { get; }

    ClanUser? User { get; }

    /// <summary>Who removed the player, or the player himself when his clan was disbanded.</summary>
    string? KickerId { get; }

    string? ClanTitle { get; }

    Icon? ClanIcon { get; }

    Clan? Clan { get; }

    long LastFeedItemId { get; }

    /// <summary>In a clan, with both the user and the clan known.</summary>
    bool IsUserInClan { get; }

    IGameAdapter? Game { get; }

    IAnalyticsAdapter? Analytics { get; }

    ClanModules? ClanModules { get; }

    /// <summary>
    /// The modules, each none when it is switched off, as the core knows them; a screen that needs more of one takes its own class.
    /// </summary>
    IEventsCore? EventsCore { get; }

    IWarehouse? Warehouse { get; }

    IPerksStorage? PerksStorage { get; }

    IGlobalChat? GlobalChat { get; }

    IStickersStorage? StickersStorage { get; }

    IPlayerBadgesStorage? PlayerBadgesStorage { get; }

    IClanBadgesStorage? ClanBadgesStorage { get; }

    PingManager? PingManager { get; }

    PlayerProfileCache? ProfileCache { get; }

    ClanCache? ClanCache { get; }

    /// <summary>0 unless the player moderates the current clan.</summary>
    int JoinRequestsCount { get; }

    long UnreadedMessageCount { get; }

    JsonData Events { get; }

    bool IsUserClan(Clan? clan);

    bool IsUserClan(string? clanId);

    bool IsCurrentUser(ClanUser? user);
}
