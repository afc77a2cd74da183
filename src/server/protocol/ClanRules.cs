namespace Vorlane.Server;

/// <summary>
/// The numbers by which the clans work. The game reads its own copy of several of them from its clans parameters, which must agree:
/// the send interval, the request interval, the donations per request and their multiplier, the ping cooldown, the perk prices and the
/// prizes of a battle. Times are in seconds.
/// </summary>
public sealed record ClanRules
{
    /// <summary>Entries of every page: tops, lists, the timelines and the world chat.</summary>
    public int PageSize { get; init; } = 20;

    /// <summary>Members of a new clan, applicants aside.</summary>
    public int Capacity { get; init; } = 30;

    /// <summary>Applications that a clan holds at once.</summary>
    public int MaxApplicants { get; init; } = 50;

    /// <summary>Members that a clan's staff may kick in one <see cref="KickWindow"/>; declining an application does not count.</summary>
    public int KickLimit { get; init; } = 10;

    public long KickWindow { get; init; } = 24 * 60 * 60;

    /// <summary>Texts and stickers that a member may send to the clan chat in one <see cref="ClanChatWindow"/>.</summary>
    public int ClanChatBurst { get; init; } = 10;

    public long ClanChatWindow { get; init; } = 10;

    /// <summary>The least time between two posts of a player to the world or region chat.</summary>
    public long WorldChatInterval { get; init; } = 30;

    public long PingCooldown { get; init; } = 60 * 60;

    /// <summary>How young a clan must be to stand in the top of newcomers.</summary>
    public long NewcomerAge { get; init; } = 14 * 24 * 60 * 60;

    /// <summary>Score that the members must gain, all together, for each perk point of their clan.</summary>
    public double ScorePerPoint { get; init; } = 10;

    /// <summary>Perks are numbered from 1 to this.</summary>
    public int PerkCount { get; init; } = 8;

    /// <summary>What each level of a perk costs in points, from level 1; their number is the highest level.</summary>
    public IReadOnlyList<int> PerkPrices { get; init; } = [2, 3, 5, 8, 12];

    /// <summary>The least time between two resource requests of one player.</summary>
    public long RequestInterval { get; init; } = 4 * 60 * 60;

    public long RequestLifetime { get; init; } = 8 * 60 * 60;

    /// <summary>How many times one member may give to one request.</summary>
    public int DonationsPerRequest { get; init; } = 3;

    /// <summary>A request takes gifts until it holds its value times this.</summary>
    public double RequestMultiplier { get; init; } = 1;

    /// <summary>The places of a battle's member top that earn a personal reward.</summary>
    public int PersonalPrizes { get; init; } = 3;

    /// <summary>How long after a battle its rewards wait; its countdown card stays until then.</summary>
    public long BattleRewardWindow { get; init; } = 3 * 24 * 60 * 60;

    /// <summary>Clans in one battle; a round matches clans of nearby scores.</summary>
    public int BattleSize { get; init; } = 8;

    public int MaxMessageLength { get; init; } = 500;
}
