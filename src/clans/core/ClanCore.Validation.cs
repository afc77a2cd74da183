using Vorlane.Clans.Model;
using Vorlane.GameCore;

namespace Vorlane.Clans;

// Bringing the state in line with the server, and pushing the player's score to his clan.
public sealed partial class ClanCore
{
    /// <summary>
    /// The full validation: who the player is with clans, his clan and its members' profiles, and the clan's news for him.
    /// A failed command leaves the state as it was.
    /// </summary>
    public void ValidatePlayer(bool forceCheck, Block? onSuccess, FailBlock? onFail) =>
        connection.GetClanUser(PlayerId, PlayerId, answer =>
        {
            if (answer is { Status: UserStatus.InClan, User.ClanId: { Length: > 0 } clanId })
            {
                GetClanAndValidateProfiles(clanId, (clan, _) =>
                    connection.GetUserMainInfo(PlayerId, true, info => FullInitializeFinished(answer, clan, info, onSuccess), onFail), onFail, onlyClanMembers: false);
            }
            else
            {
                FullInitializeFinished(answer, null, null, onSuccess);
            }
        }, onFail);

    public void Validate(Block? onSuccess, FailBlock? onFail) => ValidatePlayer(false, onSuccess, onFail);

    /// <summary>Validates unless that has been done already, in which case it answers at once.</summary>
    public void FullStateInitialize(bool force, Block? onSuccess, FailBlock? onFail)
    {
        if (force || !state.Initialized)
            ValidatePlayer(false, onSuccess, onFail);
        else
            onSuccess.SafeInvoke();
    }

    /// <param name="onSuccess">The clan, and whether every profile loaded.</param>
    public void GetClanAndValidateProfiles(string clanId, Block<Clan, bool> onSuccess, FailBlock? onFail, bool onlyClanMembers) =>
        GetClanAndValidateProfiles(new Clan(clanId), onSuccess, onFail, onlyClanMembers);

    public void GetClanAndValidateProfiles(Clan? clan, Block<Clan, bool> onSuccess, FailBlock? onFail, bool onlyClanMembers)
    {
        if (Guard(clan is not null, onFail))
            connection.GetClan(clan, loaded => ValidateClanUsers(loaded, onlyClanMembers, onSuccess), onFail);
    }

    /// <summary>Never fails: profiles that do not load are logged and reported as false.</summary>
    public void ValidateClanUsers(Clan clan, bool onlyClanMembers, Block<Clan, bool> onSuccess)
    {
        if (state.ProfileCache is not { } cache)
        {
            onSuccess(clan, false);
            return;
        }

        cache.LoadPlayersForClanAsync(clan, onlyClanMembers, () => onSuccess(clan, true), (code, message) =>
        {
            Logger.Log(LogTag, $"ValidateClanUsers: {code}; {message}");
            onSuccess(clan, false);
        });
    }

    /// <summary>After a join or a founding: the player's own record and news, without touching the validation flags.</summary>
    public void LoadFullUserInfo(Clan clan, Block? onSuccess, FailBlock? onFail) =>
        connection.GetClanUser(PlayerId, PlayerId, answer => connection.GetUserMainInfo(PlayerId, true, info =>
        {
            if (state.Warehouse is { } warehouse && warehouse.InvalidationTime < ActualTime)
                warehouse.TryToValidateWithServer(null, null);
            state.PerksStorage?.TryToValidateWithServer(force: false);
            UpdateFullUserInfo(answer, clan, info);
            onSuccess.SafeInvoke();
        }, onFail), onFail);

    public void FullInitializeFinished(ClanUserAnswer answer, Clan? clan, PlayerMainInfo? info, Block? onSuccess)
    {
        if (clan is not null && string.IsNullOrEmpty(state.Game?.ClanJoinToken))
            UpdateClanJoinToken(clan);
        state.Initialized = true;
        state.Validated = true;
        state.Warehouse?.TryToValidateWithServer(null, null);
        state.PerksStorage?.TryToValidateWithServer(force: false);
        UpdateFullUserInfo(answer, clan, info);
        onSuccess.SafeInvoke();
        UpdateScore(UpdateImportance.Important, null, null);
    }

    public void UpdateFullUserInfo(ClanUserAnswer answer, Clan? clan, PlayerMainInfo? info)
    {
        state.UserStatus = answer.Status;
        state.User = answer.User;
        state.KickerId = answer.KickerId;
        state.ClanTitle = answer.ClanTitle;
        state.ClanIcon = answer.ClanIcon;
        state.Clan = clan;
        state.EventsCore?.UpdateBattleData(state.User?.BattleId ?? -1, info?.NextBattleTime ?? -1, info?.HaveBattle ?? false);
        if (info is not null)
        {
            state.LastFeedItemId = info.LastEntry;
            state.CountUnread(info.Unread, info.ClanEntry);
            state.Events = info.Events;
            state.PerksStorage?.UpdateActivePerks(info.ActivePerks);
        }
        else
        {
            state.UnreadedMessageCount = 0;
            state.PerksStorage?.UpdateActivePerks(null);
        }

        state.PlayerBadgesStorage?.UpdateBecameModeratorBadgeProgress();
    }

    /// <summary>Throttled: too soon after the last attempt, it fails with -1 at once.</summary>
    public void UpdateScore(UpdateImportance importance, Block? onSuccess, FailBlock? onFail)
    {
        var now = ActualTime;
        var wait = importance switch
        {
            UpdateImportance.Important => settings.Parameters.UpdateRequestImportantDelay,
            UpdateImportance.Default => settings.Parameters.UpdateRequestDelay,
            _ => 0f,
        };
        if (wait > (float)(now - state.LastUpdateTime))
            onFail.SafeInvoke();
        else
            UpdateScore(now, onSuccess, onFail);
    }

    /// <summary>Unthrottled, as after a founding or an edit.</summary>
    public void UpdateScore(Block? onSuccess, FailBlock? onFail) => UpdateScore(ActualTime, onSuccess, onFail);

    /// <summary>Without the perks module nothing is sent and neither callback comes.</summary>
    public void UpdateScore(long now, Block? onSuccess, FailBlock? onFail)
    {
        state.LastUpdateTime = now;
        if (!Guard(state.IsUserInClan && IsMember, onFail) || state.PerksStorage is not { } perks)
            return;

        perks.ValidateScore(_ =>
        {
            // The player may have left while the perks validated.
            if (!Guard(state.IsUserInClan && IsMember, onFail))
                return;
            var game = state.Game!;
            game.UpdateWeeklyScores();
            var profile = state.ProfileCache?.LocalPlayer;
            var clan = state.Clan!;
            connection.UpdateScore(PlayerId, clan.Id, profile?.Score ?? game.Score, profile?.Spheres ?? game.Spheres, profile?.WeeklySpheres ?? game.WeeklySpheres,
                game.GenerateAdditionalScoreData(), answer =>
                {
                    clan.UpdateScore(answer);
                    onSuccess.SafeInvoke();
                }, onFail);
        });
    }
}
