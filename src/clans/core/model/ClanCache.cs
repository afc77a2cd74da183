using Vorlane.GameServer;

namespace Vorlane.Clans.Model;

/// <summary>One <see cref="Clan"/> object per id for the life of the process, so that every screen shares it; a load is reused for two minutes.</summary>
public sealed class ClanCache(ClanCore core)
{
    private readonly Dictionary<string, Clan> cachedClans = new(StringComparer.Ordinal);

    public Clan GetClan(string clanId)
    {
        if (!cachedClans.TryGetValue(clanId, out var clan))
            cachedClans[clanId] = clan = new Clan(clanId);
        return clan;
    }

    public void ValidateClan(Clan? clan) => clan?.Apply(core.ActualTime);

    /// <summary>A failed reload leaves the cached clan as it was.</summary>
    public void LoadClanAsync(string? clanId, bool force, Block<Clan> onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(clanId))
        {
            onFail.SafeInvoke(-1, "Incorrect ClanId");
            return;
        }

        var clan = GetClan(clanId);
        if (!force && clan.IsValid(core.ActualTime))
        {
            onSuccess(clan);
            return;
        }

        core.GetClan(clan, loaded =>
        {
            ValidateClan(loaded);
            onSuccess(loaded);
        }, onFail);
    }
}

/// <summary>Loads the game-server profiles of a clan's people.</summary>
public static class PlayerCacheExtensions
{
    /// <param name="onlyClanMembers">Leaves the applicants out.</param>
    public static void LoadPlayersForClanAsync(this PlayerProfileCache cache, Clan? clan, bool onlyClanMembers, Block? onSuccess, FailBlock? onFail)
    {
        if (clan is null)
        {
            onFail.SafeInvoke(-1, "Clan is null");
            return;
        }

        if (clan.Users.Count == 0)
        {
            onSuccess.SafeInvoke();
            return;
        }

        cache.LoadPlayersAsync(clan.Users.Where(user => !onlyClanMembers || user.Role.IsClanMember()).Select(user => user.Id).OfType<string>(), onSuccess, onFail);
    }

    public static void LoadPlayersAsync(this PlayerProfileCache cache, IEnumerable<ClanUser?> users, Block? onSuccess, FailBlock? onFail) =>
        cache.LoadPlayersAsync(users.Select(user => user?.Id).OfType<string>(), onSuccess, onFail);
}
