/*
 * Caches the avatar behind a flag: the first read of Icon builds it from the game's value, and
 * ResetIcon makes the next read build it again.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer;

/// <summary>The device's own player. Everything but the avatar is read from the game at the moment of asking.</summary>
public sealed class LocalPlayerProfile(IGameAdapter game) : IPlayerProfile
{
    private Icon? icon;
    private bool iconValid;

    public string Id => game.PlayerId;
    public bool IsLocal => true;
    public string Nickname => game.Nickname;
    public long RegisterDate => game.StartGameDate;
    public double Score => game.Score;
    public double WeeklyScore => game.WeeklyScore;
    public string? Country => game.Country;
    public long League => game.League;
    public long Spheres => game.Spheres;
    public long WeeklySpheres => game.WeeklySpheres;
    public string? ClanJoinToken => game.ClanJoinToken;
    public ActiveBadge? ActiveBadge => game.ActiveBadge;
    public IEnumerable<PlayerBadge>? UnlockedBadges => game.UnlockedBadges;

    /// <summary>Kept until <see cref="ResetIcon"/>.</summary>
    public Icon Icon
    {
        get
        {
            // Both fields are assigned only after UpdateIcon returns, so if it throws, the flag
            // stays false and the next read tries again.
            if (icon is null || !iconValid)
                (icon, iconValid) = (Icon.UpdateIcon(icon, game.Icon), true);
            return icon;
        }
    }

    /// <summary>
    /// The old icon is kept, since the next read hands it to UpdateIcon together with the game's
    /// current value.
    /// </summary>
    public void ResetIcon() => iconValid = false;
}
