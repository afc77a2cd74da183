using Vorlane.Clans.Model.Perks;

namespace Vorlane.Clans.Modules;

// The modules as the core sees them: what it calls at its fixed points, and nothing else. Each module's own room holds the class,
// and the screens that need more of it take the class itself.

/// <summary>The clan events, told of the player's battle and of a clan left.</summary>
public interface IEventsCore
{
    void UpdateBattleData(long battleId, long nextBattleTime, bool haveBattle);

    void OnClanLeaved();
}

/// <summary>The resource sharing, checked with the server once its invalidation time has passed.</summary>
public interface IWarehouse
{
    /// <summary>Server time after which the donations are checked again.</summary>
    long InvalidationTime { get; }

    void TryToValidateWithServer(Block? onSuccess, FailBlock? onFail);
}

/// <summary>The perks: the clan's active perks, and whether the player's clan points belong to his present clan.</summary>
public interface IPerksStorage : IDisposable
{
    void TryToValidateWithServer(bool force);

    /// <summary>Completes, whatever the result, with whether the score counts as validated.</summary>
    void ValidateScore(Block<bool> onComplete);

    void InvalidateScore();

    void UpdateActivePerks(IEnumerable<GamePerk>? perks);
}

/// <summary>The world and region chat, told of each post the server took.</summary>
public interface IGlobalChat
{
    void DecreaseMessagesCount();

    void IncrementSentTextMessages();

    void IncrementSentClanMessages();
}

/// <summary>The stickers, told of each one sent.</summary>
public interface IStickersStorage
{
    void AddStickerUsage(string stickerId);
}

/// <summary>The clans' badges, which the core only creates and saves.</summary>
public interface IClanBadgesStorage;

/// <summary>The player's badges, told of what the core sees them grow with.</summary>
public interface IPlayerBadgesStorage
{
    void UpdateClanCreatedBadgeProgress();

    void UpdateBecameModeratorBadgeProgress();

    void UpdateTotalMessagesBadgeProgress();
}
