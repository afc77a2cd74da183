using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer;

/// <summary>Another player: the last record that the server gave for the id, or empty values until there is one.</summary>
public sealed class PlayerProfile(string playerId) : IPlayerProfile
{
    /// <summary>For how many seconds a fetched profile counts as fresh.</summary>
    public const long ValidTime = 600;

    private bool profileValid;
    private long lastSyncTime;
    private IPlayer? gamePlayer;

    public string Id => playerId;
    public bool IsLocal => false;
    public string Nickname => gamePlayer?.Nick ?? "";
    public long RegisterDate => gamePlayer?.RegisterDate ?? -1;
    public double Score => gamePlayer?.Score ?? 0;
    public double WeeklyScore => gamePlayer?.WeeklyScore ?? 0;
    public string? Country => gamePlayer?.Country;
    public long League => gamePlayer?.League ?? 0;
    public Icon Icon { get; private set; } = PredefinedIcon.DefaultIcon;
    public long Spheres => gamePlayer?.Spheres ?? 0;
    public long WeeklySpheres => gamePlayer?.WeeklySpheres ?? 0;
    public string? ClanJoinToken => gamePlayer?.ClanJoinToken;
    public ActiveBadge? ActiveBadge => gamePlayer?.ActiveBadge;
    public IEnumerable<PlayerBadge>? UnlockedBadges => gamePlayer?.UnlockedBadges;

    /// <summary>A profile that is found stale stays so until the next record.</summary>
    public bool IsValid(long actualTime) => profileValid &= actualTime - lastSyncTime <= ValidTime;

    /// <summary>Takes a fetched record, unless it is missing or someone else's.</summary>
    public void Apply(IPlayer? player, long currentTime)
    {
        if (player is null || player.Id != Id)
            return;

        (gamePlayer, lastSyncTime, profileValid) = (player, currentTime, true);
        Icon = Icon.UpdateIcon(Icon, player.Icon);
    }

    public void Invalidate() => profileValid = false;

    /// <summary>Goes stale unless its record came after that second: within the same second, either may have come first.</summary>
    public void InvalidateUnlessAfter(long time) => profileValid &= lastSyncTime > time;
}
