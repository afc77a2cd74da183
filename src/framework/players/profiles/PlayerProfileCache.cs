using Vorlane.Chronometer;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.GameServer;

namespace Vorlane.GameServer;

/// <summary>Players' profiles by id, so that lists ask the server only for those that have gone stale. It never shrinks.</summary>
public sealed class PlayerProfileCache(IGameAdapter game, GameServerFeature gameServer)
{
    private readonly Dictionary<string, PlayerProfile> profiles = [];

    public LocalPlayerProfile LocalPlayer { get; } = new(game);

    /// <summary>Asks nobody: a player who has not been loaded comes back empty.</summary>
    public IPlayerProfile GetCachedPlayer(string playerId) => playerId == LocalPlayer.Id ? LocalPlayer : Entry(playerId);

    /// <summary>An id that the server does not know succeeds too, with an empty profile.</summary>
    public void GetPlayerAsync(string? playerId, Block<IPlayerProfile>? onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(playerId))
            onFail.SafeInvoke(-1, "Incorrect PlayerId");
        else if (IsStale(playerId))
            Fetch(Entry(playerId), onSuccess, onFail);
        else
            onSuccess.SafeInvoke(GetCachedPlayer(playerId));
    }

    /// <summary>Refreshes the stale ones with one request; read them with <see cref="GetCachedPlayer"/> afterwards.</summary>
    public void LoadPlayersAsync(IEnumerable<string> playerIds, Block? onSuccess, FailBlock? onFail)
    {
        gameServer.Connection.GetPlayersByIds([.. playerIds.Where(IsStale)], ApplyAll, onFail);

        void ApplyAll(List<IPlayer> players)
        {
            players.ForEach(player => Entry(player.Id).Apply(player, TimeModule.ActualTime));
            onSuccess.SafeInvoke();
        }
    }

    /// <summary>
    /// A player who has done something since her profile came, such as writing in a chat, is asked for again at the next load: she may
    /// have changed what others see of her, the badge she wears among it. Without a moment, whatever the profile's age. True when a
    /// profile that was fresh has gone stale.
    /// </summary>
    public bool Outdate(string? playerId, long? actedAt = null)
    {
        if (string.IsNullOrEmpty(playerId) || playerId == LocalPlayer.Id || !profiles.TryGetValue(playerId, out var profile))
            return false;
        var fresh = profile.IsValid(TimeModule.ActualTime);
        if (actedAt is { } time)
            profile.InvalidateUnlessAfter(time);
        else
            profile.Invalidate();
        return fresh && !profile.IsValid(TimeModule.ActualTime);
    }

    /// <summary>The device's own player as the server holds it; always fetched and never kept.</summary>
    public void GetCurrentServerPlayerAsync(Block<IPlayerProfile>? onSuccess, FailBlock? onFail) =>
        Fetch(new PlayerProfile(LocalPlayer.Id), onSuccess, onFail);

    private bool IsStale(string playerId) => playerId != LocalPlayer.Id && !Entry(playerId).IsValid(TimeModule.ActualTime);

    private PlayerProfile Entry(string playerId) =>
        profiles.TryGetValue(playerId, out var profile) ? profile : profiles[playerId] = new PlayerProfile(playerId);

    private void Fetch(PlayerProfile profile, Block<IPlayerProfile>? onSuccess, FailBlock? onFail)
    {
        gameServer.Connection.GetPlayerById(profile.Id, Apply, onFail);

        void Apply(IPlayer? player)
        {
            profile.Apply(player, TimeModule.ActualTime);
            onSuccess.SafeInvoke(profile);
        }
    }
}
