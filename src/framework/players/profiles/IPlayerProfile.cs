using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer;

/// <summary>A player as screens show one. The object for an id never changes, so keep it and read it again after a refresh.</summary>
public interface IPlayerProfile
{
    string Id { get; }

    /// <summary>Whether this is the device's own player, read live from the game.</summary>
    bool IsLocal { get; }

    string Nickname { get; }

    /// <summary>In Unix seconds; -1 for a profile that has not been fetched.</summary>
    long RegisterDate { get; }

    double Score { get; }

    double WeeklyScore { get; }

    string? Country { get; }

    long League { get; }

    Icon Icon { get; }

    long Spheres { get; }

    long WeeklySpheres { get; }

    string? ClanJoinToken { get; }

    ActiveBadge? ActiveBadge { get; }

    IEnumerable<PlayerBadge>? UnlockedBadges { get; }
}
