using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer;

/// <summary>What the game server knows of a player, be it this device's or another.</summary>
public interface IPlayer
{
    /// <summary>Empty until the server has created the player.</summary>
    string Id { get; }

    string? Nick { get; }

    string? Country { get; }

    /// <summary>The avatar, as the JSON text of an <see cref="GameCore.Icon"/>.</summary>
    string? Icon { get; }

    double Score { get; }

    long League { get; }

    int LeaguePlace { get; }

    /// <summary>In Unix seconds.</summary>
    long RegisterDate { get; }

    /// <summary>The score gained over the last seven days.</summary>
    double WeeklyScore { get; }

    /// <summary>The player's clan points.</summary>
    long Spheres { get; }

    long WeeklySpheres { get; }

    /// <summary>The token of the clan that the player joined last.</summary>
    string? ClanJoinToken { get; }

    ActiveBadge? ActiveBadge { get; }

    IEnumerable<PlayerBadge> UnlockedBadges { get; }
}
