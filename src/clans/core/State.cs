/*
 * Holds one mutable picture of the player, his clan and the adapters and modules in use, and
 * raises events when parts of it change. Most properties just store what they are given, while
 * Clan, UnreadedMessageCount and Events also announce it. Being in a clan is worked out from
 * UserStatus, User and Clan together, and the join request count and its event depend on that
 * result, so the first two should be set before Clan. ToJson and FromJson carry the saved part and
 * hand the same node on to ClanModules.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Pings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameServer;

namespace Vorlane.Clans;

/// <summary>
/// The clans' knowledge of the player. Only the flags a player chose are saved; membership, clan and counters come back from the
/// server at the next validation.
/// </summary>
public sealed class State(PlayerCore playerCore) : IState
{
    private Clan? clan;
    private JsonData events = JsonData.Absent;
    private long unreadedMessageCount;
    private bool registered;

    public event Block<Clan?>? OnClanChanged;

    public event Block? OnNewMessagesCountChanged;

    public event Block? OnJoinRequestsCountChanged;

    public event Block? OnUserPerformImportantAction;

    public event Block<JsonData>? OnEventsUpdated;

    /// <summary>
    /// Subscribers go straight to PlayerCore, so there is no delegate here to raise.
    /// </summary>
    public event Block? OnUserRegistered
    {
        add => playerCore.UserRegistered += value;
        remove => playerCore.UserRegistered -= value;
    }

    /// <summary>
    /// Either source is enough: once a save has set the private flag, the answer stays true until
    /// another FromJson reads false.
    /// </summary>
    public bool Registered => registered || playerCore.Registered;

    public bool Initialized { get; set; }

    public bool Validated { get; set; }

    public bool ClansIntroduced { get; set; }

    /// <summary>The player's own choice; the server's copy follows it when they differ.</summary>
    public bool PushesEnabled { get; set; }

    public UserStatus UserStatus { get; set; }

    public ClanUser? User { get; set; }

    public string? KickerId { get; set; }

    public string? ClanTitle { get; set; }

    public Icon? ClanIcon { get; set; }

    public Clan? Clan
    {
        get => clan;
        // The old clan is unhooked first, so a replaced clan no longer raises events here and
        // assigning the same one again does not subscribe twice. Join requests are announced
        // before OnClanChanged, and only if UserStatus and User already make the player a
        // moderator. Null announces only OnClanChanged, though JoinRequestsCount drops to 0.
        set
        {
            if (clan is not null)
                clan.OnJoinRequestsCountChanged -= RaiseJoinRequestsChanged;
            clan = value;
            if (clan is not null)
            {
                clan.OnJoinRequestsCountChanged += RaiseJoinRequestsChanged;
                RaiseJoinRequestsChanged();
            }

            OnClanChanged.SafeInvoke(clan);
        }
    }

    public long LastFeedItemId { get; set; }

    /// <summary>Server time of the last score push attempt.</summary>
    public long LastUpdateTime { get; set; }

    public int ClanChatMessagesCount { get; set; }

    public bool IsUserInClan => UserStatus == UserStatus.InClan && User is not null && clan is not null;

    public IGameAdapter? Game { get; set; }

    public IAnalyticsAdapter? Analytics { get; set; }

    public ClanModules? ClanModules { get; set; }

    public IEventsCore? EventsCore { get; set; }

    public IWarehouse? Warehouse { get; set; }

    public IPerksStorage? PerksStorage { get; set; }

    public IGlobalChat? GlobalChat { get; set; }

    public IStickersStorage? StickersStorage { get; set; }

    public IPlayerBadgesStorage? PlayerBadgesStorage { get; set; }

    public IClanBadgesStorage? ClanBadgesStorage { get; set; }

    public PingManager? PingManager { get; set; }

    public PlayerProfileCache? ProfileCache { get; set; }

    public ClanCache? ClanCache { get; set; }

    /// <summary>
    /// The clan cannot be null in the first branch, because ModeratesCurrentClan requires
    /// IsUserInClan, which checks it.
    /// </summary>
    public int JoinRequestsCount => ModeratesCurrentClan ? clan!.JoinRequests : 0;

    /// <summary>A count set without the clan's newest entry that it was counted at leaves <see cref="UnreadCountedAt"/> unknown.</summary>
    public long UnreadedMessageCount
    {
        get => unreadedMessageCount;
        set => CountUnread(value, -1);
    }

    /// <summary>The clan's newest entry when the unread count was taken, -1 when unknown: the count holds until that entry moves.</summary>
    public long UnreadCountedAt { get; private set; } = -1;

    public void CountUnread(long count, long countedAt)
    {
        // Stored before the early return, so an equal count still moves the mark: 3 counted at
        // entry 40, then 3 at 45, leaves 45 and raises nothing.
        UnreadCountedAt = countedAt;
        if (unreadedMessageCount == count)
            return;
        unreadedMessageCount = count;
        OnNewMessagesCountChanged.SafeInvoke();
    }

    /// <summary>Every assignment is announced, even of the same node.</summary>
    public JsonData Events
    {
        get => events;
        set
        {
            events = value;
            OnEventsUpdated.SafeInvoke(value);
        }
    }

    private bool ModeratesCurrentClan => IsUserInClan && User!.Role.IsModerator();

    /// <summary>
    /// The parameter hides the field, hence "this"; two missing clans do not match.
    /// </summary>
    public bool IsUserClan(Clan? clan) => clan is not null && this.clan is not null && string.Equals(clan.Id, this.clan.Id, StringComparison.Ordinal);

    public bool IsUserClan(string? clanId) => clan is not null && string.Equals(clan.Id, clanId, StringComparison.Ordinal);

    public bool IsCurrentUser(ClanUser? user) => user is not null && User is not null && string.Equals(user.Id, User.Id, StringComparison.Ordinal);

    public void UserPerformImportantAction() => OnUserPerformImportantAction.SafeInvoke();

    /// <summary>
    /// Writes the combined Registered, so a registration known only to PlayerCore also reaches the
    /// save. The keys must match those FromJson reads.
    /// </summary>
    public JsonData ToJson()
    {
        var json = new JsonData
        {
            ["rgstrd"] = Registered,
            ["clnsIntrdcd"] = ClansIntroduced,
            ["pshs_enbld"] = PushesEnabled,
            ["cln_cht_mssgs_cnt"] = ClanChatMessagesCount,
        };
        ClanModules?.ToJson(json);
        return json;
    }

    public void FromJson(JsonData? json)
    {
        // A missing or malformed save leaves the current values as they are.
        if (json is not { IsObject: true })
            return;

        registered = json["rgstrd"].AsBool;
        playerCore.SynchronizeRegistration(registered);
        ClansIntroduced = json["clnsIntrdcd"].AsBool;
        PushesEnabled = json["pshs_enbld"].AsBool;
        ClanChatMessagesCount = json["cln_cht_mssgs_cnt"].AsInt;
        // Modules get their saved part only if ClanModules is set before this call.
        ClanModules?.FromJson(json);
    }

    private void RaiseJoinRequestsChanged()
    {
        // A clan the player merely belongs to also reports its changes, which are dropped here.
        if (ModeratesCurrentClan)
            OnJoinRequestsCountChanged.SafeInvoke();
    }
}
