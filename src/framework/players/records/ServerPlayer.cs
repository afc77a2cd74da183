using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer;

/// <summary>A player as the game server returned it. A game derives its own, and its <see cref="PlayersManager"/> fills them.</summary>
public class ServerPlayer : IPlayer
{
    public string Id { get; set; } = "";
    public string? Nick { get; set; }
    public string? Country { get; set; }
    public string? Icon { get; set; }
    public double Score { get; set; }
    public long League { get; set; }
    public int LeaguePlace { get; set; }
    public long RegisterDate { get; set; }
    public double WeeklyScore { get; set; }
    public long Spheres { get; set; }
    public long WeeklySpheres { get; set; }
    public string? ClanJoinToken { get; set; }
    public ActiveBadge? ActiveBadge { get; set; }
    public IEnumerable<PlayerBadge> UnlockedBadges { get; set; } = [];
}
